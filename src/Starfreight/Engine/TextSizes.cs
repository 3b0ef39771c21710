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

    /// <summary>
    /// The size a text <paramref name="width"/> wide at its shown size is drawn at in a box
    /// <paramref name="room"/> wide: its shown size where it fits, else as much smaller as keeps it
    /// to the box, and never below the shown size of <paramref name="shrinksTo"/>.
    /// </summary>
    public static float Fitted(int size, int shrinksTo, bool large, float width, float room)
    {
        float shown = Shown(size, large);
        if (shrinksTo <= 0 || room <= 0 || width <= room)
            return shown;
        // A little under the share, since a smaller face's glyphs round to other widths.
        return MathF.Max(Shown(shrinksTo, large), shown * room / width * 0.98f);
    }
}
