/*
 * Checks the planet market screen against a hand-made planet, Testar-2, held in a shared fixture.
 * A test sets the game or market state, opens the screen, acts by click or key, and reads back the
 * texts or the game data the screen changed. The tests separate what is written once at opening,
 * such as the star date and caption colours, from what each frame rewrites. They also cover the
 * ways out: to the trade screen, to the solar view and to the log.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using static Starfreight.State.GameData;

namespace Starfreight.Tests.Screens;

/// <summary>
/// The test classes of one collection do not run in parallel, which matters because the game store
/// is reached through static state.
/// </summary>
[Collection(StoreCollection.Name)]
public sealed class OpsControlPlanetTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a test may change the game or market without
    /// touching the next one.
    /// </summary>
    private readonly TradeScreensFixture _f = new();

    [Fact]
    public void Rows_show_the_orbited_planets_offers_with_general_number_text()
    {
        _f.Open(ScreenNames.OpsControlPlanet);

        Assert.Equal("Star: Testar", _f.Text("starName"));
        Assert.Equal("Planet: Testar-2", _f.Text("planetName"));
        // name, tonnes a unit, unit price, quantity: 1330 × 0.53 is 704.9, not 704.89996
        (string Row, string Name, string Tonnage, string Price, string Quantity)[] expected =
        [
            ("Buy1", "Iron Ore", "1", "2.5", "50"),
            ("Buy2", "Industrial Equipment", "10", "704.9", "10"),
            ("Buy3", "Biologics", "0.1", "215.9", "30"),
            ("Sell1", "Medicine", "0.2", "160.2", "40"),
            ("Sell2", "Iron Ore", "1", "1.2", "80"),
            ("Sell3", "Gold", "0.7", "346.5", "5"),
        ];
        foreach (var row in expected)
        {
            Assert.Equal(row.Name, _f.Caption("button" + row.Row).Text);
            Assert.Equal(row.Tonnage, _f.Text("tonnage" + row.Row));
            Assert.Equal(row.Price, _f.Text("price" + row.Row));
            Assert.Equal(row.Quantity, _f.Text("quantity" + row.Row));
        }
    }

    [Fact]
    public void Goods_in_the_hold_have_green_captions_on_either_side_and_the_rest_black()
    {
        _f.Open(ScreenNames.OpsControlPlanet);

        // Iron Ore is the one good in the hold at the start. It is both the first offer to buy and
        // the second to sell, so one cargo line must colour two captions.
        Assert.Equal(Color.Green, _f.Caption("buttonBuy1").Color);
        Assert.Equal(Color.Green, _f.Caption("buttonSell2").Color);
        foreach (string row in new[] { "Buy2", "Buy3", "Sell1", "Sell3" })
            Assert.Equal(Color.Black, _f.Caption("button" + row).Color);
    }

    [Fact]
    public void Every_frame_rewrites_credits_cargo_and_quantities_but_not_the_star_date()
    {
        _f.Open(ScreenNames.OpsControlPlanet);
        Assert.Equal("StarDate: 0.0", _f.Text("starDate"));

        // The changes are made after the opening, so a text can only follow them if a frame
        // rewrites it.
        _f.Game.starDate = 12.5f;
        _f.Game.credits = 321;
        _f.Game.tonnageInventory = 123.4f;
        // The lists are named from the planet's side: its sellList fills the Buy rows and its
        // buyList the Sell rows. Index 2 here is therefore row Buy3, and index 0 below is row
        // Sell1.
        _f.Market.sellList[2].quantity = 7;
        _f.Market.buyList[0].quantity = 3;
        _f.Host.Frame();

        Assert.Equal("StarDate: 0.0", _f.Text("starDate"));
        Assert.Equal("Credits: 321", _f.Text("credits"));
        Assert.Equal("Inventory: 123.4", _f.Text("inventorySpace"));
        // The hold takes 500 tonnes: 500 less 123.4 leaves 376.6.
        Assert.Equal("Inv Space: 376.6", _f.Text("availableCargoSpace"));
        Assert.Equal("7", _f.Text("quantityBuy3"));
        Assert.Equal("3", _f.Text("quantitySell1"));
        // The captions' colours belong to the opening.
        _f.Game.shipInventory.Clear();
        // With the hold now empty, a recoloured caption would turn black on this frame.
        _f.Host.Frame();
        Assert.Equal(Color.Green, _f.Caption("buttonBuy1").Color);
    }

    [Theory]
    [InlineData("buttonBuy1", TransactionType.BUY, 0)]
    [InlineData("buttonBuy2", TransactionType.BUY, 1)]
    [InlineData("buttonBuy3", TransactionType.BUY, 2)]
    [InlineData("buttonSell1", TransactionType.SELL, 0)]
    [InlineData("buttonSell2", TransactionType.SELL, 1)]
    [InlineData("buttonSell3", TransactionType.SELL, 2)]
    public void A_row_button_hands_its_offer_to_the_trade_screen(string button, TransactionType type, int item)
    {
        _f.Open(ScreenNames.OpsControlPlanet);

        _f.Host.Click(button);
        _f.Host.Frame();

        Assert.Equal(ScreenNames.SliderBuySell, _f.Host.Screen);
        // The row is handed over through two fields of the game, the direction and an index from
        // zero into that side's list, so Buy3 gives BUY and 2.
        Assert.Equal(type, _f.Game.buysellType);
        Assert.Equal(item, _f.Game.buysellItem);
    }

    [Fact]
    public void Leaving_orbit_notes_the_market_once_and_keeps_the_back_screen()
    {
        // Set to a screen other than the market, so that the last check can tell if leaving orbit
        // overwrote it.
        _f.Game.LastScene = ScreenNames.NavControlGalaxy;
        _f.Open(ScreenNames.OpsControlPlanet);
        _f.Host.Click("leaveOrbitButton");
        _f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, _f.Host.Screen);

        _f.Game.starDate = 3;
        _f.Open(ScreenNames.OpsControlPlanet);
        _f.Host.PressKey(Key.Escape);
        _f.Host.Frame();

        // Orbit is left twice, by button at date 0 and by Escape at date 3, yet one entry remains
        // and it carries the later date.
        var entry = Assert.Single(_f.Game.transactionLogEntries);
        Assert.Equal("Testar-2", entry.tlgName);
        Assert.Equal(3f, entry.tlgDate);
        // The entry refers to the market's own list objects, so a later change to an offer shows
        // in the log entry too.
        Assert.Same(_f.Market.buyList, entry.tlgBuy);
        Assert.Same(_f.Market.sellList, entry.tlgSell);
        Assert.Equal(ScreenNames.NavControlGalaxy, _f.Game.LastScene);
    }

    [Fact]
    public void The_log_button_notes_the_market_and_the_back_screen_before_the_log_opens()
    {
        _f.Open(ScreenNames.OpsControlPlanet);

        _f.Host.Click("logButton");
        _f.Host.Frame();

        Assert.Equal(ScreenNames.Log, _f.Host.Screen);
        // Unlike leaving orbit, opening the log does set LastScene, which gives the log a screen
        // to go back to.
        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Game.LastScene);
        Assert.Equal("Testar-2", Assert.Single(_f.Game.transactionLogEntries).tlgName);
    }
}
