using System.Globalization;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Charters.Results;

/// <summary>
/// A charter ended as par flew it, as if a player had made par's moves: what the results screen is
/// opened with where no charter has ended, to time it and to look at it in the window.
/// </summary>
public static class ParAsPlayer
{
    public static CharterOutcome Outcome(GalaxyCode code, int length, string gameVersion, DateOnly utcDate)
    {
        var world = CharterWorld.Open(code);
        var par = ParPlanner.Play(world.Galaxy, world.Ship, world.Random, length);
        var journal = new CharterJournal(gameVersion, code, length, par.Moves);
        string line = string.Create(CultureInfo.InvariantCulture, $"Starfreight {gameVersion} · {code} · {length} · {par.Credits:F0} · par's own play");
        return new CharterOutcome(journal, par.Moves, par.Credits, Verified: true, ResumedFromEarlierPoint: false, line, par, utcDate);
    }
}
