namespace Starfreight.Charters.Journal;

/// <summary>
/// The whole check of a journal as <c>--verify</c> makes it: its bytes read, its moves replayed,
/// and the result line claimed for it, when there is one, held to the line the replay gives.
/// </summary>
public static class JournalCheck
{
    /// <summary>
    /// Checks <paramref name="journalBytes"/>, and <paramref name="claimedResult"/> (the text of the
    /// result file beside it) unless null. Verified, its text is the result line; else the first
    /// move at fault ("Move 12: …") or what is wrong with the file or the result line.
    /// </summary>
    public static (bool Verified, string Text) Of(ReadOnlySpan<byte> journalBytes, string? claimedResult)
    {
        CharterJournal journal;
        try
        {
            journal = JournalReader.Read(journalBytes);
        }
        catch (JournalException e)
        {
            return (false, e.MoveNumber is { } move ? $"Move {move}: {e.Message}" : e.Message);
        }
        var verdict = JournalReplay.Verify(journal);
        if (!verdict.Verified)
            return (false, verdict.Problem!);
        var line = ResultLine.Of(journal, journalBytes, verdict);
        if (claimedResult is not null)
        {
            if (!ResultLine.TryParse(claimedResult, out var claimed, out string problem))
                return (false, "The result file beside the journal: " + problem);
            if (claimed!.Disagreement(line) is { } disagreement)
                return (false, disagreement);
        }
        return (true, line.Text);
    }
}
