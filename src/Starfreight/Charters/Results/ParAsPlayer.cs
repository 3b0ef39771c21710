using System.Text;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Charters.Results;

/// <summary>
/// A charter ended as par flew it, as if a player had made par's moves: what the results screen is
/// opened with where no charter has ended, to time it and to look at it in the window. Its journal
/// is par's moves, so it verifies as a player's would.
/// </summary>
public static class ParAsPlayer
{
    public static CharterOutcome Outcome(GalaxyCode code, int length, string gameVersion, DateOnly utcDate)
    {
        var par = ParPlanner.Play(CharterWorld.Open(code), length);
        var journal = new CharterJournal(gameVersion, code, length, par.Moves);
        return CharterOutcome.Of(Encoding.UTF8.GetBytes(JournalText.Whole(journal)), utcDate);
    }
}
