using Starfreight.Economy;
using Starfreight.State;

namespace Starfreight.Tests.Economy;

public class ReplenishmentTests
{
    [Theory]
    // cap, quantity, last visited, date, quantity after
    [InlineData(300, 120, 0f, 12.5f, 157)]
    [InlineData(300, 120, 0f, 80f, 300)]      // growth past the cap stops at it
    [InlineData(300, 300, 0f, 40f, 300)]      // a full offer stays full
    [InlineData(300, 120, 7f, 7f, 120)]       // no time passed
    [InlineData(50, 30, 0f, 1.5f, 30)]        // 0.75 of a unit is lost
    [InlineData(499, 0, 10f, 10.1f, 0)]
    [InlineData(100, 25, 0.1f, 2.1f, 27)]     // elapsed is a float difference: exactly 2
    [InlineData(125, 25, 0f, 5.6f, 32)]       // 1.25 x 5.6 in float reaches 7; in double it stays below
    public void An_offer_grows_a_hundredth_of_its_cap_per_star_date(int cap, int quantity, float lastVisited, float date, int expected)
    {
        var planet = new World().Star("Vega").Planet("Vega-1", p => p.LastVisited(lastVisited)
            .Buys([(0, 2f), (1, 2f), (2, 2f)], quantity, cap).Sells([(3, 0.5f), (4, 0.5f), (5, 0.5f)], quantity, cap))
            .PlanetNamed("Vega-1");

        // A look ahead sees what the update will make, and changes nothing.
        Assert.All(planet.sellList.Concat(planet.buyList), o => Assert.Equal(expected, Replenishment.QuantityAfter(o, date - planet.LastVisited)));
        Assert.All(planet.sellList.Concat(planet.buyList), o => Assert.Equal(quantity, o.quantity));
        Replenishment.UpdateQuantities(planet, date);

        Assert.All(planet.sellList.Concat(planet.buyList), o => Assert.Equal(expected, o.quantity));
        Assert.Equal(date, planet.LastVisited);
    }

    [Fact]
    public void Every_offer_counts_from_the_same_last_visit()
    {
        // Different caps, so each offer grows by its own rate over the same 10 star dates.
        var planet = new World().Star("Vega").Planet("Vega-1", p => p.LastVisited(5f)
            .Buys(0, 2f, 30, 100).Buys(1, 2f, 30, 200).Buys(2, 2f, 30, 400)
            .Sells(3, 0.5f, 25, 50).Sells(4, 0.5f, 25, 150).Sells(5, 0.5f, 25, 300))
            .PlanetNamed("Vega-1");

        Replenishment.UpdateQuantities(planet, 15f);

        Assert.Equal([40, 50, 70], planet.buyList.Select(o => o.quantity));
        Assert.Equal([30, 40, 55], planet.sellList.Select(o => o.quantity));
        Assert.Equal(15f, planet.LastVisited);
    }

    [Fact]
    public void Lost_fractions_are_not_made_up_later()
    {
        var planet = new World().Star("Vega").Planet("Vega-1", p => p
            .Buys([(0, 2f), (1, 2f), (2, 2f)], 30, 50).Sells([(3, 0.5f), (4, 0.5f), (5, 0.5f)], 30, 50))
            .PlanetNamed("Vega-1");

        Replenishment.UpdateQuantities(planet, 1.5f);
        Replenishment.UpdateQuantities(planet, 3f);

        // Two updates of 1.5 star dates give nothing; one of 3 would have given one unit.
        Assert.All(planet.buyList.Concat(planet.sellList), o => Assert.Equal(30, o.quantity));
    }
}
