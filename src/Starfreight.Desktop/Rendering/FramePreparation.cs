using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Starts making what painting the frame will call for that takes long to make: the plain
/// spheres of its planets, the sizes its text is set in, its key caps' text, and a small
/// sky for its first frames. Touches no window state.
/// </summary>
internal sealed class FramePreparation(ShapePainter shapes, TextPainter text, WidgetPainter widgets) : IFrameVisitor
{
    /// <summary>The player's choice of large text.</summary>
    public bool LargeText { get; set; }

    public void Sky(Sky? sky)
    {
        if (sky is { } shown)
            shapes.PrepareSky(shown.Variant);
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
            text.Prepare(TextSizes.Shown(label.FontSize, LargeText) * MathF.Abs(placed.Scale.Y), label.Font);
    }

    public void Gui(IReadOnlyList<GuiElement> elements)
    {
    }
}
