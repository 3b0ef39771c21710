using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Charters.Run;

/// <summary>The outcome of a charter just ended, for the results: its journal, the moves that stand, its score and the par of its galaxy.</summary>
public static class CharterEnding
{
    public static CharterOutcome Outcome(CharterRun run, string gameVersion, DateOnly utcDate)
    {
        ArgumentNullException.ThrowIfNull(run);
        var journal = run.ToJournal(gameVersion);
        var world = CharterWorld.Open(run.Code);
        var par = ParPlanner.Play(world.Galaxy, world.Ship, world.Random, run.EndDate);
        var standing = MovesInPlay(journal.Moves);
        float credits = journal.Moves.Count > 0 ? journal.Moves[^1].Credits : 0;
        // Verified and the result line are the replay's to give, once a journal is replayed through the rules.
        return new CharterOutcome(journal, standing, credits, Verified: false, run.ResumedFromEarlierPoint, ResultLine: "", par, utcDate);
    }

    /// <summary>The moves that stand once every resume has discarded what came after the save it went back to.</summary>
    public static IReadOnlyList<CharterMove> MovesInPlay(IReadOnlyList<CharterMove> moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var standing = new List<(int Number, CharterMove Move)>();
        for (int i = 0; i < moves.Count; i++)
        {
            if (moves[i].Kind == CharterMoveKind.Resume)
                standing.RemoveAll(m => m.Number > moves[i].ResumedFrom);
            standing.Add((i + 1, moves[i]));
        }
        return [.. standing.Select(m => m.Move)];
    }
}
