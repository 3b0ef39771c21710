using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Screens.Ui;

/// <summary>
/// Builds the pieces every screen layout is made of. Rectangles are on the 1280×720 canvas,
/// relative to the parent's top-left corner when a parent is given (y grows downwards).
/// Each call returns the part a controller keeps in its fields; the part's Node is the node.
/// </summary>
public static class UiKit
{
    /// <summary>The dark starfield behind a screen, beneath everything on it.</summary>
    public static void Backdrop(Scene scene, int variant = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Sky = new Sky(variant);
    }

    /// <summary>A plain node with a rectangle: a group, or the list a vertical layout stacks rows in.</summary>
    public static Node Node(Scene scene, Node? parent, string name, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var node = scene.CreateNode(name, parent);
        node.LocalPosition = new Vector3(rect.X, rect.Y, 0);
        node.Size = new Vector2(rect.Width, rect.Height);
        return node;
    }

    /// <summary>A translucent rounded panel to group widgets on.</summary>
    public static Node Panel(Scene scene, Node? parent, string name, Rect rect, Color? fill = null)
    {
        var node = Node(scene, parent, name, rect);
        node.AddSprite(new SpriteImage(SpriteShape.Panel), fill ?? Theme.PanelFill);
        return node;
    }

    /// <summary>A borderless band behind a table row.</summary>
    public static Node Band(Scene scene, Node? parent, string name, Rect rect, Color fill)
    {
        var node = Node(scene, parent, name, rect);
        node.AddSprite(new SpriteImage(SpriteShape.Panel, 1f, SpriteImage.BandVariant), fill);
        return node;
    }

    public static Label Label(Scene scene, Node? parent, string name, Rect rect, string text,
        int fontSize = Theme.BodySize, TextAlign align = TextAlign.Left, Color? color = null, string font = Theme.RegularFont)
    {
        var label = Node(scene, parent, name, rect).AddLabel(text, fontSize, color ?? Theme.Text, align);
        label.Font = font;
        return label;
    }

    /// <summary>A table column's heading: small and dim, so the figures under it stand out.</summary>
    public static Label ColumnHeading(Scene scene, Node? parent, string name, Rect rect, string text, TextAlign align = TextAlign.Left) =>
        Label(scene, parent, name, rect, text, Theme.SmallSize, align, Theme.DimText);

    /// <summary>A figure in a table, right-aligned in the monospaced face so that a column of them lines up.</summary>
    public static Label Figure(Scene scene, Node? parent, string name, Rect rect, int fontSize = Theme.BodySize) =>
        Label(scene, parent, name, rect, "", fontSize, TextAlign.Right, Theme.Text, Theme.MonoFont);

    /// <summary>A screen's heading, centred across the canvas below the status bar.</summary>
    public static Label Title(Scene scene, string text, float y = 56) =>
        Label(scene, null, "Title", new Rect(0, y, Canvas.Width, 60), text, Theme.TitleSize, TextAlign.Center, Theme.Text, Theme.BoldFont);

    /// <summary>
    /// A button with its caption in a child label named "Text". The keys of the action it does
    /// click it too. With a fill colour it stands out from the standard button.
    /// </summary>
    public static Button Button(Scene scene, Node? parent, string name, Rect rect, string caption,
        Color? fill = null, PlayerAction? does = null)
    {
        var node = Node(scene, parent, name, rect);
        var button = node.AddButton();
        if (does is not null)
        {
            button.Shortcuts = does.ShortcutsIn(scene.Platform.Input.Choices);
            if (!button.Shortcuts.SequenceEqual(does.Shortcuts))
                button.PadShortcuts = does.Shortcuts;
        }
        if (fill is { } colour)
            node.AddSprite(new SpriteImage(SpriteShape.Panel), colour);
        Label(scene, node, "Text", new Rect(0, 0, rect.Width, rect.Height), caption,
            rect.Height >= 50 ? Theme.HeadingSize - 2 : Theme.BodySize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        return button;
    }

    /// <summary>
    /// A message panel over <paramref name="rect"/>, hidden until something is told on it; build
    /// it after what it covers, so that it is drawn on top.
    /// </summary>
    public static Notice Notice(Scene scene, string name, Rect rect)
    {
        var holder = Node(scene, null, name, rect);
        var panel = Panel(scene, holder, name + " Panel", new Rect(0, 0, rect.Width, rect.Height), Theme.NoticeFill);
        var text = Label(scene, panel, name + " Text", new Rect(12, 0, rect.Width - 24, rect.Height), "", Theme.BodySize - 1, TextAlign.Center);
        panel.Active = false;
        return holder.AddBehaviour(new Notice { panel = panel, text = text });
    }

    /// <summary>A bar that fills from the left as its value goes from 0 to 1.</summary>
    public static Scrollbar ProgressBar(Scene scene, Node? parent, string name, Rect rect) =>
        Node(scene, parent, name, rect).AddScrollbar();

    /// <summary>A horizontal slider; drag its knob or press along it.</summary>
    public static Slider Slider(Scene scene, Node? parent, string name, Rect rect, float min, float max, bool wholeNumbers = true)
    {
        var slider = Node(scene, parent, name, rect).AddSlider();
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }

    /// <summary>
    /// A shape centred on a point of the canvas: a star, a planet, a ring or a cursor;
    /// its size is its diameter in canvas pixels.
    /// </summary>
    public static Sprite Shape(Scene scene, Node? parent, string name, Vector2 centre, SpriteImage image, Color? color = null)
    {
        var node = Node(scene, parent, name, new Rect(centre.X, centre.Y, 0, 0));
        return node.AddSprite(image, color);
    }

    /// <summary>A straight line from one point to another, relative to the parent's top-left corner, <paramref name="thickness"/> pixels thick.</summary>
    public static Sprite Line(Scene scene, Node? parent, string name, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var node = Node(scene, parent, name, new Rect(from.X, from.Y, to.X - from.X, to.Y - from.Y));
        return node.AddSprite(new SpriteImage(SpriteShape.Line, thickness), color);
    }

    /// <summary>
    /// A window onto a world (the galaxy map, a solar system): a framed panel on the canvas and
    /// a camera node that is the world's origin. Put the world's objects under the camera's node;
    /// their positions are world units with y up, and the world point <paramref name="center"/>
    /// shows at the middle of the frame, <paramref name="zoom"/> canvas pixels to the unit.
    /// </summary>
    public static Camera WorldPanel(Scene scene, string name, Rect frame, Vector2 center, float zoom)
    {
        Panel(scene, null, name + "Frame", frame, Theme.PanelFill with { A = 0.55f });
        var world = scene.CreateNode(name);
        var camera = world.AddCamera();
        camera.Viewport = frame;
        camera.Center = center;
        camera.Zoom = zoom;
        return camera;
    }
}
