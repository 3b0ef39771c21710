using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Starfreight.TestKit;
using static Starfreight.TestKit.Commodities;
using static Starfreight.TestKit.World;

namespace Starfreight.Tests.Screens;

/// <summary>Under each market row, what the trade log knows: the best sale elsewhere of what is sold here, and the margin on cargo wanted here.</summary>
[Collection(StoreCollection.Name)]
public sealed class MarketKnownMarginsTests
{
    private readonly ScreenDriver _driver = new(new SeededRandom(1), new MemoryStorage());

    /// <summary>
    /// In orbit round Here-1, which sells medicine, diamonds and industrial parts and buys iron
    /// ore, gold and inert gas; Vega-2 buys medicine dearly; only Deneb, never visited, buys diamonds.
    /// The hold carries iron ore and gold.
    /// </summary>
    public MarketKnownMarginsTests() => new World().Credits(10_000).TonnageMax(500)
        .Star("Here", 0, 0).Planet("Here-1", p => p.Buys([(IronOre, 3f), (Gold, 2f), (10, 2f)]).Sells([(Medicine, 0.6f), (Diamonds, 0.7f), (IndustrialParts, 0.5f)]))
        .Star("Vega", 300, 400).Planet("Vega-2", p => p.Buys([(Medicine, 2.5f), (11, 2f), (13, 2f)]).Sells([(14, 0.5f), (15, 0.5f), (16, 0.5f)]))
        .Star("Deneb", 600, 0).Planet("Deneb-1", p => p.Buys([(Diamonds, 3f), (11, 2f), (13, 2f)]).Sells([(14, 0.5f), (15, 0.5f), (16, 0.5f)]))
        .Visit("Here-1", 0).Visit("Vega-2", 2)
        .Carry(IronOre, 5, 2f).Carry(Gold, 10, 300f)
        .Into(_driver.Game);

    [Fact]
    public void Each_row_tells_the_best_known_sale_elsewhere_or_the_margin_on_what_the_hold_paid()
    {
        _driver.Open(ScreenNames.OpsControlPlanet);

        // medicine: 80.1 x 2.5 at Vega-2 against 80.1 x 0.6 here, 0.2 t a unit; iron ore here 0.4 x 3, gold 231 x 2
        (string Row, string Text, Color Color)[] expected =
        [
            ("Buy1", "Vega-2 pays 200.25: +152.19/unit, +760.95/t", Theme.Good),
            ("Buy2", "No other known market buys it", Theme.DimText),
            ("Buy3", "No other known market buys it", Theme.DimText),
            ("Sell1", "You paid 2.00: -0.80/unit", Theme.Bad),
            ("Sell2", "You paid 300.00: +162.00/unit", Theme.Good),
            ("Sell3", "", Theme.DimText),
        ];
        Assert.Equal(expected, expected.Select(e => (e.Row, _driver.Text("known" + e.Row), _driver.Find("known" + e.Row).Label!.Color)));
    }

    [Fact]
    public void A_sale_elsewhere_at_a_loss_is_signed_and_the_market_in_orbit_is_not_its_own_buyer()
    {
        var vega = _driver.Game.galaxy[1].planets[0];
        vega.buyList[0].priceMod = 0.5f;
        // Here-1's own lists as the log has them; a buyer of its medicine there would not count.
        _driver.Game.GetPlanet(0).buyList[2] = new PlanetResource(Medicine, 3f, 100, 50);

        _driver.Open(ScreenNames.OpsControlPlanet);

        Assert.Equal("Vega-2 pays 40.05: -8.01/unit, -40.05/t", _driver.Text("knownBuy1"));
        Assert.Equal(Theme.Bad, _driver.Find("knownBuy1").Label!.Color);
    }
}
