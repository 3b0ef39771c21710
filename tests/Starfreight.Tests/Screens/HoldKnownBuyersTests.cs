using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.OpsInventoryControl;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Starfreight.TestKit;
using static Starfreight.TestKit.Commodities;
using static Starfreight.TestKit.World;

namespace Starfreight.Tests.Screens;

/// <summary>Beside each cargo line the hold names the best buyer the trade log knows, or says there is none.</summary>
[Collection(StoreCollection.Name)]
public sealed class HoldKnownBuyersTests
{
    private static readonly (int, float)[] Fillers = [(10, 2f), (11, 2f)];
    private static readonly (int, float)[] FillerSales = [(13, 0.5f), (14, 0.5f)];

    private readonly ScreenDriver _driver = new(new SeededRandom(1), new MemoryStorage());

    /// <summary>
    /// Here at the origin buys iron ore and some gold; Vega, 2.5 jumps off, pays more for gold;
    /// Deneb buys diamonds but was never visited, and no one buys medicine.
    /// </summary>
    public HoldKnownBuyersTests() => new World().Credits(10_000).TonnageMax(500)
        .Star("Here", 0, 0).Planet("Here-1", p => p.Buys([(IronOre, 3f), (Gold, 2f), (10, 2f)]).Sells([(Medicine, 0.6f), .. FillerSales]))
        .Star("Vega", 300, 400).Planet("Vega-2", p => p.Buys([(Gold, 2.5f), .. Fillers]).Sells([.. FillerSales, (12, 0.5f)]))
        .Star("Deneb", 600, 0).Planet("Deneb-1", p => p.Buys([(Diamonds, 3f), .. Fillers]).Sells([.. FillerSales, (12, 0.5f)]))
        .Visit("Here-1", 0).Visit("Vega-2", 2)
        .Carry(Gold, 10, 300f).Carry(IronOre, 5, 2f).Carry(Diamonds, 4, 500f).Carry(Medicine, 2, 50f)
        .Into(_driver.Game);

    private GameData Game => _driver.Game;

    private string[] Line(int i) =>
        [_driver.Text("buyer" + i), _driver.Text("buyerPrice" + i), _driver.Text("buyerProfit" + i), _driver.Text("buyerJump" + i)];

    [Fact]
    public void Each_line_shows_its_best_known_buyer_price_profit_a_unit_and_jump_or_that_none_is_known()
    {
        _driver.Open(ScreenNames.OpsInventoryControl);

        // 231 x 2.5 against 300 paid; 0.4 x 3 here against 2 paid; diamonds only unvisited Deneb buys
        Assert.Equal(["Vega-2", "577.50", "+277.50", "2.5"], Line(0));
        Assert.Equal(["Here-1", "1.20", "-0.80", "0.0"], Line(1));
        Assert.Equal([KnownBuyers.NoBuyer, "", "", ""], Line(2));
        Assert.Equal([KnownBuyers.NoBuyer, "", "", ""], Line(3));
        Assert.Equal(["", "", "", ""], Line(4));
        Assert.Equal([Theme.Good, Theme.Bad], [_driver.Find("buyerProfit0").Label!.Color, _driver.Find("buyerProfit1").Label!.Color]);
        Assert.Equal(Theme.DimText, _driver.Find("buyer2").Label!.Color);
    }

    [Fact]
    public void The_column_is_filled_again_when_the_hold_changes_and_not_otherwise()
    {
        _driver.Open(ScreenNames.OpsInventoryControl);

        // Prices cannot change while the hold shows; one that did would show only once a line changed.
        Game.galaxy[1].planets[0].buyList[0].priceMod = 3f;
        _driver.Host.Frames(3);
        Assert.Equal(["Vega-2", "577.50", "+277.50", "2.5"], Line(0));

        Game.shipInventory[0].paid = 7000f;
        Game.shipInventory.RemoveAt(1);
        _driver.Host.Frame();
        Assert.Equal(["Vega-2", "693.00", "-7.00", "2.5"], Line(0));
        Assert.Equal(Theme.Bad, _driver.Find("buyerProfit0").Label!.Color);
        Assert.Equal(KnownBuyers.NoBuyer, Line(1)[0]);
        Assert.Equal(["", "", "", ""], Line(3));

        Game.shipInventory[2] = new InventoryItem(IronOre, 0.5f, 1);
        _driver.Host.Frame();
        Assert.Equal(["Here-1", "1.20", "+0.70", "0.0"], Line(2));
    }
}
