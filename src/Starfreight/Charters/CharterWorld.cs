using Starfreight.Engine;
using Starfreight.State;
using Starfreight.WorldGen;

namespace Starfreight.Charters;

/// <summary>
/// A charter's world at its opening: the galaxy its code names and the ship of a new game in it,
/// made by the classic game's own new-game rules, with every draw from a <see cref="Pcg32Random"/>
/// seeded by the code's number.
/// </summary>
public sealed class CharterWorld
{
    private CharterWorld(GalaxyCode code, Ship ship, List<StarData> galaxy, IRandomSource random)
    {
        Code = code;
        Ship = ship;
        Galaxy = galaxy;
        Random = random;
    }

    public GalaxyCode Code { get; }

    /// <summary>The ship as a new game opens: star date 0, 100 credits, the starter hold, at the galaxy's middle star.</summary>
    public Ship Ship { get; }

    public List<StarData> Galaxy { get; }

    /// <summary>
    /// The code's generator, just past the opening's draws. Everything the charter draws after the
    /// opening (a star's orbits on its first entry, the solar view's placements) continues this one
    /// stream, in the order play makes the draws, so a journal of the player's moves replays the run.
    /// </summary>
    public IRandomSource Random { get; }

    public static CharterWorld Open(GalaxyCode code)
    {
        var random = new Pcg32Random((ulong)code.Value);
        var ship = new Ship();
        var galaxy = NewGameSetup.StartNewGame(ship, random);
        return new CharterWorld(code, ship, galaxy, random);
    }
}
