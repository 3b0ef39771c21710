using Starfreight.Engine;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The lens's one colour scale: teal where a commodity is bought, deepest where cheapest; orange
/// where it is sold, deepest where dearest; both halves meet in a pale middle. Teal and orange
/// stay apart for most kinds of colour blindness, and every lit star carries its figure as well.
/// </summary>
public static class LensScale
{
    public static readonly Color Cheapest = new(0.10f, 0.72f, 0.86f);
    public static readonly Color Dearest = new(1.00f, 0.52f, 0.12f);
    public static readonly Color Middle = new(0.86f, 0.88f, 0.92f);

    /// <summary>A purchase price <paramref name="t"/> of the way from the dearest known purchase (0) to the cheapest (1).</summary>
    public static Color Purchase(float t) => Middle.Mix(Cheapest, 0.25f + 0.75f * Math.Clamp(t, 0, 1));

    /// <summary>A sale price <paramref name="t"/> of the way from the cheapest known sale (0) to the dearest (1).</summary>
    public static Color Sale(float t) => Middle.Mix(Dearest, 0.25f + 0.75f * Math.Clamp(t, 0, 1));

    /// <summary>Where <paramref name="value"/> lies on the way from <paramref name="from"/> to <paramref name="to"/>; all of the way when they are one price.</summary>
    public static float Along(float value, float from, float to) => from != to ? (value - from) / (to - from) : 1f;
}
