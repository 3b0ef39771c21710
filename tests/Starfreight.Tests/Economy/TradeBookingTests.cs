using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Economy;

/// <summary>What a confirmed trade does to the credits, the hold and the market.</summary>
public class TradeBookingTests
{
    // Copper Ore: 1.5 credits and 1 tonne a unit; at 20x, exactly 30 a unit. Computer Parts: 2.5 tonnes a unit.

    private readonly MemoryLog _log = new();

    /// <summary>A store round planet Vega-1 of star Vega, whose markets are given planet by planet.</summary>
    private GameData AtMarkets(params Action<PlanetBuilder>[] planets)
    {
        var world = new World().Star("Vega");
        for (int p = 0; p < planets.Length; p++)
            world.Planet($"Vega-{p + 1}", planets[p]);
        return world.Store(log: _log);
    }

    /// <summary>Buying at a market that sells what <paramref name="offer"/> names, its other offers filled.</summary>
    private GameData BuyingAt(Action<PlanetBuilder> offer, float credits, float tonnes = 0f, int capacity = 500)
    {
        var store = AtMarkets(p => { offer(p); p.Filled(); });
        (store.credits, store.tonnageInventory, store.tonnageMax, store.buysellType) = (credits, tonnes, capacity, BUY);
        return store;
    }

    /// <summary>Selling from <paramref name="hold"/> at a market that buys what <paramref name="offer"/> names, its other offers filled.</summary>
    private GameData SellingAt(Action<PlanetBuilder> offer, params InventoryItem[] hold)
    {
        var store = AtMarkets(p => { offer(p); p.Filled(); });
        (store.credits, store.tonnageMax, store.buysellType) = (100f, 500, SELL);
        store.shipInventory.AddRange(hold);
        return store;
    }

    [Fact]
    public void A_purchase_of_a_commodity_held_adds_to_its_line()
    {
        var store = BuyingAt(p => p.Sells(CopperOre, 20f, 80), credits: 1000f, tonnes: 10f);
        store.shipInventory.Add(new InventoryItem(0, 20f, 100));
        store.shipInventory.Add(new InventoryItem(CopperOre, 200f, 10));

        var outcome = store.YesClick(0, 0, -1, 5.9f);   // the slider's value truncates to 5

        Assert.Equal(TradeOutcome.Booked, outcome);
        Assert.Equal([(0, 20f, 100), (CopperOre, 350f, 15)], store.shipInventory.Select(Games.Fields));
        Assert.Equal((850f, 15f, 75), (store.credits, store.tonnageInventory, store.GetPlanet(0).sellList[0].quantity));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_purchase_that_would_wrap_a_line_round_is_an_error_that_changes_nothing()
    {
        // No saved game loads with such a line; a count that wrapped would turn the hold negative.
        var store = BuyingAt(p => p.Sells(CopperOre, 20f, 80), credits: 1000f);
        store.shipInventory.Add(new InventoryItem(CopperOre, 200f, int.MaxValue - 2));

        Assert.Throws<OverflowException>(() => store.YesClick(0, 0, -1, 5f));

        Assert.Equal([(CopperOre, 200f, int.MaxValue - 2)], store.shipInventory.Select(Games.Fields));
        Assert.Equal((1000f, 80), (store.credits, store.GetPlanet(0).sellList[0].quantity));
    }

    [Fact]
    public void A_purchase_of_a_new_commodity_opens_a_line_at_the_end()
    {
        var store = BuyingAt(p => p.Sells(ComputerParts, 1f, 80), credits: 1000f, tonnes: 0.5f);
        store.shipInventory.Add(new InventoryItem(0, 20f, 100));

        store.YesClick(0, 0, -1, 3f);

        Assert.Equal([(0, 20f, 100), (ComputerParts, 141.9f, 3)], store.shipInventory.Select(Games.Fields));
        // A purchase adds the exact weight, 7.5 tonnes.
        Assert.Equal(8f, store.tonnageInventory);
    }

    [Theory]
    // credits, tonnes in the hold, capacity, slider value
    [InlineData(150f, 0f, 500, 5f)]       // exactly the credits
    [InlineData(1000f, 495f, 500, 5f)]    // exactly the capacity
    public void A_purchase_that_just_fits_is_booked(float credits, float tonnes, int capacity, float slider)
    {
        var store = BuyingAt(p => p.Sells(CopperOre, 20f, 80), credits, tonnes, capacity);

        Assert.Equal(TradeOutcome.Booked, store.YesClick(0, 0, -1, slider));
        Assert.Equal((credits - 150f, tonnes + 5f), (store.credits, store.tonnageInventory));
    }

    [Theory]
    // credits, tonnes in the hold, capacity, slider value, and the reason logged after "Invalid Trade."
    [InlineData(149.99f, 0f, 500, 5f, "5 Copper Ore cost 150 credits, more than the 149.99 you have.")]
    [InlineData(1000f, 495.5f, 500, 5f, "5 Copper Ore weigh 5 tonnes, more than the 4.5 free in the hold.")]
    [InlineData(1000f, 0f, 500, 0f, "Nothing was bought: no units were chosen on the slider.")]
    [InlineData(1000f, 0f, 500, 0.99f, "Nothing was bought: no units were chosen on the slider.")]
    [InlineData(10f, 499.5f, 500, 5f, "5 Copper Ore weigh 5 tonnes, more than the 0.5 free in the hold.")]   // tonnes are tested before credits
    public void A_purchase_over_a_limit_is_refused_and_changes_nothing(float credits, float tonnes, int capacity, float slider, string reason)
    {
        var store = BuyingAt(p => p.Sells(CopperOre, 20f, 80), credits, tonnes, capacity);

        Assert.Equal(TradeOutcome.Refused, store.YesClick(0, 0, -1, slider));

        Assert.Equal([(LogLevel.Info, "Invalid Trade."), (LogLevel.Info, reason)], _log.Lines);
        Assert.Equal("Invalid Trade.\n" + reason, store.TakeTradeRefusal());
        Assert.Null(store.TakeTradeRefusal());
        Assert.Empty(store.shipInventory);
        Assert.Equal((credits, tonnes, 80), (store.credits, store.tonnageInventory, store.GetPlanet(0).sellList[0].quantity));
    }

    [Theory]
    // units sold of 10 paid 200: lines left, credits after (Gold sells at 462)
    [InlineData(4, 6, 120f, 1948f)]
    [InlineData(0, 10, 200f, 100f)]
    public void A_sale_keeps_the_cost_of_the_units_left(int sold, int left, float paid, float credits)
    {
        var store = SellingAt(p => p.Buys(Gold, 2f, 50, 500), new InventoryItem(5, 200f, 10));

        Assert.Equal(TradeOutcome.Booked, store.YesClick(0, 0, 0, sold));

        Assert.Equal([(5, paid, left)], store.shipInventory.Select(Games.Fields));
        Assert.Equal((credits, 50 - sold), (store.credits, store.GetPlanet(0).buyList[0].quantity));
    }

    [Fact]
    public void The_cost_left_is_divided_before_it_is_multiplied()
    {
        var store = SellingAt(p => p.Buys(Gold, 2f, 50, 500), new InventoryItem(5, 100f, 6));

        store.YesClick(0, 0, 0, 1f);

        // 100 / 6 x 5 in float; 100 x 5 / 6, or the double quotient, gives 83.333336.
        Assert.Equal(83.333328f, store.shipInventory[0].paid);
    }

    [Fact]
    public void Selling_a_whole_line_removes_it_and_the_later_lines_move_up()
    {
        var store = SellingAt(p => p.Buys(Gold, 2f, 50, 500),
            new InventoryItem(0, 20f, 100), new InventoryItem(5, 200f, 10), new InventoryItem(ComputerParts, 30f, 2));

        store.YesClick(0, 0, 1, 10f);

        Assert.Equal([(0, 20f, 100), (ComputerParts, 30f, 2)], store.shipInventory.Select(Games.Fields));
        Assert.Equal(105f, store.tonnageInventory);
    }

    [Fact]
    public void A_hold_over_capacity_after_a_sale_is_logged_and_the_sale_stands()
    {
        var store = SellingAt(p => p.Buys(IronOre, 2f, 50, 500), new InventoryItem(0, 20f, 20));
        store.tonnageMax = 10;

        Assert.Equal(TradeOutcome.Booked, store.YesClick(0, 0, 0, 5f));

        Assert.Equal([(LogLevel.Info, "SELL tonnage Error.")], _log.Lines);
        Assert.Equal((15f, 15), (store.tonnageInventory, store.shipInventory[0].quantity));
    }

    [Fact]
    public void A_sale_with_nothing_in_the_hold_changes_nothing()
    {
        var store = SellingAt(p => p.Buys(Gold, 2f, 50, 500), new InventoryItem(0, 20f, 100));
        store.tonnageInventory = 100.5f;

        Assert.Equal(TradeOutcome.NotInHold, store.YesClick(0, 0, -1, 0f));

        Assert.Equal((100f, 100.5f, 50), (store.credits, store.tonnageInventory, store.GetPlanet(0).buyList[0].quantity));
        Assert.Single(store.shipInventory);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_direction_comes_from_the_stored_choice()
    {
        // The same offer position on both sides: Gold bought at 2x, Copper Ore sold at 20x.
        var store = AtMarkets(p => p
            .Buys(Gold, 2f, 50, 500).Buys(IndustrialEquipment, 2f, 50, 500).Buys(Biologics, 2f, 50, 500)
            .Sells(CopperOre, 20f, 80).Sells(Pirites, 0.5f, 100).Sells(GrainAndSeeds, 0.5f, 100));
        var planet = store.GetPlanet(0);
        (store.credits, store.tonnageMax) = (1000f, 500);
        store.shipInventory.Add(new InventoryItem(5, 200f, 10));

        store.buysellType = SELL;
        store.YesClick(0, 0, 0, 1f);
        Assert.Equal((1462f, 49, 80), (store.credits, planet.buyList[0].quantity, planet.sellList[0].quantity));

        store.buysellType = BUY;
        store.YesClick(0, 0, -1, 1f);
        Assert.Equal((1432f, 49, 79), (store.credits, planet.buyList[0].quantity, planet.sellList[0].quantity));
    }

    [Theory]
    [InlineData(BUY, 45f, 955f)]      // Copper Ore sold there at 30x: 45 credits a unit
    [InlineData(SELL, 60f, 1060f)]    // Copper Ore bought there at 40x: 60 credits a unit
    public void A_trade_prices_the_planet_it_is_made_with_whichever_planet_is_current(GameData.TransactionType direction, float unitPrice, float creditsAfter)
    {
        // The current planet and the one traded with both buy and sell Copper Ore, at other prices.
        var store = AtMarkets(
            p => p.Buys(CopperOre, 20f, 80).Buys(Pirites, 2f, 100).Buys(GrainAndSeeds, 2f, 100)
                .Sells(CopperOre, 20f, 80).Sells(InertGas, 0.5f, 100).Sells(VolatileGas, 0.5f, 100),
            p => p.Buys(CopperOre, 40f, 80).Buys(Pirites, 2f, 100).Buys(GrainAndSeeds, 2f, 100)
                .Sells(CopperOre, 30f, 80).Sells(InertGas, 0.5f, 100).Sells(VolatileGas, 0.5f, 100));
        var here = store.GetPlanet(0);
        (store.credits, store.tonnageInventory, store.tonnageMax, store.buysellType) = (1000f, 10f, 500, direction);
        store.shipInventory.Add(new InventoryItem(CopperOre, 100f, 10));

        var setup = store.SetSliderParameters(1, 0, direction);
        var outcome = store.YesClick(1, 0, setup.InventoryIndex, 1f);

        Assert.Equal((unitPrice, TradeOutcome.Booked, creditsAfter), (setup.ItemCost, outcome, store.credits));
        Assert.Equal((80, 80), (here.buyList[0].quantity, here.sellList[0].quantity));
    }
}
