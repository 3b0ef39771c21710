using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Screens;

/// <summary>
/// Stand-in building blocks for the market, trade, hold and log layouts (panels, labels,
/// buttons, the status bar) until the shared screen kit takes their place. Rectangles are on
/// the 1280×720 canvas, relative to the parent's top-left corner when a parent is given.
/// </summary>
internal static class TradeLayoutParts
{
    public static readonly Color Text = new(0.90f, 0.95f, 1.00f);
    public static readonly Color DimText = new(0.60f, 0.70f, 0.82f);
    public static readonly Color Accent = new(0.38f, 0.80f, 1.00f);
    public static readonly Color PanelFill = new(0.04f, 0.08f, 0.15f, 0.85f);
    public static readonly Color RowFill = new(0.10f, 0.16f, 0.26f, 0.75f);
    public static readonly Color ButtonFill = new(0.16f, 0.26f, 0.44f, 0.95f);

    /// <summary>Light enough for a black caption, dark enough for a green one.</summary>
    public static readonly Color GoodsButtonFill = new(0.36f, 0.44f, 0.56f, 1f);

    public static readonly Rect StatusArea = new(0, 0, Canvas.Width, 44);

    public static Node Backdrop(Scene scene)
    {
        var node = Node(scene, null, "Backdrop", new Rect(0, 0, Canvas.Width, Canvas.Height));
        node.AddSprite(new SpriteImage(SpriteShape.Starfield));
        return node;
    }

    public static Node Node(Scene scene, Node? parent, string name, Rect rect)
    {
        var node = scene.CreateNode(name, parent);
        Place(node, rect);
        return node;
    }

    /// <summary>A node that is in no screen: a row template the list copies.</summary>
    public static Node Template(string name, Rect rect)
    {
        var node = new Node(name);
        Place(node, rect);
        return node;
    }

    /// <summary>A label on a node of its own under a template or another detached node.</summary>
    public static Label Cell(Node parent, string name, Rect rect, string text = "",
        int fontSize = 18, TextAlign align = TextAlign.Left, Color? color = null)
    {
        var node = new Node(name);
        Place(node, rect);
        node.SetParent(parent);
        return node.AddLabel(text, fontSize, color ?? Text, align);
    }

    public static Node Panel(Scene scene, Node? parent, string name, Rect rect, Color? fill = null)
    {
        var node = Node(scene, parent, name, rect);
        node.AddSprite(new SpriteImage(SpriteShape.Panel), fill ?? PanelFill);
        return node;
    }

    public static Label Label(Scene scene, Node? parent, string name, Rect rect, string text = "",
        int fontSize = 20, TextAlign align = TextAlign.Left, Color? color = null) =>
        Node(scene, parent, name, rect).AddLabel(text, fontSize, color ?? Text, align);

    /// <summary>A button with its caption in a child label named "Text"; shortcut keys click it too.</summary>
    public static Button Button(Scene scene, Node? parent, string name, Rect rect, string caption,
        Color? fill = null, params Key[] shortcuts)
    {
        var node = Node(scene, parent, name, rect);
        node.AddSprite(new SpriteImage(SpriteShape.Panel), fill ?? ButtonFill);
        var button = node.AddButton();
        button.Shortcuts = shortcuts;
        Label(scene, node, "Text", new Rect(0, 0, rect.Width, rect.Height), caption, 20, TextAlign.Center);
        return button;
    }

    public static Slider Slider(Scene scene, Node? parent, string name, Rect rect)
    {
        var slider = Node(scene, parent, name, rect).AddSlider();
        slider.WholeNumbers = true;
        slider.MinValue = 0;
        slider.MaxValue = 0;
        return slider;
    }

    /// <summary>The four figures across the top, with their prefixes until the controller fills them.</summary>
    public static (Label StarDate, Label Credits, Label Inventory, Label Space) StatusBar(Scene scene)
    {
        var bar = Panel(scene, null, "StatusBar", StatusArea, new Color(0.03f, 0.06f, 0.12f, 0.92f));
        float width = StatusArea.Width / 4;
        Label Figure(int i, string name, string prefix) =>
            Label(scene, bar, name, new Rect(i * width + 24, 0, width - 32, StatusArea.Height), prefix, 20, TextAlign.Left, Accent);
        return (Figure(0, "starDate", Screens.StatusBar.StarDatePrefix), Figure(1, "credits", Screens.StatusBar.CreditsPrefix),
            Figure(2, "inventorySpace", Screens.StatusBar.InventoryPrefix), Figure(3, "availableCargoSpace", Screens.StatusBar.SpacePrefix));
    }

    private static void Place(Node node, Rect rect)
    {
        node.LocalPosition = new Vector3(rect.X, rect.Y, 0);
        node.Size = new Vector2(rect.Width, rect.Height);
    }
}
