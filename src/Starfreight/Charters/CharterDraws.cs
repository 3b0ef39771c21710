using Starfreight.Engine;

namespace Starfreight.Charters;

/// <summary>
/// What a charter draws after its opening, each from a stream of its own, so that the world is a
/// function of the code and the moves alone: whatever order the stars are entered in, and across a
/// save and a resume, a star's orbits come out the same.
/// <para>
/// Each stream is a <see cref="Pcg32Random"/>, seeded with the code's number in the low 35 bits,
/// a star's index (for the orbits) from bit 40 up, and the stream's kind in the top two bits: 01
/// for a star's orbits, 10 for the solar view. The opening's own seed is the bare number, top bits
/// 00, so no two streams of any code share a seed. Nothing here may change: a change moves every
/// planet of every charter.
/// </para>
/// </summary>
public static class CharterDraws
{
    private const int StarShift = 40;
    private const ulong OrbitsKind = 1UL << 62;
    private const ulong SolarViewKind = 2UL << 62;

    /// <summary>The stream a star's orbits are drawn from on its first entry: <paramref name="star"/> is its index in the galaxy.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="star"/> is negative or too large to take its place in the seed.</exception>
    public static IRandomSource Orbits(GalaxyCode code, int star)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(star);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(star, 1 << (62 - StarShift));
        return new Pcg32Random(OrbitsKind | ((ulong)star << StarShift) | (ulong)code.Value);
    }

    /// <summary>The solar view's own stream for where it places the planets round their star: what it draws is only for the eye, and is not journalled.</summary>
    public static IRandomSource SolarView(GalaxyCode code) => new Pcg32Random(SolarViewKind | (ulong)code.Value);
}
