using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Charters;

/// <summary>
/// A charter as it ended, for its results and the records: the journal as written; the moves that
/// stand once every resume has discarded what came after the save it went back to; the score (the
/// credits at the end); whether the journal replays to that score through the rules; whether a
/// resume went back past a later move; the result line a player can copy; the par on the same
/// galaxy and length; and the UTC date it ended on.
/// </summary>
public sealed record CharterOutcome(
    CharterJournal Journal,
    IReadOnlyList<CharterMove> MovesInPlay,
    float Credits,
    bool Verified,
    bool ResumedFromEarlierPoint,
    string ResultLine,
    ParResult Par,
    DateOnly UtcDate)
{
    /// <summary>
    /// The outcome of the charter whose journal is <paramref name="journalBytes"/>, ended on
    /// <paramref name="utcDate"/>: the journal read and replayed (<see cref="JournalReplay"/>), the
    /// par played on a fresh world of its code for its length, and the result line of both.
    /// </summary>
    /// <exception cref="JournalException">The bytes are not a journal; the message says why.</exception>
    public static CharterOutcome Of(ReadOnlySpan<byte> journalBytes, DateOnly utcDate)
    {
        var journal = JournalReader.Read(journalBytes);
        var verdict = JournalReplay.Verify(journal);
        var par = ParPlanner.Play(CharterWorld.Open(journal.Code), journal.Length);
        var line = Starfreight.Charters.Journal.ResultLine.Of(journal, journalBytes, verdict);
        return new CharterOutcome(journal, verdict.MovesInPlay, verdict.Credits, verdict.Verified, verdict.ResumedFromEarlierPoint, line.Text, par, utcDate);
    }

    /// <summary>The score as a share of par: 1 at par; 0 when the par made nothing to share.</summary>
    public float ShareOfPar => Par.Credits > 0 ? Credits / Par.Credits : 0;
}
