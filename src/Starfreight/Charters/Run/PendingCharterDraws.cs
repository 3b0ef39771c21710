using Starfreight.Engine;

namespace Starfreight.Charters;

// A stand-in with the journal's agreed names, so that play can be written while the journal's own
// is made; it goes when that arrives.

/// <summary>The draws a charter makes after its opening, each from a stream of its own.</summary>
public static class CharterDraws
{
    public static IRandomSource Orbits(GalaxyCode code, int starIndex) => new Pcg32Random(((ulong)code.Value << 16) | (uint)(starIndex + 1));

    public static IRandomSource SolarView(GalaxyCode code) => new Pcg32Random(((ulong)code.Value << 16) | 0xFFFF);
}
