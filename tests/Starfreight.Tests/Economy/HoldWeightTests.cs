using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Economy;

/// <summary>A sale recounts the hold with the weights purchases add, so the hold's tonnage is what its lines weigh.</summary>
public class HoldWeightTests
{
    private readonly MemoryLog _log = new();

    [Theory]
    // the hold as commodity and units, line after line, and what it weighs after a sale of none of the first line;
    // a recount that truncated each line to whole tonnes made these 7 + 7, 98, 1 + 100 and 0 + 0
    [InlineData(new[] { ComputerParts, 3, Gold, 10 }, 14.5f)]
    [InlineData(new[] { Livestock, 34 }, 98.6f)]
    [InlineData(new[] { Pirites, 3, IronOre, 100 }, 101.2f)]
    [InlineData(new[] { Medicine, 4, Biologics, 9 }, 1.7f)]
    public void A_sale_recounts_the_hold_with_each_lines_exact_weight(int[] hold, float tonnes)
    {
        var store = new World().Star("Vega").Planet("Vega-1", p => p.Buys(hold[0], 2f, 50, 500).Filled()).Store(log: _log);
        (store.credits, store.tonnageMax, store.buysellType, store.tonnageInventory) = (100f, 500, SELL, 0f);
        for (int i = 0; i < hold.Length; i += 2)
            store.shipInventory.Add(new InventoryItem(hold[i], 10f, hold[i + 1]));

        Assert.Equal(TradeOutcome.Booked, store.YesClick(0, 0, 0, 0f));

        Assert.Equal(tonnes, store.tonnageInventory, 0.0001f);
        Assert.Equal(tonnes, Trading.HoldTonnage(store.shipInventory), 0.0001f);
        Assert.Equal((100f, 50), (store.credits, store.GetPlanet(0).buyList[0].quantity));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_hold_filled_after_a_sale_never_weighs_more_than_it_takes()
    {
        // Light lines that a whole-tonne recount made vanish let purchases fill the hold past 500 t.
        var store = new World().Star("Vega")
            .Planet("Vega-1", p => p.Sells([(Medicine, 0.5f), (Biologics, 0.5f), (IronOre, 0.5f)], 499, 499).Filled())
            .Planet("Vega-2", p => p.Buys(Medicine, 2f, 400, 400).Filled())
            .Store(log: _log);
        (store.credits, store.tonnageMax, store.tonnageInventory) = (10_000f, 500, 100f);
        store.shipInventory.Add(new InventoryItem(IronOre, 20f, 100));

        Book(store, 0, BUY, 0, 4);
        Book(store, 0, BUY, 1, 9);
        Book(store, 1, SELL, 0, 0);
        Assert.Equal(101.7f, store.tonnageInventory, 0.0001f);
        Book(store, 0, BUY, 0, 1);
        Book(store, 0, BUY, 1, 1);
        var fill = store.SetSliderParameters(0, 2, BUY);
        Book(store, 0, BUY, 2, (int)fill.SliderMax);
        Book(store, 1, SELL, 0, 0);

        Assert.InRange(store.tonnageInventory, 499f, 500f);
        Assert.Equal(store.tonnageInventory, Trading.HoldTonnage(store.shipInventory));
        Assert.DoesNotContain((LogLevel.Info, "SELL tonnage Error."), _log.Lines);
    }

    private static void Book(GameData store, int planet, GameData.TransactionType direction, int item, int amount)
    {
        store.currentPlanet = planet;
        store.buysellType = direction;
        var setup = store.SetSliderParameters(planet, item, direction);
        Assert.Equal(TradeOutcome.Booked, store.YesClick(planet, item, setup.InventoryIndex, amount));
    }
}
