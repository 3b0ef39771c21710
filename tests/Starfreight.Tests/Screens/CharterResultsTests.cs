/*
 * Checks the results screen of an ended charter: its figures, its graph of credits over star
 * dates, its best trades, its ways out to other screens, and what a frame of it allocates. Most
 * tests hand the shared Outcome to EndedCharters.OnResults and compare the texts and nodes on the
 * screen with values worked out again from the outcome's moves. The cost of a sale is checked
 * without a screen, on moves built by hand and given straight to ChartedTrade.Of.
 */
using System.Globalization;
using System.Numerics;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.CharterResults;

namespace Starfreight.Tests.Screens;

/// <summary>The results of an ended charter, played frame by frame: par's own play of a code handed over as the player's.</summary>
[Collection(StoreCollection.Name)]
public class CharterResultsTests
{
    /// <summary>
    /// Played once and shared, since xUnit makes a new instance of the class for every test. The
    /// tests only read it; one that changed it would upset the others. It is a charter of 10 star
    /// dates, which the literal tens below rely on.
    /// </summary>
    private static readonly CharterOutcome Outcome = EndedCharters.ParsPlay();

    [Fact]
    public void The_score_par_share_rank_and_place_show_and_the_result_enters_the_records()
    {
        var storage = new MemoryStorage();
        var driver = EndedCharters.OnResults(Outcome, storage);
        var culture = CultureInfo.InvariantCulture;

        Assert.Equal(Outcome.Credits.ToString("N0", culture), driver.Text("Credits"));
        Assert.Equal((Outcome.Credits / 10).ToString("N0", culture), driver.Text("Credits Per Date"));
        Assert.Equal(Outcome.Par.Credits.ToString("N0", culture), driver.Text("Par Credits"));
        // The player's moves are par's own, so the share is exactly 100% whatever the credits come
        // to.
        Assert.Equal("100%", driver.Text("Share Of Par"));
        Assert.Equal("Trade Baron", driver.Text("Rank"));
        Assert.Equal("Place 1 of the best ten of 10", driver.Text("Place"));
        Assert.Equal(Outcome.ResultLine, driver.Text("Result Line"));
        Assert.StartsWith("Galaxy 1FEV-W0D3 · 10 star dates · 2026-12-30", driver.Text("Galaxy"), StringComparison.Ordinal);

        var kept = new RecordsFile(storage).Load(out string? problem);
        Assert.Null(problem);
        // The record read back from storage must equal one made afresh from the outcome, so no
        // field may be lost or rounded on its way through the file.
        Assert.Equal(CharterRecord.Of(Outcome), Assert.Single(kept.Best(10)));

        // Back from the records, the result is not entered again.
        driver.Press("Records");
        driver.Press("Back");
        Assert.Equal(ScreenNames.CharterResults, driver.Screen);
        Assert.Single(driver.Game.Records.Table.Best(10));
    }

    [Fact]
    public void The_graph_has_a_corner_at_the_credits_after_each_move_for_the_player_and_for_par_on_one_pair_of_axes()
    {
        var driver = EndedCharters.OnResults(Outcome);
        var graph = driver.Controller<CharterResultsEvents>().Graph;
        var box = graph.Plot.CanvasRect;
        float top = graph.TopCredits;
        float most = Outcome.MovesInPlay.Max(m => m.Credits);
        Assert.InRange(top, most, most * 2.5f);
        Assert.Equal(10, graph.EndDate);

        // Where a figure falls, worked out here from the box: 0 at its left and bottom, the end and the top at the right and top.
        Vector2 At(float date, float credits) => new(box.X + date / 10 * box.Width, box.Y + box.Height * (1 - credits / top));

        foreach (var line in new[] { "Player Line", "Par Line" })
        {
            var corners = Ends(driver, line);
            // Both curves start at date 0 with 100 credits, before any move, so this corner
            // belongs to no entry in the move lists.
            Assert.Equal(At(0, 100), corners[0]);
            var moves = line == "Player Line" ? Outcome.MovesInPlay : Outcome.Par.Moves;
            foreach (var move in moves)
                Assert.Contains(corners, c => Vector2.Distance(c, At(move.StarDate, move.Credits)) < 0.01f);
            // A step line: each segment is level (a jump) or upright (a trade).
            for (int i = 1; i < corners.Count; i++)
                Assert.True(MathF.Abs(corners[i].X - corners[i - 1].X) < 0.01f || MathF.Abs(corners[i].Y - corners[i - 1].Y) < 0.01f);
            // The hundredth of a unit allows for float rounding at the edges; a corner further out
            // would be drawn outside the plot.
            Assert.All(corners, c => Assert.True(c.X >= box.X - 0.01f && c.X <= box.X + box.Width + 0.01f && c.Y >= box.Y - 0.01f && c.Y <= box.Y + box.Height + 0.01f));
        }
    }

    /// <summary>The corners a curve's line segments join, in order: the first segment's start, then each segment's end.</summary>
    private static List<Vector2> Ends(ScreenDriver driver, string name)
    {
        var corners = new List<Vector2>();
        driver.Host.Screens.Active!.Walk(n =>
        {
            if (n.Name != name)
                return;
            // The end is the corner across from the rectangle's origin, so the direction lies in
            // the signs of its size: a segment that climbs the screen needs a negative height to
            // end above its start. The order of the corners is the order in which Walk meets the
            // segments.
            var r = n.CanvasRect;
            if (corners.Count == 0)
                corners.Add(new Vector2(r.X, r.Y));
            corners.Add(new Vector2(r.X + r.Width, r.Y + r.Height));
        });
        // Without this a misspelt or missing line would give an empty list, and the failure would
        // come later as an index error.
        Assert.NotEmpty(corners);
        return corners;
    }

    [Fact]
    public void The_three_best_trades_are_the_sales_of_the_most_profit_each_what_its_credits_rose_by_over_what_its_units_cost()
    {
        var driver = EndedCharters.OnResults(Outcome);
        var best = driver.Controller<CharterResultsEvents>().BestTrades;
        var all = ChartedTrade.Of(CharterWorld.Open(Outcome.Journal.Code), Outcome.MovesInPlay);

        Assert.Equal(3, best.Count);
        Assert.True(best[0].Profit >= best[1].Profit && best[1].Profit >= best[2].Profit);
        // Trades of equal profit may fall on either side of the cut, hence at most and not less
        // than.
        Assert.All(all.Except(best), t => Assert.True(t.Profit <= best[2].Profit));
        foreach (var trade in all)
        {
            // Move counts from one: for trade.Move 5 the sale is at index 4 and the credits before
            // it are at index 3. A sale as the very first move is measured from the opening 100.
            var sale = Outcome.MovesInPlay[trade.Move - 1];
            Assert.Equal(CharterMoveKind.Sell, sale.Kind);
            float before = trade.Move >= 2 ? Outcome.MovesInPlay[trade.Move - 2].Credits : 100;
            Assert.Equal(sale.Credits - before, trade.Fetched);
        }
        Assert.StartsWith("1. " + best[0].Units.ToString(CultureInfo.InvariantCulture) + " ", driver.Text("Trade 1"), StringComparison.Ordinal);
        Assert.Contains(best[2].Profit.ToString("#,0", CultureInfo.InvariantCulture) + " profit", driver.Text("Trade 3"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_sale_costs_its_units_share_of_what_the_hold_paid_for_that_commodity_the_opening_hold_included()
    {
        var world = CharterWorld.Open(EndedCharters.Code);
        // A market planet of the opening star, its first offer for sale and the first thing it buys.
        int star = world.Galaxy.IndexOf(world.Ship.currentStar!);
        int planet = world.Galaxy[star].planets.FindIndex(p => p.sellList.Count > 0 && p.buyList.Count > 0);
        var at = world.Galaxy[star].planets[planet];
        int goods = at.sellList[0].index;
        // The planet may not buy back what it sells. The result is then -1, and the test takes its
        // other branch, where no sale can be made.
        int offerBuying = at.buyList.FindIndex(o => o.index == goods);
        var held = world.Ship.shipInventory.Where(l => l.index == goods).ToList();
        // A lot's paid is the sum for the whole lot, not a price per unit, so it is added up
        // without multiplying by quantity.
        float heldPaid = held.Sum(l => l.paid);
        int heldUnits = held.Sum(l => l.quantity);
        float start = world.Ship.credits;
        CharterMove Move(CharterMoveKind kind, int offer, int units, float credits) => new(kind, star, planet, offer, units, credits, 0);

        // Ten units for 40 credits. The offer index points into sellList for a buy and into
        // buyList for a sale.
        var moves = new List<CharterMove> { Move(CharterMoveKind.Buy, 0, 10, start - 40) };
        if (offerBuying >= 0)
        {
            // Credits go from 40 below the start to 60 above it, so the sale fetched 100. Were
            // none of the goods held at the opening, a unit would have cost 4, the five sold 20,
            // and the profit would be 80.
            moves.Add(Move(CharterMoveKind.Sell, offerBuying, 5, start + 60));
            var trade = Assert.Single(ChartedTrade.Of(world, moves));
            float unitCost = (heldPaid + 40) / (heldUnits + 10);
            Assert.Equal(100, trade.Fetched);
            Assert.Equal(unitCost * 5, trade.Cost, 3);
            Assert.Equal(100 - unitCost * 5, trade.Profit, 3);
        }
        else
        {
            // A purchase alone makes no trade, since only sales are charted.
            Assert.Empty(ChartedTrade.Of(world, moves));
        }
    }

    [Theory]
    [InlineData("Records", ScreenNames.CharterRecords)]
    [InlineData("Main Menu", ScreenNames.Main)]
    [InlineData("Pars Route", ScreenNames.ParRoute)]
    public void Each_button_opens_its_screen(string button, string screen)
    {
        var driver = EndedCharters.OnResults(Outcome);
        driver.Press(button);
        Assert.Equal(screen, driver.Screen);
    }

    [Theory]
    [InlineData(Key.R, ScreenNames.CharterRecords)]
    [InlineData(Key.Escape, ScreenNames.Main)]
    [InlineData(Key.P, ScreenNames.ParRoute)]
    public void Each_key_opens_its_screen(Key key, string screen)
    {
        var driver = EndedCharters.OnResults(Outcome);
        driver.Host.PressKey(key);
        driver.Host.Frame();
        Assert.Equal(screen, driver.Screen);
    }

    [Fact]
    public void Ctrl_C_puts_the_result_line_on_the_clipboard_and_says_Copied_for_a_while()
    {
        var driver = EndedCharters.OnResults(Outcome);
        var copied = driver.Find("Copied");
        Assert.False(copied.ActiveInHierarchy);
        Assert.Null(driver.Host.Clipboard.Text);

        driver.Host.PressKey(Key.CtrlC);
        Assert.Equal(Outcome.ResultLine, driver.Host.Clipboard.Text);
        Assert.True(copied.ActiveInHierarchy);

        // The notice is timed in seconds and the count assumes 60 frames to each; the two extra
        // frames cover the fraction dropped by the cast and the frame on which it goes out.
        driver.Host.Frames((int)(CharterResultsEvents.CopiedSeconds * 60) + 2);
        Assert.False(copied.ActiveInHierarchy);
        Assert.Equal(ScreenNames.CharterResults, driver.Screen);
    }

    [Fact]
    public void A_frame_of_the_results_allocates_nothing_after_the_first()
    {
        var driver = EndedCharters.OnResults(EndedCharters.ParsPlay(60));
        // The first frames may build texts and fill caches, so they are run before the count
        // begins.
        driver.Host.Frames(32);
        const int frames = 64;
        // This counter covers the current thread only, so tests running on other threads do not
        // add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        driver.Host.Frames(frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.True(perFrame == 0, $"A frame of the results allocates {perFrame} B.");
    }
}
