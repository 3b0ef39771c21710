/*
 * Registers a bench screen under one name and builds it by hand on the 1280×720 canvas. Build
 * makes each panel, then its heading, then the widgets, and gives each behaviour the labels or
 * template it works on. From then on the behaviours run by themselves: the list fills in its
 * Start, the echoes follow slider events, and the touch label is rewritten in Update. Nothing is
 * kept here between builds except the shared colours.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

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

    /// <summary>
    /// Only hands Build over under ScreenName; the widgets come into being when Build is run with a
    /// scene.
    /// </summary>
    public static void Register(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Register(ScreenName, Build);
    }

    private static void Build(Scene scene)
    {
        UiKit.Backdrop(scene);
        Title(scene, "Widget bench", new Vector2(40, 24), 34, Ink);
        Title(scene, "Drag the two windows; press Hello World; move the sliders; touch the screen.", new Vector2(40, 70), 18, Muted);

        scene.CreateNode("PopUps").AddBehaviour(new PopUps
        {
            // The windows' own size, which fits their button with even margins.
            windowRect0 = new Rect(60, 140, 120, 50),
            windowRect1 = new Rect(60, 230, 120, 50),
        });

        // Headings are placed on the canvas, not under their panel, so moving a panel means moving
        // its heading too: 436, 138 is this panel's corner plus 16, 8.
        var listPanel = UiKit.Panel(scene, null, "SampleListPanel", new Rect(420, 130, 260, 340), PanelColor);
        Title(scene, "Sample list", new Vector2(436, 138), 20, Muted);
        var list = UiKit.Node(scene, listPanel, "SampleList", new Rect(16, 40, 228, 290));
        list.AddVerticalLayout(spacing: 4);
        // Made with new Node, not through the scene, so the template itself is no row on screen.
        // InventoryList throws in Start without it. It adds one label of its own and seven copies:
        // eight rows of 30 with seven gaps of 4 take 268 of the list's 290.
        var template = new Node("aText") { Size = new Vector2(200, 30) };
        template.AddLabel("", 20, Ink);
        list.AddBehaviour(new InventoryList { aText = template });

        var slidersPanel = UiKit.Panel(scene, null, "SlidersPanel", new Rect(720, 130, 500, 220), PanelColor);
        Title(scene, "Slider echoes", new Vector2(736, 138), 20, Muted);
        var echo = Echo(scene, slidersPanel, "SliderTest", 50, maxValue: 1, wholeNumbers: false);
        var test = slidersPanel.AddBehaviour(new SliderTest { sliderDisplay = echo.Display });
        // The echo writes only when the slider reports a change, so without this subscription the
        // display would stay at its first text.
        echo.Slider.ValueChanged += test.displayFloat;
        var echo2 = Echo(scene, slidersPanel, "SliderToText", 130, maxValue: 10, wholeNumbers: true);
        var toText = slidersPanel.AddBehaviour(new SliderToText { sliderDisplay = echo2.Display });
        echo2.Slider.ValueChanged += toText.displayFloat;

        var touchPanel = UiKit.Panel(scene, null, "TouchPanel", new Rect(720, 380, 500, 90), PanelColor);
        Title(scene, "First touch", new Vector2(736, 388), 20, Muted);
        // Starts as the same single space that TouchEvent writes when it blanks the label.
        var phaseLabel = UiKit.Label(scene, touchPanel, "PhaseDisplay", new Rect(16, 40, 468, 36), " ", 26, TextAlign.Left, Ink);
        touchPanel.AddBehaviour(new TouchEvent { phaseDisplayText = phaseLabel });

        // The bench's own button: a plain caption where the kit's buttons have a bold one.
        var close = UiKit.Node(scene, null, "CloseButton", new Rect(1080, 640, 160, 48));
        close.AddSprite(new SpriteImage(SpriteShape.Panel), new Color(0.2f, 0.32f, 0.6f));
        var button = close.AddButton();
        button.Shortcuts = ControlTable.WidgetBench.Close.Shortcuts;
        UiKit.Label(scene, close, "Caption", new Rect(0, 0, 160, 48), "Close", 22, TextAlign.Center, Color.White);
        close.AddBehaviour(new CloseOnClick(button));
    }

    /// <summary>
    /// The display starts at "0" to match the slider's minimum. It is 4 taller and starts 2 higher,
    /// so both share a centre line: with top 50, both centre on 64.
    /// </summary>
    private static (Slider Slider, Label Display) Echo(Scene scene, Node panel, string name, float top, float maxValue, bool wholeNumbers)
    {
        var slider = UiKit.Slider(scene, panel, name + "Slider", new Rect(16, top, 320, 28), 0, maxValue, wholeNumbers);
        var display = UiKit.Label(scene, panel, name + "Display", new Rect(356, top - 2, 128, 32), "0", 24, TextAlign.Left, Ink);
        return (slider, display);
    }

    /// <summary>A line of text across the bench, on a node named after the text.</summary>
    private static void Title(Scene scene, string text, Vector2 at, int size, Color color) =>
        UiKit.Label(scene, null, text, new Rect(at.X, at.Y, 1200, size + 10), text, size, TextAlign.Left, color);

    /// <summary>The bench's close button ends the program.</summary>
    private sealed class CloseOnClick(Button button) : Behaviour
    {
        protected override void Start() => button.AddListener(Platform.Application.Quit);
    }
}
