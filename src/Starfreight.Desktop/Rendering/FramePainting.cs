/*
 * Draws one frame as FrameWalk calls it: the sky first, then each active node with parents before
 * children, and the immediate-mode windows last, so whatever comes later covers what came before.
 * Clip calls arrive around world panels and depend on Box, which must match the current window
 * before the walk starts. The drawing itself is left to the four painters.
 */
using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Paints the canvas, its sky or black, then each node's parts where the walk placed it: a
/// button's face, its shape, a slider or bar, then its text.
/// </summary>
internal sealed class FramePainting(ShapePainter shapes, TextPainter text, WidgetPainter widgets, GuiPainter gui) : IFrameVisitor
{
    /// <summary>Where the canvas sits in the window, for clipping.</summary>
    public Letterbox Box { get; set; } = new(1, System.Numerics.Vector2.Zero);

    public void Sky(Sky? sky)
    {
        if (sky is { } shown)
            shapes.Sky(FrameWalk.WholeCanvas, shown.Variant);
        else
            Raylib.DrawRectangleRec(new Rectangle(0, 0, Canvas.Width, Canvas.Height), new Raylib_cs.Color(0, 0, 0, 255));
    }

    public void Clip(Rect canvasRect)
    {
        // Scissor areas do not nest: each call replaces the last, and the walk restores the outer
        // area by sending it again.
        Raylib.EndScissorMode();
        var (x, y, w, h) = Box.ToWindow(canvasRect);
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
        // On a button, a panel sprite only lends its colour to the face; the shape step below
        // skips it, so the panel is not painted over the face.
        if (node.Button is { } button)
            widgets.Button(button, rect, panelSprite ? sprite!.Color : null);
        if (image is not null && !(panelSprite && node.Button is not null))
        {
            // Inside a world panel a starfield fills the camera's viewport, whatever the node's
            // own size.
            var area = image.Shape == SpriteShape.Starfield && view is not null ? view.Viewport : rect;
            shapes.Draw(image, sprite!.Color, placed.Centre, image.Size * MathF.Abs(placed.Scale.X) * placed.Zoom, area);
        }
        if (node.Slider is { } slider)
            widgets.Slider(slider, rect);
        if (node.Scrollbar is { } bar)
            widgets.Progress(bar, rect);
        if (node.Label is { } label)
        {
            var colour = placed.Dimmed ? label.Color.Fade(0.45f) : label.Color;
            // Camera zoom is left out: a size of 16 at scale 1 stays 16 at zoom 2.
            float size = label.FontSize * MathF.Abs(placed.Scale.Y);
            // Only a button's own centred caption, outside world panels, gets its area from the
            // widget painter; other labels keep their node's rectangle.
            if (view is null && label.Align == TextAlign.Center && node.Parent is { Button: { } owner } parent && ReferenceEquals(owner.Caption, label))
                rect = widgets.CaptionArea(owner, parent.CanvasRect, rect, label.Text, size, label.Font);
            text.Draw(label.Text, rect, size, label.Align, colour, label.Font);
        }
    }

    public void Gui(IReadOnlyList<GuiElement> elements) => gui.Draw(elements);
}
