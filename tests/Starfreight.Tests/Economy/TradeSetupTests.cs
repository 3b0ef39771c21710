using System.Globalization;
using Starfreight.Economy;
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Economy;

/// <summary>How many units the trade screen allows, and what it says.</summary>
public class TradeSetupTests
{
    /// <summary>A store round planet Vega-1, whose market has the offers named and the rest filled.</summary>
    private static GameData AtMarket(Action<PlanetBuilder> offers) =>
        new World().Star("Vega").Planet("Vega-1", p => { offers(p); p.Filled(); }).Store();

    // Iron Plates: 81.2 credits and 2 tonnes a unit; at 0.5x, 40.6 a unit.
    [Theory]
    // tonnes in the hold, capacity, credits, units offered, most units allowed, what sets the most
    [InlineData(489.5f, 500, 1000f, 100, 5, TradeLimit.FreeTonnes)]    // 10.5 tonnes free hold 5 plates
    [InlineData(490f, 500, 1000f, 5, 5, TradeLimit.Stock)]             // the offer fits exactly: all of it
    [InlineData(490f, 500, 1000f, 6, 5, TradeLimit.FreeTonnes)]
    [InlineData(0f, 500, 100f, 100, 2, TradeLimit.Credits)]            // 100 credits buy 2 at 40.6
    [InlineData(0f, 500, 81.2f, 100, 2, TradeLimit.Credits)]           // exactly the price of 2
    [InlineData(0f, 500, 1000f, 7, 7, TradeLimit.Stock)]               // the stock is the limit
    [InlineData(0f, 500, 1000f, 0, 0, TradeLimit.Stock)]
    [InlineData(500f, 500, 1000f, 100, 0, TradeLimit.FreeTonnes)]      // a full hold
    public void A_purchase_is_limited_by_tonnage_credits_and_stock(float inventory, int capacity, float credits, int offered, float expected, TradeLimit limit)
    {
        var store = AtMarket(p => p.Sells(IronPlates, 0.5f, offered, 500));
        (store.tonnageInventory, store.tonnageMax, store.credits) = (inventory, capacity, credits);

        var setup = store.SetSliderParameters(0, 0, BUY);

        Assert.Equal(new TradeSetup("Buy", "Iron Plates", 40.6f, -1, 0, expected, limit), setup);
    }

    // Livestock: 2.9 tonnes a unit. Iron Ore: 1 tonne, and at this factor 14.169513 credits a unit.
    private const float FourteenPointOneSeven = 35.4237823f;

    [Theory]
    // tonnes in the hold, capacity, credits, commodity, its price factor, units offered; the most
    // allowed and what sets it. Each time a quotient rounds up to a whole number that the
    // purchase's own sums refuse: 47.6 + 2.9 × 156 is 500.00003, and 14.169513 × 295,436 is 4,186,184.2.
    [InlineData(47.6f, 500, 10_000f, Livestock, 1f, 400, 155, TradeLimit.FreeTonnes)]
    [InlineData(0f, 1_000_000, 4_186_184f, IronOre, FourteenPointOneSeven, 400_000, 295_435, TradeLimit.Credits)]
    public void The_most_offered_is_one_the_purchase_accepts(float inventory, int capacity, float credits, int commodity,
        float priceMod, int offered, int expected, TradeLimit limit)
    {
        GameData Store()
        {
            var store = AtMarket(p => p.Sells(commodity, priceMod, offered, 500));
            (store.tonnageInventory, store.tonnageMax, store.credits, store.buysellType) = (inventory, capacity, credits, BUY);
            return store;
        }

        var setup = Store().SetSliderParameters(0, 0, BUY);

        Assert.Equal(((float)expected, limit), (setup.SliderMax, setup.Limit));
        Assert.Equal(TradeOutcome.Booked, Store().YesClick(0, 0, -1, expected));
        Assert.Equal(TradeOutcome.Refused, Store().YesClick(0, 0, -1, expected + 1));
    }

    [Fact]
    public void For_any_hold_credits_and_offer_the_most_offered_is_accepted_and_one_more_is_refused_or_past_the_stock()
    {
        const int seed = 3232;
        var random = new Random(seed);
        int steppedDown = 0, steppedUp = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // Holds of any weight, often in tenths of a tonne; credits from a few to millions,
            // often whole; any commodity at any price factor generation can give, stocked thinly or deep.
            int capacity = random.Next(4) == 0 ? random.Next(1, 1_000_000) : Limits.HoldTonnes;
            float inventory = random.Next(2) == 0 ? random.Next(0, capacity * 10 + 1) / 10f : random.NextSingle() * capacity;
            float credits = (float)Math.Pow(10, random.NextDouble() * 7);
            if (random.Next(2) == 0)
                credits = MathF.Round(credits);
            int commodity = random.Next(GameData.masterResourseList.Length);
            float priceMod = 0.1f + random.NextSingle() * 3;
            int offered = random.Next(2) == 0 ? random.Next(0, 300) : random.Next(0, 2_000_000);
            // Half the time the free tonnes or the credits come within a few steps of a float of a
            // whole number of units, where the quotients round.
            var goods = GameData.masterResourseList[commodity];
            int units = random.Next(1, offered + 2);
            if (random.Next(4) == 0)
                inventory = Nudged(random, capacity - goods.tonnage * units);
            else if (random.Next(3) == 0)
                credits = Nudged(random, goods.price * priceMod * units);
            int lines = random.Next(Limits.CargoLines);
            string drawn = string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}, case {i}: {inventory:R} of {capacity} tonnes, {lines} lines, {credits:R} credits, {offered} of commodity {commodity} at {priceMod:R}");

            GameData Store()
            {
                var store = AtMarket(p => p.Sells(commodity, priceMod, offered, 500));
                (store.tonnageInventory, store.tonnageMax, store.credits, store.buysellType) = (inventory, capacity, credits, BUY);
                store.shipInventory.AddRange(Enumerable.Range(0, lines).Select(l => new InventoryItem(l, 1f, 1)));
                return store;
            }

            var store = Store();
            float most = store.SetSliderParameters(0, 0, BUY).SliderMax;
            float rules = RulesMost(store);

            Assert.True(most >= 0 && most == MathF.Floor(most) && most <= offered, $"{drawn}: the most is {most:R} of {offered} offered");
            if (most >= 1)
                Assert.True(Store().YesClick(0, 0, -1, most) == TradeOutcome.Booked, $"{drawn}: the most offered, {most}, is refused");
            if (most < offered)
            {
                Assert.True(Store().YesClick(0, 0, -1, most + 1) == TradeOutcome.Refused,
                    $"{drawn}: {most + 1}, one more than the most offered and within the stock, is accepted");
            }
            steppedDown += most < rules ? 1 : 0;
            steppedUp += most > rules ? 1 : 0;
        }
        // The draws reach the holds and credits where the rule's own figure is refused, and
        // those where it falls one short of what the purchase takes.
        Assert.True(steppedDown > 10 && steppedUp > 10, $"only {steppedDown} cases offered less than the rule's figure and {steppedUp} more");
    }

    /// <summary>A value moved up or down by a few of the float's smallest steps.</summary>
    private static float Nudged(Random random, float value)
    {
        for (int step = random.Next(-3, 4); step != 0; step -= Math.Sign(step))
            value = step > 0 ? MathF.BitIncrement(value) : MathF.BitDecrement(value);
        return value;
    }

    /// <summary>
    /// The rule's most for a purchase of offer 0, in its own float sums: the stock, what the free
    /// tonnes hold, what the credits pay for.
    /// </summary>
    private static float RulesMost(GameData store)
    {
        var offer = store.GetPlanet(0).sellList[0];
        float t = store.GetResource(offer.index).tonnage;
        float free = store.tonnageMax - store.tonnageInventory;
        float byTonnage = MathF.Ceiling(t * offer.quantity) > free ? MathF.Floor(free / t) : offer.quantity;
        float byCredits = MathF.Floor(store.credits / store.GetPrice(0, BUY));
        return MathF.Min(MathF.Min(byTonnage, byCredits), offer.quantity);
    }

    [Fact]
    public void Free_tonnage_is_divided_in_float()
    {
        // Half a tonne free, Biologics at 0.1 tonnes: 0.5 / 0.1 is 5 in float, 4.99999... in double.
        var store = AtMarket(p => p.Sells(Biologics, 0.5f, 100, 500));
        (store.tonnageInventory, store.tonnageMax, store.credits) = (499.5f, 500, 10000f);

        Assert.Equal(5f, store.SetSliderParameters(0, 0, BUY).SliderMax);
    }

    [Theory]
    [InlineData(15, "Gold", 3f, TradeLimit.Stock)]
    [InlineData(16, "No Inv Slots", 0f, TradeLimit.CargoLines)]
    public void A_hold_of_sixteen_lines_takes_no_purchase(int lines, string itemName, float expected, TradeLimit limit)
    {
        var store = AtMarket(p => p.Sells(Gold, 1f, 3, 500));
        (store.tonnageMax, store.credits) = (500, 10000f);
        // Sixteen lines of the other commodities; fifteen leaves Gold out.
        var others = Enumerable.Range(0, 18).Where(i => i != Gold).Take(lines);
        store.shipInventory.AddRange(others.Select(i => new InventoryItem(i, 0f, 1)));

        var setup = store.SetSliderParameters(0, 0, BUY);

        Assert.Equal((itemName, expected, limit), (setup.ItemName, setup.SliderMax, setup.Limit));
    }

    [Fact]
    public void A_full_hold_refuses_even_a_commodity_it_carries()
    {
        var store = AtMarket(p => p.Sells(Gold, 1f, 3, 500));
        (store.tonnageMax, store.credits) = (500, 10000f);
        store.shipInventory.AddRange(Enumerable.Range(0, 16).Select(i => new InventoryItem(i, 0f, 1)));

        var setup = store.SetSliderParameters(0, 0, BUY);

        Assert.Equal(("No Inv Slots", 0f), (setup.ItemName, setup.SliderMax));
    }

    [Theory]
    // units the planet still buys, units in the hold, most units allowed, what sets the most
    [InlineData(50, 10, 10, TradeLimit.HeldUnits)]
    [InlineData(10, 10, 10, TradeLimit.HeldUnits)]
    [InlineData(7, 10, 7, TradeLimit.Demand)]
    [InlineData(0, 10, 0, TradeLimit.Demand)]
    public void A_sale_is_limited_by_demand_and_the_units_held(int demand, int held, float expected, TradeLimit limit)
    {
        // Gold bought at 2x: 462 a unit. A line of another commodity comes first.
        var store = AtMarket(p => p.Buys(IronOre, 1f, 1, 500).Buys(Gold, 2f, demand, 500));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));
        store.shipInventory.Add(new InventoryItem(5, 100f, held));

        var setup = store.SetSliderParameters(0, 1, SELL);

        Assert.Equal(new TradeSetup("Sell", "Gold", 462f, 1, 1, expected, limit), setup);
    }

    [Fact]
    public void A_sale_of_something_not_carried_allows_nothing()
    {
        var store = AtMarket(p => p.Buys(Gold, 2f, 50, 500));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));

        var setup = store.SetSliderParameters(0, 0, SELL);

        Assert.Equal(new TradeSetup("Sell", "Item NOT in Inv", 462f, -1, 0, 0f, TradeLimit.NotHeld), setup);
    }

    [Fact]
    public void A_sale_draws_on_the_last_line_of_its_commodity()
    {
        var store = AtMarket(p => p.Buys(Gold, 2f, 50, 500));
        store.shipInventory.Add(new InventoryItem(5, 10f, 3));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));
        store.shipInventory.Add(new InventoryItem(5, 10f, 8));

        var setup = store.SetSliderParameters(0, 0, SELL);

        Assert.Equal((2, 8f), (setup.InventoryIndex, setup.SliderMax));
    }
}
