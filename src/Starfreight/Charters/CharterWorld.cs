using Starfreight.Engine;
using Starfreight.State;
using Starfreight.WorldGen;

namespace Starfreight.Charters;

/// <summary>
/// A charter's world at its opening: the galaxy its code names and the ship of a new game in it,
/// made by the classic game's own new-game rules, with every draw from a <see cref="Pcg32Random"/>
/// seeded by the code's number. Nothing the charter draws after the opening comes from that
/// generator: a star's orbits on its first entry come from <see cref="CharterDraws.Orbits"/>, the
/// solar view's placements from <see cref="CharterDraws.SolarView"/>, so a journal of the player's
/// moves replays the run whatever order the stars were entered in.
/// </summary>
public sealed class CharterWorld
{
    private CharterWorld(GalaxyCode code, Ship ship, List<StarData> galaxy)
    {
        Code = code;
        Ship = ship;
        Galaxy = galaxy;
    }

    public GalaxyCode Code { get; }

    /// <summary>The ship as a new game opens: star date 0, 100 credits, the starter hold, at the galaxy's middle star.</summary>
    public Ship Ship { get; }

    public List<StarData> Galaxy { get; }

    /// <summary>The stream star <paramref name="star"/>'s orbits are drawn from on its first entry: <see cref="CharterDraws.Orbits"/> of the code.</summary>
    public IRandomSource Orbits(int star) => CharterDraws.Orbits(Code, star);

    public static CharterWorld Open(GalaxyCode code)
    {
        var random = new Pcg32Random((ulong)code.Value);
        var ship = new Ship();
        var galaxy = NewGameSetup.StartNewGame(ship, random);
        return new CharterWorld(code, ship, galaxy);
    }
}
