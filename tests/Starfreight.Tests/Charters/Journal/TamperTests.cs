/*
 * Tampers with the par's journal of one short charter and checks that JournalCheck.Of refuses it,
 * naming the move or the file's fault. The tampering's name links the parts: Tamperings lists it
 * with the expected move and reason, and Tampered switches on the same text to build the bytes
 * and, for two of them, a result line. A name without a case there would yield the untouched
 * journal, which verifies and so fails the test. The par's moves are shared by the tests, so
 * Tampered changes a copy.
 */
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Economy;
using static Starfreight.Charters.Journal.CharterMoveKind;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>The par's journal of one charter, tampered with one way at a time: each is refused, by the move where there is one.</summary>
public class TamperTests
{
    private static readonly GalaxyCode Code = GalaxyCode.Parse("ZFYB-8DEK");
    private const int Length = 10;

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Code.
    /// </summary>
    private static readonly List<CharterMove> ParMoves = [.. Journals.Par(Code, Length).Moves];

    /// <summary>
    /// Gives an index from 0, to which the table adds 1 for the move's number. It is -1 when the
    /// par has no such move.
    /// </summary>
    private static int First(CharterMoveKind kind) => ParMoves.FindIndex(m => m.Kind == kind);

    /// <summary>What the tampering names: the move (from 1) refused, or none for the file's fault, and a piece of the reason.</summary>
    public static TheoryData<string, int?, string> Tamperings => new()
    {
        { "a price: the credits after a purchase", First(Buy) + 1, "credits after it" },
        { "a quantity: one unit fewer sold", First(Sell) + 1, "credits after it" },
        { "a quantity: one unit more bought than the slider allows", LastFullPurchase() + 1, "slider runs from 0 to" },
        { "two moves swapped", First(Buy), "" },
        { "a move past the end", ParMoves.Count, "The charter ends at 10.0; this jump arrives at" },
        { "the journal of another code", 1, "" },
        { "a truncated journal, cut inside a line", ParMoves.Count / 2 + 1, "cut short" },
        { "a truncated journal, cut between lines", null, "unfinished" },
        { "a move after the end", ParMoves.Count + 1, "no move follows its end" },
        { "the result line's credits", null, "The result line claims" },
        { "the result line's journal hash", null, "The result line names journal" },
        { "10 MB of junk", null, "larger than the" },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_journal_is_refused_naming_the_move(string tampering, int? move, string reason)
    {
        var (bytes, result) = Tampered(tampering);

        var (verified, text) = JournalCheck.Of(bytes, result);

        Assert.False(verified, $"{tampering}: verified as {text}");
        Assert.Contains(reason, text, StringComparison.Ordinal);
        // The colon after the number keeps "Move 1" from matching "Move 12". A fault of the file
        // or of the result line must not mention a move.
        if (move is { } number)
            Assert.StartsWith($"Move {number}: ", text, StringComparison.Ordinal);
        else
            Assert.DoesNotContain("Move ", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_untouched_journal_and_its_result_line_verify()
    {
        var bytes = Journals.Bytes(Code, Length, ParMoves);
        var (verified, line) = JournalCheck.Of(bytes, null);

        Assert.True(verified, line);
        // For a verified journal the text is its result line, so handing it back as the claim must
        // give the same answer.
        Assert.Equal((true, line), JournalCheck.Of(bytes, line));
    }

    private static (byte[] Bytes, string? Result) Tampered(string tampering)
    {
        var moves = new List<CharterMove>(ParMoves);
        var good = Journals.Bytes(Code, Length, moves);
        string line = JournalCheck.Of(good, null).Text;
        int buy = First(Buy), sell = First(Sell);
        switch (tampering)
        {
            case "a price: the credits after a purchase":
                // Adding 1 is sure to change a float only below 2 to the 24th, 16,777,216, so this
                // relies on the modest credits of a short charter.
                moves[buy] = moves[buy] with { Credits = moves[buy].Credits + 1 };
                break;
            case "a quantity: one unit fewer sold":
                // The credits still show the full sale, so they no longer match what the replay
                // works out.
                moves[sell] = moves[sell] with { Units = moves[sell].Units - 1 };
                break;
            case "a quantity: one unit more bought than the slider allows":
                int full = LastFullPurchase();
                // This purchase took the slider's most, so one more unit is just outside its
                // range.
                moves[full] = moves[full] with { Units = moves[full].Units + 1 };
                break;
            // The purchase moves up to index buy - 1, which is move number buy counting from 1,
            // the first place where the order is wrong.
            case "two moves swapped":
                (moves[buy - 1], moves[buy]) = (moves[buy], moves[buy - 1]);
                break;
            case "a move past the end":
                // The jump goes in before the end and takes its number, ParMoves.Count. It copies
                // the end's figures, but is refused for arriving after star date 10.
                var end = moves[^1];
                moves.Insert(moves.Count - 1, end with { Kind = Jump, Star = FurthestStar(), Planet = -1 });
                break;
            case "the journal of another code":
                // Only the code in the header changes; the moves and their figures belong to the
                // first galaxy.
                return (Journals.Bytes(GalaxyCode.FromValue(Code.Value + 1), Length, moves), null);
            case "a truncated journal, cut inside a line":
                string text = Encoding.UTF8.GetString(good);
                int lineStart = IndexOfLine(text, 4 + ParMoves.Count / 2);
                // Keeps five characters of the line and no line feed, so the reader finds that
                // move cut short.
                return (Encoding.UTF8.GetBytes(text[..(lineStart + 5)]), null);
            case "a truncated journal, cut between lines":
                string whole = Encoding.UTF8.GetString(good);
                // The cut falls just after a line feed, so what is left is a sound journal that
                // lacks its end, and no move is blamed.
                return (Encoding.UTF8.GetBytes(whole[..IndexOfLine(whole, 4 + ParMoves.Count / 2)]), null);
            case "a move after the end":
                moves.Add(moves[^1] with { Kind = Save });
                break;
            case "the result line's credits":
                var claimed = ResultLineOf(line);
                // The journal is left good, so only the comparison with the claimed line can
                // refuse it.
                return (good, (claimed with { Credits = claimed.Credits + 1 }).Text);
            case "the result line's journal hash":
                var other = ResultLineOf(line);
                return (good, (other with { JournalHash = "00000000" }).Text);
            case "10 MB of junk":
                var junk = new byte[10 * 1024 * 1024];
                new Random(1).NextBytes(junk);
                return (junk, null);
        }
        return (Journals.Bytes(Code, Length, moves), null);
    }

    /// <summary>
    /// A line that does not parse throws, so a broken setup cannot pass for a refusal.
    /// </summary>
    private static ResultLine ResultLineOf(string text) =>
        ResultLine.TryParse(text, out var line, out string problem) ? line! : throw new InvalidOperationException(problem);

    /// <summary>The last purchase that took all the slider allowed.</summary>
    private static int LastFullPurchase()
    {
        // The slider's range depends on the ship as it stands before the purchase, so the par is
        // played again from its opening.
        var play = CharterPlay.Open(CharterWorld.Open(Code), Length);
        int found = -1;
        for (int i = 0; i < ParMoves.Count; i++)
        {
            if (ParMoves[i].Kind == Buy && Trading.PurchaseSetup(play.Ship, play.Ship.Planet(play.Orbiting), ParMoves[i].Offer).SliderMax == ParMoves[i].Units)
                found = i;
            // Comes after the check above, because making the move changes the ship the slider is
            // worked out from.
            play.Make(ParMoves[i]);
        }
        return found >= 0 ? found : throw new InvalidOperationException("the par never bought all it could");
    }

    /// <summary>The star furthest from where the par ended, with planets: a jump there passes the end of a short charter.</summary>
    private static int FurthestStar()
    {
        // The par's last move gives the star it ended at, and the dearest jump from there is taken
        // as the furthest.
        var world = CharterWorld.Open(Code);
        var from = world.Galaxy[ParMoves[^1].Star];
        return Enumerable.Range(0, world.Galaxy.Count).Where(s => world.Galaxy[s].numOfPlanets > 0)
            .MaxBy(s => Travel.JumpCost(from, world.Galaxy[s]));
    }

    private static int IndexOfLine(string text, int line)
    {
        int at = 0;
        for (int i = 0; i < line; i++)
            at = text.IndexOf('\n', at) + 1;
        return at;
    }
}
