/*
 * Plays the galaxy map, the solar view, the market, the trade slider and the log by key presses,
 * in places mixed with clicks, and checks the texts, the focus and the game state that result.
 * Each test builds its own headless fixture, opens a screen, sends keys through the host and reads
 * the screen back. A key that changes the screen is followed by Frame() before the new screen is
 * read. The class belongs to a shared xUnit collection, so it does not run in parallel with the
 * collection's other classes.
 */
using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.NavControlSolar;
using Starfreight.State;
using static Starfreight.State.GameData;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>Every screen played by its keys: the arrows, Enter, Home and End do what the pointer does.</summary>
[Collection(StoreCollection.Name)]
public class KeyPlayTests
{
    private static NavScreensFixture OpenMap() => On(ScreenNames.NavControlGalaxy);

    /// <summary>
    /// Gathers the readout's texts, the selected star's name and the cursor's place into one array,
    /// so that maps from two separate fixtures can be compared by value in a single assertion.
    /// </summary>
    private static string[] MapReadout(NavScreensFixture f)
    {
        var map = f.Controller<NCGButtonEvents>();
        return [f.Text("Selected Name"), f.Text("Selected Class"), f.Text("Selected Planets"), f.Text("Jump Cost"),
            map.selected!.Name, map.selectCursor!.WorldPosition.ToString()];
    }

    [Theory]
    // From Beta, where the ship is and the map's selection starts, Gamma lies up and to the
    // right on the map, Alpha down and to the left.
    [InlineData(Key.Up, Gamma, "Gamma")]
    [InlineData(Key.Right, Gamma, "Gamma")]
    [InlineData(Key.Down, Alpha, "Alpha")]
    [InlineData(Key.Left, Alpha, "Alpha")]
    public void An_arrow_on_the_map_selects_the_nearest_star_that_way_as_a_click_on_its_marker_does(Key arrow, int star, string selected)
    {
        // The click and the key each get a map of their own, so the arrow starts from Beta and not
        // from the star the click has just selected.
        var clicked = OpenMap();
        clicked.Host.Click(clicked.Controller<NCGButtonEvents>().starSprites[star]);
        clicked.Host.Frame();

        var keyed = OpenMap();
        keyed.Host.PressKey(arrow);
        keyed.Host.Frame();

        Assert.Equal(MapReadout(clicked), MapReadout(keyed));
        Assert.Equal(selected, keyed.Text("Selected Name"));
    }

    [Fact]
    public void Arrows_walk_the_map_from_the_selection_and_Enter_jumps_there()
    {
        var f = OpenMap();
        var seen = new List<string>();
        // Starting at Beta: up to Gamma, right to the empty star, up stays, left to Gamma, down to
        // Beta, down to Alpha, which is therefore the star Enter jumps to.
        foreach (var key in new[] { Key.Up, Key.Right, Key.Up, Key.Left, Key.Down, Key.Down })
        {
            f.Host.PressKey(key);
            f.Host.Frame();
            seen.Add(f.Text("Selected Name"));
        }
        // The empty star lies furthest up: the arrow up from it stays.
        Assert.Equal(["Gamma", "Empty", "Empty", "Gamma", "Beta", "Alpha"], seen);
        // The cost is read before Enter, because the jump leaves the map and its controller
        // behind.
        float cost = f.Controller<NCGButtonEvents>().jumpCost;

        // The random numbers are supplied before Enter, so that they are ready for the jump and
        // for the solar view it opens.
        f.Random.Floats(0f, 1.6f, 1.6f);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();

        Assert.Equal(ScreenNames.NavControlSolar, f.Screen);
        Assert.Same(f.Game.galaxy[Alpha], f.Game.currentStar);
        // The jump is paid for in time: the star date afterwards equals the cost the map had
        // worked out.
        Assert.Equal(cost, f.Game.starDate);
    }

    [Fact]
    public void Arrows_on_the_solar_view_select_the_planets_by_orbit_and_Enter_enters_orbit()
    {
        var f = new NavScreensFixture();
        f.Random.Floats(0f, 1.6f, 1.6f, 1.6f);
        f.Host.Open(ScreenNames.NavControlSolar);
        var view = f.Controller<NCSButtonEvents>();

        var seen = new List<string>();
        // The selection starts on planet 0, so the indices run 1, 2, 2, 1, 0, 0: right and down go
        // outwards, up and left inwards, and neither end wraps round.
        foreach (var key in new[] { Key.Right, Key.Down, Key.Right, Key.Up, Key.Left, Key.Left })
        {
            f.Host.PressKey(key);
            // Cursor, selected sprite and the game's current planet have to agree after each key,
            // with no extra frame in between.
            Assert.Equal(view.planetSprites[f.Game.currentPlanet].WorldPosition, view.selectCursor!.WorldPosition);
            Assert.Same(view.planetSprites[f.Game.currentPlanet], view.selected);
            seen.Add(f.Text("Planet Name"));
        }
        // Orbits 0, 4 and 8: the arrows stop at the innermost and the outermost.
        Assert.Equal(["Beta-2", "Beta-3", "Beta-3", "Beta-2", "Beta-1", "Beta-1"], seen);

        // Right from Beta-1 selects Beta-2, which is barren: Enter there leaves the solar view
        // open. One more step right reaches Beta-3, index 2, where Enter opens the market.
        f.Host.PressKey(Key.Right);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, f.Screen);
        f.Host.PressKey(Key.Right);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);
        Assert.Equal(2, f.Game.currentPlanet);
    }

    /// <summary>
    /// The six offers form two columns of three. Down, Right, Left, Right goes Buy2, Sell2, Buy2,
    /// Sell2, so Enter reports the sell side and item 1, counted from zero. The third Down and the
    /// second Right run into an edge and leave the focus where it is.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], "buttonBuy1", TransactionType.BUY, 0)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, "buttonBuy3", TransactionType.BUY, 2)]
    [InlineData(new[] { Key.Right }, "buttonSell1", TransactionType.SELL, 0)]
    [InlineData(new[] { Key.Down, Key.Right, Key.Left, Key.Right }, "buttonSell2", TransactionType.SELL, 1)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Up }, "buttonSell1", TransactionType.SELL, 0)]
    public void The_market_focus_starts_on_the_first_offer_for_sale_and_the_arrows_move_it_over_the_six(
        Key[] arrows, string focused, TransactionType side, int item)
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);
        foreach (var arrow in arrows)
            f.Host.PressKey(arrow);
        // Focus is checked before Enter, since Enter replaces the market with the trade screen.
        Assert.Equal(focused, f.Host.Platform.Ui.Focused?.Node.Name);

        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal(ScreenNames.SliderBuySell, f.Screen);
        Assert.Equal((side, item), (f.Game.buysellType, f.Game.buysellItem));
    }

    [Fact]
    public void The_trade_slider_moves_by_one_by_ten_to_none_and_to_the_most_and_Enter_books_it()
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();

        var amounts = new List<string>();
        // Each pair is a key and whether Shift is held. From 0 the amounts go +1, +10, -1, then to
        // the most; Right at 40 and Left at 0 change nothing, and the last End leaves 40 for Enter
        // to book.
        foreach (var (key, shift) in new[] { (Key.Right, false), (Key.Right, true), (Key.Left, false), (Key.End, false), (Key.Right, false), (Key.Home, false), (Key.Left, false), (Key.End, false) })
        {
            f.Host.PressKey(key, shift);
            f.Host.Frame();
            amounts.Add(f.Text("textSliderQuantity"));
        }
        // 100 credits buy 40 of the iron ore at 2.5: the most the rules allow.
        Assert.Equal(["1", "11", "10", "40", "40", "0", "0", "40"], amounts);
        Assert.Equal("100", f.Text("textSliderCost"));

        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);
        Assert.Equal(0, f.Game.credits);
        // The planet had 50 units of iron ore for sale, and 40 of them were bought.
        Assert.Equal(10, f.Market.sellList[0].quantity);
    }

    [Fact]
    public void On_the_trade_screen_Enter_confirms_wherever_the_ring_is_and_Space_presses_the_offer_it_is_on()
    {
        var f = new TradeScreensFixture();
        // At 215.9 a unit, 100 credits would not buy a single unit of Biologics; 1000 buy four for
        // 863.6, while five would cost 1079.5.
        f.Game.credits = 1000;
        f.Open(ScreenNames.OpsControlPlanet);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal("Iron Ore", f.Text("textItemName"));

        // The ring onto the third offer's button, Space to choose it, End for the most, Enter.
        for (int i = 0; i < 6 && f.Host.Platform.Ui.Focused?.Node.Name != "buttonT2"; i++)
            f.Host.PressKey(Key.Tab);
        // The search for the button gives up after six Tabs, so a ring that misses buttonT2 fails
        // the assertions below instead of looping for ever.
        f.Host.PressKey(Key.Space);
        Assert.Equal("Biologics", f.Text("textItemName"));
        f.Host.PressKey(Key.End);
        Assert.Equal(4, f.Slider.Value);   // 1000 credits buy 4 at 215.9
        // The ring is still on an offer's button here, which shows that the Enter below confirms
        // the trade without the ring having to be on the confirm button.
        Assert.Equal("buttonT2", f.Host.Platform.Ui.Focused?.Node.Name);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);
        // The bought goods are a new line at the end of the hold; the 30 units on offer drop to
        // 26.
        Assert.Equal((Commodities.Biologics, 4), (f.Game.shipInventory[^1].index, f.Game.shipInventory[^1].quantity));
        Assert.Equal(26, f.Market.sellList[2].quantity);
    }

    [Theory]
    // the market's row, what is done on the trade screen, and where the market's ring is after it
    [InlineData("buttonBuy2", "cancel", "buttonBuy2")]
    [InlineData("buttonBuy1", "confirm nothing", "buttonBuy1")]   // refused: no units chosen
    [InlineData("buttonSell2", "confirm ten", "buttonSell2")]
    [InlineData("buttonSell3", "cancel", "buttonSell3")]
    [InlineData("buttonBuy1", "choose the third and cancel", "buttonBuy3")]
    [InlineData("buttonSell3", "choose the second and confirm ten", "buttonSell2")]
    public void Back_on_the_market_the_ring_is_on_the_offer_the_trade_screen_was_on(string row, string done, string ringOn)
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);
        f.Host.Click(row);
        f.Host.Frame();
        Assert.Equal(ScreenNames.SliderBuySell, f.Screen);

        // The trade screen's offer buttons count from zero and the market's from one: buttonT2 is
        // the third offer, the same one as buttonBuy3.
        if (done.StartsWith("choose the", StringComparison.Ordinal))
            f.Host.Click(done.Contains("third", StringComparison.Ordinal) ? "buttonT2" : "buttonT1");
        if (done.EndsWith("ten", StringComparison.Ordinal))
            f.SetSlider(10);
        // The wording of the case picks the key: an ending of "cancel" presses Escape, the others
        // Enter. "confirm nothing" leaves the slider alone, so Enter is pressed with no units
        // chosen and still leads back to the market.
        f.Host.PressKey(done.EndsWith("cancel", StringComparison.Ordinal) ? Key.Escape : Key.Enter);
        f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, f.Screen);
        Assert.Equal(ringOn, f.Host.Platform.Ui.Focused?.Node.Name);
        // Only the market the trade screen returns to takes the ring back; the next opening starts afresh.
        f.Open(ScreenNames.OpsControlPlanet);
        Assert.Equal("buttonBuy1", f.Host.Platform.Ui.Focused?.Node.Name);
    }

    [Theory]
    // a phrase of the trade screen's line of keys, the keys it names, and what the slider or the screen shows after them
    [InlineData("Left/Right one unit", new[] { "Right", "Right", "Left" }, "1")]
    [InlineData("with Shift ten", new[] { "Shift+Right", "Shift+Right", "Shift+Left" }, "10")]
    [InlineData("Home none", new[] { "End", "Home" }, "0")]
    [InlineData("End the most", new[] { "End" }, "40")]
    [InlineData("Tab and Space choose goods", new[] { "Tab", "Tab", "Space" }, "Industrial Equipment")]
    [InlineData("Enter confirms", new[] { "End", "Tab", "Enter" }, ScreenNames.OpsControlPlanet)]
    [InlineData("Esc cancels", new[] { "End", "Escape" }, ScreenNames.OpsControlPlanet)]
    public void Each_key_the_trade_screens_hint_names_does_what_it_says(string phrase, string[] keys, string shown)
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        // The phrase must stand in the hint itself, so rewording the hint means changing these
        // cases too.
        Assert.Contains(phrase, f.Text("KeysHint"), StringComparison.Ordinal);

        foreach (string key in keys)
        {
            bool shift = key.StartsWith("Shift+", StringComparison.Ordinal);
            // "Shift+Right" is cut to "Right" and pressed with Shift held; a plain name is parsed
            // as it is.
            f.Host.PressKey(Enum.Parse<Key>(shift ? key["Shift+".Length..] : key), shift);
        }
        f.Host.Frame();

        // While the trade screen is open, the expected value may be the amount or the item's name;
        // once it has closed, only the screen's name is left to compare. The value must equal a
        // whole element, so "1" is not satisfied by "10".
        string[] seen = f.Screen == ScreenNames.SliderBuySell ? [f.Text("textSliderQuantity"), f.Text("textItemName")] : [f.Screen];
        Assert.Contains(shown, seen);
        if (phrase == "Enter confirms")
            Assert.Equal(0, f.Game.credits);   // the 40 units of iron ore were bought
    }

    [Fact]
    public void Page_keys_Home_and_End_scroll_the_log()
    {
        var f = new TradeScreensFixture();
        // Ten entries more than the log shows, which is why the position counts to 50.
        for (int i = 0; i < 60; i++)
            f.Game.transactionLogEntries.Add(new TransactionLogEntry(i, "P" + i.ToString(CultureInfo.InvariantCulture), f.Market.buyList, f.Market.sellList));
        f.Open(ScreenNames.Log);

        var seen = new List<string>();
        // A page is the five rows in view. End goes to the last full window, 46 to 50, and Page Up
        // on the first rows stays there.
        foreach (var key in new[] { Key.PageDown, Key.PageDown, Key.End, Key.PageUp, Key.Home, Key.PageUp })
        {
            f.Host.PressKey(key);
            seen.Add(f.Text("LogPosition"));
        }
        Assert.Equal(["Rows 6 to 10 of 50", "Rows 11 to 15 of 50", "Rows 46 to 50 of 50", "Rows 41 to 45 of 50",
            "Rows 1 to 5 of 50", "Rows 1 to 5 of 50"], seen);
    }
}
