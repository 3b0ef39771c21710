/*
 * Checks what the trade log shows for the visits stored in the game: their order, the texts of a
 * row, the limit of fifty rows, scrolling by key, button, mouse and touch, and the effect of a
 * sale. The tests fill the log directly, through Entries or AddToTransactionList, or let the
 * market record the visit when it opens, and then open the log screen. They read it back through
 * Rows and the texts of each row. A row's texts run as date, planet, then six for each of the
 * three item rows: quantity, name and price of the offer the planet buys, then the same for the
 * one it sells.
 */
using System.Globalization;
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Log;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class LogScreenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's log
    /// entries.
    /// </summary>
    private readonly TradeScreensFixture _f = new();

    /// <summary>
    /// Looked up afresh on each access, so it follows the screen that is open at the time.
    /// </summary>
    private IReadOnlyList<Node> Rows => _f.Rows("LogList");

    private static string Joined(Node row) => string.Join('|', TradeScreensFixture.Texts(row));

    /// <summary>Entries named "P0" … at star dates 0, 1, 2 …, recorded in a scrambled order.</summary>
    private void Entries(int count)
    {
        for (int k = 0; k < count; k++)
        {
            // Stepping by 37 reaches each index once as long as the count is not a multiple of 37.
            // With 20 entries the order starts 0, 17, 14, 11; with 3 it is simply 0, 1, 2.
            int i = k * 37 % count;
            _f.Game.transactionLogEntries.Add(new TransactionLogEntry(i, "P" + i.ToString(CultureInfo.InvariantCulture),
                _f.Market.buyList, _f.Market.sellList));
        }
    }

    [Fact]
    public void Rows_show_the_newest_visit_first_with_its_three_item_rows()
    {
        _f.Game.currentPlanet = 0;
        _f.Game.AddToTransactionList(0);
        _f.Game.starDate = 2.5f;
        _f.Game.currentPlanet = 1;
        _f.Game.AddToTransactionList(1);
        _f.Game.SortTransactionLog();
        // The sorted log is turned round before the screen opens, and the newest visit must still
        // come first, both in the rows and in the stored list.
        _f.Game.transactionLogEntries.Reverse();

        _f.Open(ScreenNames.Log);

        Assert.Equal(2, Rows.Count);
        Assert.Equal("2.5|Testar-2|"
            + "40|Medicine|160.2|50|Iron Ore|2.5|"
            + "80|Iron Ore|1.2|10|Industrial Equipment|704.9|"
            + "5|Gold|346.5|30|Biologics|215.9", Joined(Rows[0]));
        var older = TradeScreensFixture.Texts(Rows[1]);
        Assert.Equal(["0.0", "Testar-1", "10", "Gold", "462.0"], older[..5]);
        // Texts 8 to 13 are the second item row, so 12 and 13 are the name and price of its sold
        // offer.
        Assert.Equal(["Industrial Equipment", "665.0"], older[12..14]);
        // The stored log keeps the order it was shown in.
        Assert.Equal("Testar-2", _f.Game.transactionLogEntries[0].tlgName);
        Assert.Equal("StarDate: 2.5", _f.Text("starDate"));
    }

    [Fact]
    public void The_log_puts_what_a_planet_sells_and_what_it_buys_on_the_sides_the_market_does()
    {
        _f.Open(ScreenNames.OpsControlPlanet);
        // The market's buy rows hold what the planet sells; its sell rows what the planet buys.
        bool marketSellsLeft = _f.RectOf("buttonBuy1").XMax <= _f.RectOf("buttonSell1").X;
        _f.Host.Click("logButton");
        _f.Host.Frame();
        Assert.Equal(ScreenNames.Log, _f.Screen);

        // Opening the market recorded this visit; the test itself adds no entry.
        var row = Assert.Single(Rows);
        var details = row.FindChild("Panel_Details")!;
        foreach (string name in new[] { "Panel_ItemRow", "Panel_ItemRow1", "Panel_ItemRow2" })
        {
            // Labels 0 to 2 show the offer the planet buys, 3 to 5 the one it sells.
            var labels = details.FindChild(name)!.GetLabelsInHierarchy();
            var buys = labels[..3].Select(l => l.Node.CanvasRect).ToList();
            var sells = labels[3..6].Select(l => l.Node.CanvasRect).ToList();
            // One side counts as left only if its rightmost edge does not pass the other's
            // leftmost edge. If neither side does, the offers overlap and comparing them with the
            // market would mean nothing.
            bool sellsLeft = sells.Max(r => r.XMax) <= buys.Min(r => r.X);
            bool buysLeft = buys.Max(r => r.XMax) <= sells.Min(r => r.X);
            Assert.True(sellsLeft || buysLeft, "The two offers of an item row overlap.");
            Assert.Equal(marketSellsLeft, sellsLeft);
        }
        Assert.Equal(marketSellsLeft, _f.RectOf("SellsHeading").XMax <= _f.RectOf("BuysHeading").X);
    }

    [Fact]
    public void An_empty_log_shows_no_rows()
    {
        _f.Open(ScreenNames.Log);

        Assert.Empty(Rows);
        // With nothing to scroll, the button is hidden and not merely disabled.
        Assert.False(_f.Find("OlderButton").Active);
    }

    [Fact]
    public void Sixty_entries_show_the_fifty_newest()
    {
        Entries(60);

        _f.Open(ScreenNames.Log);

        Assert.Equal(50, Rows.Count);
        // Row 0 is P59 and row 49 is P10, so the ten oldest, P0 to P9, are left out.
        for (int r = 0; r < 50; r++)
            Assert.Equal("P" + (59 - r).ToString(CultureInfo.InvariantCulture), TradeScreensFixture.Texts(Rows[r])[1]);
        Assert.Equal("10.0", TradeScreensFixture.Texts(Rows[49])[0]);
    }

    [Fact]
    public void Every_one_of_fifty_rows_can_be_brought_into_view()
    {
        Entries(60);
        _f.Open(ScreenNames.Log);
        Assert.True(Rows[0].Active);
        Assert.False(Rows[49].Active);

        // With five rows in view, 45 steps reach the end; the other 15 presses must not scroll
        // past it.
        for (int i = 0; i < 60; i++)
            _f.Host.PressKey(Key.Down);
        _f.Host.Frame();

        Assert.True(Rows[49].Active);
        Assert.False(Rows[0].Active);
        Assert.Equal("Rows 46 to 50 of 50", _f.Text("LogPosition"));
        // The rows in view stack from the top of the window.
        Assert.Equal(_f.Find("LogList").WorldPosition.Y, Rows[45].WorldPosition.Y);

        // One step back shows rows 45 to 49, which are indices 44 to 48.
        _f.Host.Click("NewerButton");
        _f.Host.Frame();
        Assert.True(Rows[44].Active);
        Assert.False(Rows[49].Active);
    }

    [Fact]
    public void Dragging_the_list_up_brings_older_rows_into_view()
    {
        Entries(20);
        _f.Open(ScreenNames.Log);
        float pitch = LogLayout.RowHeight + LogLayout.RowSpacing;
        var start = HeadlessHost.CanvasPointOf(Rows[3]);

        _f.Host.MovePointer(start);
        _f.Host.PressFrame();
        // Y grows downwards, so subtracting moves the pointer up. Two and a half row pitches
        // scroll two whole rows, which makes index 2 the first in view.
        _f.Host.MovePointer(start - new Vector2(0, 2.5f * pitch));
        // The button stays down in the frame where the pointer has moved, so the movement counts
        // as a drag and not as a release.
        _f.Host.Input.PrimaryDown = true;
        _f.Host.Frame();
        _f.Host.ReleaseFrame();

        Assert.False(Rows[1].Active);
        Assert.True(Rows[2].Active);

        // The same gesture by touch, the other way: one pitch down brings back one row, so index 1
        // is first.
        var finger = HeadlessHost.CanvasPointOf(Rows[4]);
        _f.Host.Touch(new Touch(0, finger, TouchPhase.Began));
        _f.Host.Touch(new Touch(0, finger + new Vector2(0, pitch), TouchPhase.Moved));
        _f.Host.Touch(new Touch(0, finger + new Vector2(0, pitch), TouchPhase.Ended));
        Assert.True(Rows[1].Active);
        Assert.False(Rows[0].Active);
    }

    [Fact]
    public void After_a_sale_the_planets_row_shows_the_lowered_demand_under_its_old_date()
    {
        _f.Open(ScreenNames.OpsControlPlanet);
        _f.Host.Click("logButton");
        _f.Host.Frame();
        _f.Host.Click("backButton");
        _f.Host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);

        // The date moves on before the sale, so a sale that dated the entry anew would show 4.0
        // instead of 0.0.
        _f.Game.starDate = 4;
        _f.Host.Click("buttonSell2");
        _f.Host.Frame();
        _f.SetSlider(30);
        _f.Host.Click("buttonYes");
        _f.Host.Frame();
        _f.Open(ScreenNames.Log);

        var row = TradeScreensFixture.Texts(Assert.Single(Rows));
        Assert.Equal("0.0", row[0]);
        // The second item row's bought offer: demand for iron ore was 80, and selling 30 leaves
        // 50.
        Assert.Equal(["50", "Iron Ore", "1.2"], row[8..11]);
    }

    [Fact]
    public void A_row_template_without_its_item_rows_still_gives_a_row_per_entry()
    {
        Entries(3);
        _f.Host.Screens.Register("BareLog", scene =>
        {
            var template = new Node("Bare");
            template.Size = new Vector2(400, 30);
            template.AddLabel("as drawn");
            // The details panel is there but holds no item rows, so there is nothing to write the
            // offers into.
            new Node("Panel_Details").SetParent(template);
            var list = scene.CreateNode("LogList");
            list.AddVerticalLayout();
            list.AddBehaviour(new TransactionLogList { LogRowPanel = template });
        });

        _f.Open("BareLog");

        Assert.Equal(3, Rows.Count);
        Assert.All(Rows, r => Assert.Equal("as drawn", r.Label!.Text));
        // One message for each of the three rows, and at Info level: a missing panel is reported
        // but does not stop the list.
        Assert.Equal(3, _f.Host.Log.Count("no panel found"));
        Assert.All(_f.Host.Log.Lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }
}
