using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Paints the window, its sky or black, then each node's parts where the walk placed it: a
/// button's face, its shape, a slider or bar, then its text.
/// </summary>
internal sealed class FramePainting(ShapePainter shapes, TextPainter text, WidgetPainter widgets, GuiPainter gui) : IFrameVisitor
{
    /// <summary>Where the canvas sits in the window, for clipping.</summary>
    public Letterbox Box { get; set; } = new(1, System.Numerics.Vector2.Zero);

    /// <summary>How much of its colour a disabled button's text keeps: dim, and still 3:1 on the greyed face.</summary>
    internal const float DisabledText = 0.55f;

    /// <summary>The player's choice of large text.</summary>
    public bool LargeText { get; set; }

    /// <summary>
    /// The sky fills the whole window, the bars beside the canvas too, so that a window of another
    /// shape than the canvas is all sky; then only the canvas shows. Filling it all at once costs a
    /// software renderer no more than filling the canvas and the bars apart.
    /// </summary>
    public void Sky(Sky? sky)
    {
        Raylib.EndScissorMode();
        if (sky is { } shown)
        {
            shapes.Sky(shown.Variant);
        }
        else
        {
            var window = Box.Window;
            Raylib.DrawRectangleRec(new Rectangle(window.X, window.Y, window.Width, window.Height), new Raylib_cs.Color(0, 0, 0, 255));
        }
        Clip(FrameWalk.WholeCanvas);
    }

    /// <summary>
    /// Clips to a world panel's viewport, or, for the canvas as a whole, to the whole window: what
    /// reaches past the canvas's edge, as the menu's great planet does, goes on over the sky beyond.
    /// </summary>
    public void Clip(Rect canvasRect)
    {
        Raylib.EndScissorMode();
        var (x, y, w, h) = Box.ToWindow(canvasRect == FrameWalk.WholeCanvas ? Box.Window : canvasRect);
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    public void Visit(in PlacedNode placed)
    {
        var node = placed.Node;
        var view = placed.View;
        var rect = placed.Rect;
        var sprite = node.Sprite;
        var image = sprite?.Image;
        bool panelSprite = image?.Shape == SpriteShape.Panel;
        if (node.Button is { } button)
            widgets.Button(button, rect, panelSprite ? sprite!.Color : null);
        if (image is not null && !(panelSprite && node.Button is not null))
        {
            var area = image.Shape == SpriteShape.Starfield && view is not null ? view.Viewport : rect;
            shapes.Draw(image, sprite!.Color, placed.Centre, image.Size * MathF.Abs(placed.Scale.X) * placed.Zoom, area);
        }
        if (node.Slider is { } slider)
            widgets.Slider(slider, rect);
        if (node.Scrollbar is { } bar)
            widgets.Progress(bar, rect);
        if (node.Label is { } label)
        {
            var colour = placed.Dimmed ? label.Color.Fade(DisabledText) : label.Color;
            float size = TextSize(text, placed, label, LargeText);
            text.Draw(label.Text, TextArea(widgets, placed, label, size), size, label.Align, colour, label.Font);
        }
    }

    /// <summary>The size a label's text is drawn at where the walk placed it; a label that shrinks to fit is measured first.</summary>
    internal static float TextSize(TextPainter text, in PlacedNode placed, Label label, bool largeText)
    {
        float scale = MathF.Abs(placed.Scale.Y);
        float shown = TextSizes.Shown(label.FontSize, largeText);
        if (label.ShrinksTo <= 0)
            return shown * scale;
        float width = text.Width(label.Text, shown * scale, label.Font);
        return TextSizes.Fitted(label.FontSize, label.ShrinksTo, largeText, width, placed.Rect.Width) * scale;
    }

    /// <summary>The rectangle a label's text is laid out in: its own, or for a button's caption, clear of the key cap.</summary>
    internal static Rect TextArea(WidgetPainter widgets, in PlacedNode placed, Label label, float size)
    {
        if (placed.View is null && label.Align == TextAlign.Center && placed.Node.Parent is { Button: { } owner } parent && ReferenceEquals(owner.Caption, label))
            return widgets.CaptionArea(owner, parent.CanvasRect, placed.Rect, label.Text, size, label.Font);
        return placed.Rect;
    }

    public void Gui(IReadOnlyList<GuiElement> elements) => gui.Draw(elements);
}
