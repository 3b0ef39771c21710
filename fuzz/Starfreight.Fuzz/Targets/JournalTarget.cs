using System.Text;
using Starfreight.Charters.Journal;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// A charter's journal, as <c>--verify</c> reads it: its bytes are a journal or its refusal with
/// the reason. A journal taken is written again as play writes it and reads back the same moves;
/// its replay gives a verdict with a reason when it fails, and one that verifies gives a result
/// line that reads back and agrees with itself.
/// </summary>
internal static class JournalTarget
{
    /// <summary>A journal the reader is given is at most a few megabytes, read once; this leaves it room for its text and lines twice over.</summary>
    public const long AllocationBound = 64 * Bounded.MiB;

    public static void Check(byte[] bytes)
    {
        CharterJournal journal;
        try
        {
            journal = Bounded.Allocation("Reading the journal", AllocationBound, () => JournalReader.Read(bytes));
        }
        catch (JournalException problem)
        {
            if (string.IsNullOrWhiteSpace(problem.Message))
                throw new FindingException("A journal was refused without a reason.", problem);
            return;
        }

        var again = JournalReader.Read(Written(journal));
        if ((again.GameVersion, again.Code, again.Length) != (journal.GameVersion, journal.Code, journal.Length) || !again.Moves.SequenceEqual(journal.Moves))
            throw new FindingException("A journal taken, written again as play writes it, reads as another.");

        var verdict = JournalReplay.Verify(journal);
        if (!verdict.Verified)
        {
            if (string.IsNullOrWhiteSpace(verdict.Problem))
                throw new FindingException("A journal that does not verify was given no reason.");
            return;
        }
        var line = ResultLine.Of(journal, bytes, verdict);
        if (!ResultLine.TryParse(line.Text, out var read, out string why) || read!.Disagreement(line) is { } disagreement)
            throw new FindingException($"The result line \"{line.Text}\" of a verified journal does not read back as itself: {why}");
    }

    private static byte[] Written(CharterJournal journal)
    {
        var text = new StringBuilder(JournalText.Header(journal.GameVersion, journal.Code, journal.Length));
        for (int i = 0; i < journal.Moves.Count; i++)
            text.Append(JournalText.Line(i + 1, journal.Moves[i]));
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
