using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// The score file: its bytes are a best score or the game's one refusal, which starts the best
/// again at 1 and 1. A best score taken is written again and reads back the same.
/// </summary>
internal static class ScoreFileTarget
{
    /// <summary>A score file is a few hundred bytes of one record.</summary>
    public const long AllocationBound = 1 * Bounded.MiB;

    public static void Check(byte[] bytes)
    {
        var best = new ScoreData();
        var files = Files(bytes);
        Bounded.Allocation("Reading the score file", AllocationBound, () => { files.LoadHiScore(best); return best; });
        if (files.ScoreFileProblem is { } problem)
        {
            Refusal.Check(problem, "score file");
            if ((best.bestStarDate, best.bestCredits) != (1, 1))
                throw new FindingException($"A refused score file left the best at {best.bestCredits} credits on {best.bestStarDate}, not 1 and 1.");
            return;
        }

        var again = new ScoreData();
        var reread = Files(new NrbfWriter().Write(best).ToArray());
        reread.LoadHiScore(again);
        if (reread.ScoreFileProblem is { } refused)
            throw new FindingException($"The game refused a best score it took, written again: {refused.Message}");
        if ((again.bestStarDate, again.bestCredits) != (best.bestStarDate, best.bestCredits))
            throw new FindingException($"A best score of {best.bestCredits} on {best.bestStarDate}, written again, reads as {again.bestCredits} on {again.bestStarDate}.");
    }

    private static SaveFiles Files(byte[] bytes)
    {
        var storage = new MemoryStorage();
        storage.Put(storage.DataDirectory + SaveFiles.ScoreFileName, bytes);
        return new SaveFiles(storage);
    }
}
