using Starfreight.Economy;
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;

namespace Starfreight.Tests.Economy;

/// <summary>How many units the trade screen allows, and what it says.</summary>
public class TradeSetupTests
{
    // Iron Plates: 81.2 credits and 2 tonnes a unit; at 0.5x, 40.6 a unit.
    private const int IronPlates = 6;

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
        var store = Games.StoreAt(null, Games.Seller(new PlanetResource(IronPlates, 0.5f, 500, offered)));
        (store.tonnageInventory, store.tonnageMax, store.credits) = (inventory, capacity, credits);

        var setup = store.SetSliderParameters(0, 0, BUY);

        Assert.Equal(new TradeSetup("Buy", "Iron Plates", 40.6f, -1, 0, expected, limit), setup);
    }

    [Fact]
    public void Free_tonnage_is_divided_in_float()
    {
        // Half a tonne free, Biologics at 0.1 tonnes: 0.5 / 0.1 is 5 in float, 4.99999... in double.
        var store = Games.StoreAt(null, Games.Seller(new PlanetResource(2, 0.5f, 500, 100)));
        (store.tonnageInventory, store.tonnageMax, store.credits) = (499.5f, 500, 10000f);

        Assert.Equal(5f, store.SetSliderParameters(0, 0, BUY).SliderMax);
    }

    [Theory]
    [InlineData(15, "Gold", 3f, TradeLimit.Stock)]
    [InlineData(16, "No Inv Slots", 0f, TradeLimit.CargoLines)]
    public void A_hold_of_sixteen_lines_takes_no_purchase(int lines, string itemName, float expected, TradeLimit limit)
    {
        var store = Games.StoreAt(null, Games.Seller(new PlanetResource(5, 1f, 500, 3)));
        (store.tonnageMax, store.credits) = (500, 10000f);
        // Sixteen lines of the other commodities; fifteen leaves Gold out.
        var others = Enumerable.Range(0, 18).Where(i => i != 5).Take(lines);
        store.shipInventory.AddRange(others.Select(i => new InventoryItem(i, 0f, 1)));

        var setup = store.SetSliderParameters(0, 0, BUY);

        Assert.Equal((itemName, expected, limit), (setup.ItemName, setup.SliderMax, setup.Limit));
    }

    [Fact]
    public void A_full_hold_refuses_even_a_commodity_it_carries()
    {
        var store = Games.StoreAt(null, Games.Seller(new PlanetResource(5, 1f, 500, 3)));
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
        var store = Games.StoreAt(null, Games.Buyer(new(0, 1f, 500, 1), new(5, 2f, 500, demand)));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));
        store.shipInventory.Add(new InventoryItem(5, 100f, held));

        var setup = store.SetSliderParameters(0, 1, SELL);

        Assert.Equal(new TradeSetup("Sell", "Gold", 462f, 1, 1, expected, limit), setup);
    }

    [Fact]
    public void A_sale_of_something_not_carried_allows_nothing()
    {
        var store = Games.StoreAt(null, Games.Buyer(new PlanetResource(5, 2f, 500, 50)));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));

        var setup = store.SetSliderParameters(0, 0, SELL);

        Assert.Equal(new TradeSetup("Sell", "Item NOT in Inv", 462f, -1, 0, 0f, TradeLimit.NotHeld), setup);
    }

    [Fact]
    public void A_sale_draws_on_the_last_line_of_its_commodity()
    {
        var store = Games.StoreAt(null, Games.Buyer(new PlanetResource(5, 2f, 500, 50)));
        store.shipInventory.Add(new InventoryItem(5, 10f, 3));
        store.shipInventory.Add(new InventoryItem(1, 10f, 3));
        store.shipInventory.Add(new InventoryItem(5, 10f, 8));

        var setup = store.SetSliderParameters(0, 0, SELL);

        Assert.Equal((2, 8f), (setup.InventoryIndex, setup.SliderMax));
    }
}
