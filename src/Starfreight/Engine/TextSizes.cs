namespace Starfreight.Engine;

/// <summary>
/// The size a label's text is drawn at. With large text, body text and smaller grow by a quarter,
/// and none is set below <see cref="LeastLarge"/>, 16 pixels on a 960×540 window; headings are
/// large enough already and stay as they are.
/// </summary>
public static class TextSizes
{
    public const int GrowsUpTo = 22;
    public const float Growth = 1.25f;
    public const float LeastLarge = 22f;

    public static float Shown(int size, bool large) => large && size <= GrowsUpTo ? MathF.Max(size * Growth, LeastLarge) : size;
}
