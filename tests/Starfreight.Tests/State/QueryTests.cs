/*
 * Checks the store's read-only questions: what an offer costs, whether the hold has a commodity,
 * and what a store contains before any game begins. Each test builds its own store through World,
 * bare or with one star, and compares exact values.
 */
using Starfreight.State;
using static Starfreight.State.GameData.TransactionType;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.State;

public class QueryTests
{
    [Fact]
    public void A_price_is_the_base_price_times_the_offer_factor_on_the_side_traded()
    {
        // Gold at 2x in what the planet buys; Diamonds at 0.5x in what it sells; the second planet is current.
        var store = new World().Star("Vega")
            .Planet("Vega-1", p => p.Type(PlanetData.PlanetType.Gas))
            .Planet("Vega-2", p => p
                .Buys(Gold, 2f, 50).Buys(IronOre, 1.5f, 50).Buys(IndustrialEquipment, 3f, 50)
                .Sells(Diamonds, 0.5f, 100).Sells(Biologics, 0.8f, 100).Sells(Medicine, 0.7f, 100))
            .At("Vega", planet: 1)
            .Store();

        // The first argument is the offer's place in the planet's list, not a commodity number.
        // SELL reads what the planet buys, so 0 is Gold, 231 x 2 = 462; BUY reads what it sells,
        // so 0 is Diamonds, 792 x 0.5 = 396.
        Assert.Equal(462f, store.GetPrice(0, SELL));
        Assert.Equal(396f, store.GetPrice(0, BUY));
        Assert.Equal(3990f, store.GetPrice(2, SELL));
        // Left as a float product so that it rounds just as the price calculation does.
        Assert.Equal(431.8f * 0.8f, store.GetPrice(1, BUY));
    }

    /// <summary>
    /// A new store has no current star, so the unknown direction must give zero before any planet
    /// is looked up.
    /// </summary>
    [Fact]
    public void A_price_for_no_known_direction_is_zero_without_a_planet_to_look_at()
    {
        var store = new World().Store();

        Assert.Equal(0f, store.GetPrice(0, (GameData.TransactionType)2));
    }

    [Fact]
    public void The_hold_is_searched_line_by_line()
    {
        var store = new World().Store();
        Assert.All(Enumerable.Range(0, 18), i => Assert.False(store.IsInInventory(i)));

        store.shipInventory.Add(new InventoryItem(0, 20f, 100));
        Assert.True(store.IsInInventory(0));
        Assert.All(Enumerable.Range(1, 17), i => Assert.False(store.IsInInventory(i)));

        // A second line shows that the search goes beyond the first.
        store.shipInventory.Add(new InventoryItem(9, 1f, 1));
        Assert.True(store.IsInInventory(9));
    }

    [Fact]
    public void A_new_store_holds_no_game_and_a_best_score_of_one()
    {
        var store = new World().Store();

        Assert.Equal((0f, 0f, 0f, 0, 0), (store.starDate, store.credits, store.tonnageInventory, store.tonnageMax, store.currentPlanet));
        // The best scores start at one, unlike the running figures above, which start at zero.
        Assert.Equal((1f, 1f), (store.bestStarDate, store.bestCredits));
        Assert.Null(store.currentStar);
        Assert.Empty(store.galaxy);
        Assert.Empty(store.shipInventory);
        Assert.Empty(store.transactionLogEntries);
        Assert.Equal(("", BUY, 0), (store.LastScene, store.buysellType, store.buysellItem));
        Assert.Equal(0, store.GetNumOfStars());
    }
}
