using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Screens.Widgets;

/// <summary>
/// A screen apart from the game's ten that puts the five test widgets side by side:
/// the two windows, the sample list, two slider echoes and the touch phase.
/// </summary>
public static class WidgetsLayout
{
    public const string ScreenName = "Widgets";

    private static readonly Color PanelColor = new(0.09f, 0.11f, 0.18f, 0.92f);
    private static readonly Color Ink = new(0.86f, 0.9f, 1f);
    private static readonly Color Muted = new(0.55f, 0.62f, 0.78f);

    public static void Register(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Register(ScreenName, Build);
    }

    private static void Build(Scene scene)
    {
        Backdrop(scene);
        Title(scene, "Widget bench", new Vector2(40, 24), 34, Ink);
        Title(scene, "Drag the two windows; press Hello World; move the sliders; touch the screen.", new Vector2(40, 70), 18, Muted);

        scene.CreateNode("PopUps").AddBehaviour(new PopUps
        {
            // The windows' own size, which fits their button with even margins.
            windowRect0 = new Rect(60, 140, 120, 50),
            windowRect1 = new Rect(60, 230, 120, 50),
        });

        var listPanel = Panel(scene, "SampleListPanel", new Rect(420, 130, 260, 340));
        Title(scene, "Sample list", new Vector2(436, 138), 20, Muted);
        var list = scene.CreateNode("SampleList", listPanel);
        list.LocalPosition = new Vector3(16, 40, 0);
        list.Size = new Vector2(228, 290);
        list.AddVerticalLayout(spacing: 4);
        var template = new Node("aText") { Size = new Vector2(200, 30) };
        template.AddLabel("", 20, Ink);
        list.AddBehaviour(new InventoryList { aText = template });

        var slidersPanel = Panel(scene, "SlidersPanel", new Rect(720, 130, 500, 220));
        Title(scene, "Slider echoes", new Vector2(736, 138), 20, Muted);
        var echo = Echo(scene, slidersPanel, "SliderTest", 50, maxValue: 1, wholeNumbers: false);
        var test = slidersPanel.AddBehaviour(new SliderTest { sliderDisplay = echo.Display });
        echo.Slider.ValueChanged += test.displayFloat;
        var echo2 = Echo(scene, slidersPanel, "SliderToText", 130, maxValue: 10, wholeNumbers: true);
        var toText = slidersPanel.AddBehaviour(new SliderToText { sliderDisplay = echo2.Display });
        echo2.Slider.ValueChanged += toText.displayFloat;

        var touchPanel = Panel(scene, "TouchPanel", new Rect(720, 380, 500, 90));
        Title(scene, "First touch", new Vector2(736, 388), 20, Muted);
        var phase = scene.CreateNode("PhaseDisplay", touchPanel);
        phase.LocalPosition = new Vector3(16, 40, 0);
        phase.Size = new Vector2(468, 36);
        var phaseLabel = phase.AddLabel(" ", 26, Ink);
        touchPanel.AddBehaviour(new TouchEvent { phaseDisplayText = phaseLabel });

        var close = scene.CreateNode("CloseButton");
        close.LocalPosition = new Vector3(1080, 640, 0);
        close.Size = new Vector2(160, 48);
        close.AddSprite(new SpriteImage(SpriteShape.Panel), new Color(0.2f, 0.32f, 0.6f));
        var button = close.AddButton();
        button.Shortcuts = [Key.Escape];
        var caption = scene.CreateNode("Caption", close);
        caption.Size = close.Size;
        caption.AddLabel("Close", 22, Color.White, TextAlign.Center);
        close.AddBehaviour(new CloseOnClick(button));
    }

    private static (Slider Slider, Label Display) Echo(Scene scene, Node panel, string name, float top, float maxValue, bool wholeNumbers)
    {
        var sliderNode = scene.CreateNode(name + "Slider", panel);
        sliderNode.LocalPosition = new Vector3(16, top, 0);
        sliderNode.Size = new Vector2(320, 28);
        var slider = sliderNode.AddSlider();
        slider.WholeNumbers = wholeNumbers;
        slider.MaxValue = maxValue;
        var display = scene.CreateNode(name + "Display", panel);
        display.LocalPosition = new Vector3(356, top - 2, 0);
        display.Size = new Vector2(128, 32);
        return (slider, display.AddLabel("0", 24, Ink));
    }

    private static Node Panel(Scene scene, string name, Rect rect)
    {
        var panel = scene.CreateNode(name);
        panel.LocalPosition = new Vector3(rect.X, rect.Y, 0);
        panel.Size = new Vector2(rect.Width, rect.Height);
        panel.AddSprite(new SpriteImage(SpriteShape.Panel), PanelColor);
        return panel;
    }

    private static void Title(Scene scene, string text, Vector2 at, int size, Color color)
    {
        var node = scene.CreateNode(text);
        node.LocalPosition = new Vector3(at, 0);
        node.Size = new Vector2(1200, size + 10);
        node.AddLabel(text, size, color);
    }

    private static void Backdrop(Scene scene)
    {
        var sky = scene.CreateNode("Starfield");
        sky.Size = new Vector2(Canvas.Width, Canvas.Height);
        sky.AddSprite(new SpriteImage(SpriteShape.Starfield), Color.White);
    }

    /// <summary>The bench's close button ends the program.</summary>
    private sealed class CloseOnClick(Button button) : Behaviour
    {
        protected override void Start() => button.AddListener(Platform.Application.Quit);
    }
}
