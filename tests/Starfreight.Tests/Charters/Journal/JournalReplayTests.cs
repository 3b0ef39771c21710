/*
 * Replays journals through the rules and checks the verdict, for the par's charters, random ones,
 * and hand-built resumes. The tests share one path: a list of moves becomes bytes in
 * Journals.Bytes, JournalReader.Read parses them, and JournalReplay.Verify plays them again. Text
 * the reader cannot accept throws before there is a verdict, so a refusal seen here comes from the
 * replay. Moves are numbered from 1 in a journal and from 0 in a list, so move 8 is moves[7].
 */
using System.Diagnostics;
using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Xunit.Abstractions;
using static Starfreight.Charters.Journal.CharterMoveKind;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>
/// Journals replayed through the rules: the par's own, random charters of legal moves with saves
/// and resumes, and each of those tampered with once. The random run takes a few seconds; for
/// more charters:
/// STARFREIGHT_JOURNAL_CHARTERS=20000 dotnet test tests/Starfreight.Tests --filter "FullyQualifiedName~JournalReplayTests"
/// </summary>
public class JournalReplayTests(ITestOutputHelper output)
{
    /// <summary>
    /// NumberStyles.None takes digits only, so an unset variable, "-5" or "1,000" all fall back to
    /// 1000. A value of 0 is accepted, but then no charter resumes and the random test fails at its
    /// last check.
    /// </summary>
    private static readonly int Charters =
        int.TryParse(Environment.GetEnvironmentVariable("STARFREIGHT_JOURNAL_CHARTERS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 1000;

    public static TheoryData<int> Lengths => [.. CharterJournal.Lengths];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_par_s_own_journal_verifies_to_the_par_s_credits(int length)
    {
        foreach (var code in new[] { "0000-0000", "ZFYB-8DEK", "ZZZZ-ZZZC", "1FEV-W0D3", "7K3M-Q9XK" }.Select(GalaxyCode.Parse))
        {
            var par = Journals.Par(code, length);
            var journal = JournalReader.Read(Journals.Bytes(code, length, par.Moves));

            var verdict = JournalReplay.Verify(journal);

            Assert.True(verdict.Verified, $"{code}, {length} star dates: {verdict.Problem}");
            Assert.Equal((par.Credits, false), (verdict.Credits, verdict.ResumedFromEarlierPoint));
            // The par's moves hold no resume, so nothing is discarded and the moves in play are
            // all those written.
            Assert.Equal(par.Moves, verdict.MovesInPlay);
        }
    }

    [Fact]
    public void Random_charters_verify_with_their_own_credits_and_each_tampered_once_is_refused()
    {
        var clock = Stopwatch.StartNew();
        int moves = 0, resumed = 0;
        for (int seed = 1; seed <= Charters; seed++)
        {
            // One generator supplies the code, the length, the moves and the tampering, in that
            // order. The seed in a failure's message is thus enough to rebuild the charter, but a
            // draw added anywhere changes all that follow it.
            var draws = new Random(seed);
            var code = Journals.Code(draws);
            int length = CharterJournal.Lengths[draws.Next(3)];
            // Asks for 1 to 59 moves, to which RandomCharter adds the end, so the list is never
            // empty and its last move is the end.
            var played = Journals.RandomCharter(draws, code, length, mostMoves: draws.Next(1, 60));
            moves += played.Count;
            string context = $"seed {seed}, {code}, {length} star dates:\n{Journals.Describe(played)}";

            var verdict = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, length, played)));
            Assert.True(verdict.Verified, $"{verdict.Problem}; {context}");
            Assert.Equal(played[^1].Credits, verdict.Credits);
            if (verdict.ResumedFromEarlierPoint)
                resumed++;

            // The tampered moves are written and read again too; a change of one float step
            // reaches the replay only because the text keeps every bit.
            var (tampering, tampered) = Tamper(draws, played);
            var refused = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, length, tampered)));
            Assert.False(refused.Verified, $"{tampering} was not refused; {context}");
        }
        output.WriteLine($"{Charters} charters, {moves} moves, {resumed} resumed from an earlier point, in {clock.ElapsedMilliseconds} ms");
        // Guards the test itself: without such a resume, going back to a save would pass without
        // being tried.
        Assert.True(resumed > 0, "no charter resumed from an earlier point");
    }

    /// <summary>One tampering of a random kind at a random move, always one the figures or the rules catch.</summary>
    private static (string, List<CharterMove>) Tamper(Random draws, List<CharterMove> played)
    {
        // The copy is shallow, which is enough because a move is replaced in the list and not
        // altered in place.
        var moves = new List<CharterMove>(played);
        int at = draws.Next(moves.Count);
        var move = moves[at];
        switch (draws.Next(4))
        {
            case 0:
                // The step is the smallest a float can take: 100 becomes about 100.0000076. The
                // replay must therefore compare figures exactly, with no tolerance.
                moves[at] = move with { Credits = BitIncrement(move.Credits) };
                return ($"the credits of move {at + 1} a hair up", moves);
            case 1:
                moves[at] = move with { StarDate = BitIncrement(move.StarDate) };
                return ($"the star date of move {at + 1} a hair up", moves);
            case 2:
                // What is left replays without a fault but is unfinished, and so is not verified.
                moves.RemoveAt(moves.Count - 1);
                return ("the end taken away", moves);
            default:
                // The last move is the end, so this writes the end twice.
                moves.Add(moves[^1]);
                return ("a move after the end", moves);
        }
    }

    private static float BitIncrement(float value) => MathF.BitIncrement(value);

    [Fact]
    public void A_resume_goes_back_to_its_save_and_discards_what_came_after()
    {
        var code = GalaxyCode.Parse("ZFYB-8DEK");
        var par = Journals.Par(code, 10).Moves;
        var opening = CharterPlay.Open(CharterWorld.Open(code), 10);
        var save = opening.Save().Move;
        // Saved at the opening, played on, then back: the resume's figures are the opening's.
        List<CharterMove> moves = [save, .. par.Take(6), save with { Kind = Resume, ResumedFrom = 1, Planet = -1 }, .. par];

        var verdict = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, 10, moves)));

        Assert.True(verdict.Verified, verdict.Problem);
        Assert.True(verdict.ResumedFromEarlierPoint);
        // The save is move 1, the six par moves are 2 to 7 and the resume is move 8. Going back to
        // move 1 discards 2 to 7, while the save and the resume itself stay in play.
        Assert.Equal([save, moves[7], .. par], verdict.MovesInPlay);
    }

    [Fact]
    public void A_resume_from_the_save_just_made_is_no_resume_from_an_earlier_point()
    {
        var code = GalaxyCode.Parse("ZFYB-8DEK");
        var par = Journals.Par(code, 10).Moves;
        // Takes its star, planet, credits and date from the par's fifth move, so the save agrees
        // with the play at that point. Offer and units are cleared because a save's line cannot
        // carry them.
        var save = par[4] with { Kind = Save, Planet = par[4].Planet, Offer = -1, Units = 0 };
        // The saves are moves 6 and 7 and the resume is move 8. It skips back over move 7, but
        // that was only another save of the same state, so no play was undone.
        List<CharterMove> moves = [.. par.Take(5), save, save with { Kind = Save }, save with { Kind = Resume, ResumedFrom = 6 }, .. par.Skip(5)];

        var verdict = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, 10, moves)));

        Assert.True(verdict.Verified, verdict.Problem);
        Assert.False(verdict.ResumedFromEarlierPoint);
        // The one move missing is the second save, number 7, which the resume discarded.
        Assert.Equal(moves.Count - 1, verdict.MovesInPlay.Count);
    }

    /// <summary>
    /// The text picks the list of moves in the test below, and the number is the move the verdict
    /// must blame.
    /// </summary>
    public static TheoryData<string, int, string> BadResumes => new()
    {
        { "from a move that is no save", 3, "it resumes from move 2, which is not a save" },
        { "from a save a resume discarded", 5, "which an earlier resume discarded" },
        { "with other figures than its save's", 3, "credits after it" },
    };

    [Theory]
    [MemberData(nameof(BadResumes))]
    public void A_resume_is_refused_unless_it_goes_back_to_a_save_in_play(string resume, int move, string reason)
    {
        var code = GalaxyCode.Parse("ZFYB-8DEK");
        var play = CharterPlay.Open(CharterWorld.Open(code), 10);
        var save = play.Save().Move;
        var orbit = play.EnterOrbit(0);
        // Stops here if the orbit was refused, since the lists below need a move that was really
        // made.
        Assert.True(orbit.Made, orbit.Refusal);
        var back = save with { Kind = Resume, ResumedFrom = 1 };
        // In the second list the resume at move 4 goes back to move 1 and discards 2 and 3, so
        // move 5 names a save no longer in play. The last arm serves the remaining row, whose
        // credits differ from its save's.
        List<CharterMove> moves = resume switch
        {
            "from a move that is no save" => [save, orbit.Move, back with { ResumedFrom = 2 }],
            "from a save a resume discarded" => [save, orbit.Move, orbit.Move with { Kind = Save }, back, back with { ResumedFrom = 3 }],
            _ => [save, orbit.Move, back with { Credits = 99 }],
        };

        var verdict = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, 10, moves)));

        Assert.Equal(move, verdict.FailedMove);
        Assert.Contains(reason, verdict.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_journal_without_its_end_replays_but_is_unfinished()
    {
        var draws = new Random(5);
        var code = Journals.Code(draws);
        var moves = Journals.RandomCharter(draws, code, 30, mostMoves: 40, finish: false);

        var verdict = JournalReplay.Verify(JournalReader.Read(Journals.Bytes(code, 30, moves)));

        // Replays and Verified differ here: each move is legal and its figures agree, but a
        // charter must also be finished to be verified. No move is at fault, so FailedMove stays
        // null.
        Assert.True(verdict.Replays, verdict.Problem);
        Assert.False(verdict.Finished);
        Assert.False(verdict.Verified);
        Assert.Null(verdict.FailedMove);
        Assert.Equal(moves[^1].Credits, verdict.Credits);
        Assert.StartsWith("The charter is unfinished", verdict.Problem, StringComparison.Ordinal);
    }
}
