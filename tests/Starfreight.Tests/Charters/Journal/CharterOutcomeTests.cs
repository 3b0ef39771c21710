/*
 * Checks what CharterOutcome.Of reports for a finished journal's bytes and a date. Both tests
 * build their journal from the par's own moves, one untouched and one with a false last entry.
 */
using Starfreight.Charters;
using Starfreight.Charters.Journal;

namespace Starfreight.Tests.Charters.Journal;

public class CharterOutcomeTests
{
    [Fact]
    public void The_outcome_of_the_par_s_journal_is_verified_at_par_with_its_result_line()
    {
        var code = GalaxyCode.Parse("1FEV-W0D3");
        var par = Journals.Par(code, 30);
        var bytes = Journals.Bytes(code, 30, par.Moves);
        var day = new DateOnly(2027, 1, 1);

        var outcome = CharterOutcome.Of(bytes, day);

        // The journal plays exactly the par's moves, so its credits equal the par's and the share
        // is exactly 1.
        Assert.Equal((true, false, par.Credits, day, 1f), (outcome.Verified, outcome.ResumedFromEarlierPoint, outcome.Credits, outcome.UtcDate, outcome.ShareOfPar));
        Assert.Equal(par.Moves, outcome.MovesInPlay);
        Assert.Equal(par.Moves, outcome.Par.Moves);
        Assert.Equal(JournalCheck.Of(bytes, null).Text, outcome.ResultLine);
        Assert.EndsWith("journal " + ResultLine.HashOf(bytes), outcome.ResultLine, StringComparison.Ordinal);
    }

    [Fact]
    public void A_journal_that_does_not_replay_has_an_outcome_marked_not_verified()
    {
        var code = GalaxyCode.Parse("1FEV-W0D3");
        var moves = Journals.Par(code, 10).Moves.ToList();
        // Only the recorded credits of the last move change, so replaying the moves gives a
        // different sum from the one written down.
        moves[^1] = moves[^1] with { Credits = moves[^1].Credits + 1000 };

        var outcome = CharterOutcome.Of(Journals.Bytes(code, 10, moves), new DateOnly(2027, 1, 1));

        Assert.False(outcome.Verified);
        Assert.EndsWith(" \u00b7 not verified", outcome.ResultLine, StringComparison.Ordinal);
    }
}
