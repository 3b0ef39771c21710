using System.Text;
using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Run;

/// <summary>The outcome of a charter just ended, for the results: its journal replayed through the rules, its score and the par of its galaxy.</summary>
public static class CharterEnding
{
    /// <summary>
    /// The outcome of <paramref name="run"/>, made from the journal's text as the run wrote it. A run
    /// whose journal could not all be written is not verified, whatever the moves in hand replay to:
    /// the journal on the disk, the one anyone else can check, is not the whole run.
    /// </summary>
    public static CharterOutcome Outcome(CharterRun run, string gameVersion, DateOnly utcDate)
    {
        ArgumentNullException.ThrowIfNull(run);
        var outcome = CharterOutcome.Of(JournalBytes(run, gameVersion), utcDate);
        if (run.JournalIncomplete && ResultLine.TryParse(outcome.ResultLine, out var line, out _))
            outcome = outcome with { Verified = false, ResultLine = (line! with { Verified = false }).Text };
        return outcome;
    }

    /// <summary>The journal's bytes as its file holds them when every move was written.</summary>
    public static byte[] JournalBytes(CharterRun run, string gameVersion)
    {
        ArgumentNullException.ThrowIfNull(run);
        return Encoding.UTF8.GetBytes(JournalText.Whole(run.ToJournal(gameVersion)));
    }
}
