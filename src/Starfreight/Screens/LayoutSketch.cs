using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Screens;

/// <summary>
/// Stand-in building blocks for the flight and file screens' layouts (panels, labels, buttons,
/// the status bar, a world view behind a camera), until the shared screen kit takes their place.
/// </summary>
internal static class LayoutSketch
{
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.14f, 0.92f);
    public static readonly Color ButtonColor = new(0.16f, 0.26f, 0.44f);
    public static readonly Color CaptionColor = new(0.62f, 0.72f, 0.86f);
    public static readonly Color ErrorColor = new(1f, 0.45f, 0.35f);

    /// <summary>A dark rounded panel on the canvas.</summary>
    public static Node Panel(Scene scene, string name, Rect at, Node? parent = null)
    {
        var node = scene.CreateNode(name, parent);
        Place(node, at);
        node.AddSprite(new SpriteImage(SpriteShape.Panel), PanelColor);
        return node;
    }

    public static Label Text(Scene scene, string name, Rect at, string text = "", int size = 20,
        Color? color = null, TextAlign align = TextAlign.Left, Node? parent = null)
    {
        var node = scene.CreateNode(name, parent);
        Place(node, at);
        return node.AddLabel(text, size, color ?? Color.White, align);
    }

    /// <summary>A button with its caption label as a child, and the keys that press it too.</summary>
    public static Button Button(Scene scene, string name, Rect at, string caption, params Key[] keys)
    {
        var node = scene.CreateNode(name);
        Place(node, at);
        node.AddSprite(new SpriteImage(SpriteShape.Panel), ButtonColor);
        var button = node.AddButton();
        button.Shortcuts = keys;
        var text = scene.CreateNode(name + " Caption", node);
        text.Size = at.Size();
        text.AddLabel(caption, 22, Color.White, TextAlign.Center);
        return button;
    }

    /// <summary>
    /// A view into a world panel over a rectangle of the canvas: a starfield behind it, the camera
    /// node as the world's origin and the panel under it. Returns the camera; the panel is its child.
    /// </summary>
    public static Camera WorldView(Scene scene, string name, Rect at, float zoom, out Node panel)
    {
        var backdrop = scene.CreateNode(name + " Backdrop");
        Place(backdrop, at);
        backdrop.AddSprite(new SpriteImage(SpriteShape.Starfield));
        var eye = scene.CreateNode(name + " Camera");
        var camera = eye.AddCamera();
        camera.Viewport = at;
        camera.Zoom = zoom;
        panel = scene.CreateNode(name, eye);
        return camera;
    }

    /// <summary>A progress bar over a dark track; the bar's value runs from 0 to 1.</summary>
    public static Scrollbar ProgressBar(Scene scene, string name, Rect at)
    {
        var track = Panel(scene, name + " Track", at);
        var bar = scene.CreateNode(name, track);
        Place(bar, new Rect(6, 6, at.Width - 12, at.Height - 12));
        return bar.AddScrollbar();
    }

    /// <summary>A screen's title across the top of the canvas.</summary>
    public static Label Title(Scene scene, string text) =>
        Text(scene, "Title", new Rect(0, 70, Engine.Canvas.Width, 60), text, 44, Color.White, TextAlign.Center);

    /// <summary>The four figures of the status bar, in one strip across the top of the screen.</summary>
    public static (Label StarDate, Label Credits, Label Inventory, Label Space) StatusBar(Scene scene)
    {
        var bar = Panel(scene, "Status Bar", new Rect(0, 0, Engine.Canvas.Width, 48));
        const float width = Engine.Canvas.Width / 4;
        Label Figure(int i, string name) => Text(scene, name, new Rect(24 + i * width, 10, width - 32, 28), size: 22, parent: bar);
        return (Figure(0, "StarDate"), Figure(1, "Credits"), Figure(2, "Inventory"), Figure(3, "Inv Space"));
    }

    /// <summary>Rectangles are the parent's when there is one, else the canvas's.</summary>
    private static void Place(Node node, Rect at)
    {
        node.LocalPosition = new Vector3(at.X, at.Y, 0);
        node.Size = at.Size();
    }

    private static Vector2 Size(this Rect rect) => new(rect.Width, rect.Height);
}
