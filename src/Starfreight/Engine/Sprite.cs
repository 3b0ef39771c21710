namespace Starfreight.Engine;

/// <summary>The shapes the window knows how to draw; all are drawn in code.</summary>
public enum SpriteShape
{
    /// <summary>A filled rounded rectangle over the node's rectangle (UI panels).</summary>
    Panel,
    /// <summary>A glowing star.</summary>
    Star,
    /// <summary>A shaded planet.</summary>
    Planet,
    /// <summary>A thin circle.</summary>
    Ring,
    /// <summary>A round patch of colour with a soft edge, such as a halo behind a marker.</summary>
    Disc,
    /// <summary>A selection cursor: four brackets round a point.</summary>
    Cursor,
    /// <summary>A field of faint background stars over the node's rectangle.</summary>
    Starfield,
    /// <summary>
    /// A straight line across the node's rectangle, from its top-left corner to its bottom-right
    /// (a negative width or height turns it), as thick as the image's size: a graph's or a route's.
    /// </summary>
    Line,
}

/// <summary>
/// A drawable image: a shape and its size (diameter in local units; panels use the node's
/// rectangle). Variant picks among looks of the same shape, such as a planet's surface.
/// </summary>
public sealed record SpriteImage(SpriteShape Shape, float Size = 1f, int Variant = 0)
{
    /// <summary>The panel variant drawn as a plain band with no border: a table's stripe.</summary>
    public const int BandVariant = 1;

    /// <summary>The ring variant drawn in one piece, for small marks that come many to a screen.</summary>
    public const int MarkVariant = 1;
}

public sealed class Sprite : Part
{
    public SpriteImage? Image { get; set; }
    public Color Color { get; set; } = Color.White;

    internal override Part CloneFor(Node node) => new Sprite { Node = node, Image = Image, Color = Color };
}
