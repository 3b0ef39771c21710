using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Starts making what painting the frame will call for that takes long to make: the plain
/// spheres of its planets, the sizes its text is set in, its key badges' text. Touches no
/// window state. The sky's texture is not among them: the first frame draws its sky itself.
/// </summary>
internal sealed class FramePreparation(ShapePainter shapes, TextPainter text, WidgetPainter widgets) : IFrameVisitor
{
    public void Sky(Sky? sky)
    {
    }

    public void Clip(Rect canvasRect)
    {
    }

    public void Visit(in PlacedNode placed)
    {
        var node = placed.Node;
        if (node.Button is { } button)
            widgets.Prepare(button, placed.Rect);
        if (node.Sprite is { Image: { Shape: SpriteShape.Planet } planet })
            shapes.PreparePlanet(planet.Variant);
        if (node.Label is { } label)
            text.Prepare(label.FontSize * MathF.Abs(placed.Scale.Y), label.Font);
    }

    public void Gui(IReadOnlyList<GuiElement> elements)
    {
    }
}
