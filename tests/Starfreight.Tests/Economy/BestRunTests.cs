/*
 * Checks how `BestRun.Find` picks the trade with the most profit per star date from the ship's
 * hold and the markets in its log. Each test shapes a small galaxy with the `World` builder, and
 * `Run` turns it into a store and asks for the run. Goods already carried are matched with known
 * buyers, while an empty hold leads to a purchase at the current planet. Null stands for no
 * profitable run.
 */
using Starfreight.Economy.Knowledge;
using static Starfreight.TestKit.Commodities;
using static Starfreight.TestKit.World;

namespace Starfreight.Tests.Economy;

public class BestRunTests
{
    /// <summary>
    /// Goods 10 and 11 are only ever bought here and the filler sales find no buyer, so the padding
    /// cannot become a run of its own.
    /// </summary>
    private static readonly (int, float)[] Fillers = [(10, 2f), (11, 2f)];
    private static readonly (int, float)[] FillerSales = [(12, 0.5f), (13, 0.5f)];

    /// <summary>Medicine sells for 2.5 one jump away (wanting <paramref name="nearDemand"/>) and for 3 three jumps away.</summary>
    private static World Galaxy(int nearDemand = 50) => Trader()
        .Star("Here", 0, 0).Planet("Home", p => p.Buys([(Plastics, 2f), .. Fillers]).Sells([(Gold, 0.5f), .. FillerSales]))
        .Star("Near", 200, 0).Planet("Near-1", p => p.Buys([(Medicine, 2.5f), .. Fillers], nearDemand).Sells([.. FillerSales, (15, 0.5f)], nearDemand))
        .Star("Far", 600, 0).Planet("Far-1", p => p.Buys([(Medicine, 3f), (Gold, 2f), (10, 2f)]).Sells([.. FillerSales, (15, 0.5f)]))
        .Visit("Home", 0).Visit("Near-1", 1).Visit("Far-1", 2);

    /// <summary>A trader with 10,000 credits and an empty 500-tonne hold.</summary>
    private static World Trader() => new World().Credits(10_000).TonnageMax(500);

    private static TradeRun? Run(World world)
    {
        var store = world.Store();
        return BestRun.Find(store.Ship, store.KnownMarkets());
    }

    /// <summary>
    /// Per star date, Near-1 gives 1521.9 for ten units and 608.8 for four, against 1922.4 / 3 =
    /// 640.8 at Far-1. Limited demand therefore turns the choice around.
    /// </summary>
    [Theory]
    [InlineData(50, "Near-1", 10)]   // 1.9 × 80.1 × 10 in one star date beats 2.4 × 80.1 × 10 in three
    [InlineData(4, "Far-1", 10)]     // Near wants only 4: 608.8 in one star date loses to 1922.4 in three
    [InlineData(0, "Far-1", 10)]     // a buyer that wants nothing is no sale
    public void The_run_is_the_sale_of_the_hold_with_the_most_profit_per_star_date(int nearDemand, string buyer, int units)
    {
        var galaxy = Galaxy(nearDemand).Carry(Medicine, 10, Price(Medicine, 0.6f));

        var run = Run(galaxy)!.Value;

        Assert.Equal((buyer, units, Medicine, false), (run.Sale.Market.Planet.name, run.Units, run.Commodity, run.BuyHere));
        // The floats are compared without a tolerance, so the order of the arithmetic matters
        // here.
        Assert.Equal((run.Sale.Price - Price(Medicine, 0.6f)) * units / run.Sale.JumpCost, run.PerStarDate);
    }

    /// <summary>
    /// A profit over a jump cost of zero is an infinite rate, which outranks the medicine's finite
    /// one however small the sale.
    /// </summary>
    [Fact]
    public void A_sale_at_the_current_star_takes_no_travel_and_comes_first()
    {
        var galaxy = Galaxy().Carry(Medicine, 10, Price(Medicine, 0.6f)).Carry(Plastics, 3, 1f);

        var run = Run(galaxy)!.Value;

        Assert.Equal(("Home", Plastics, 3, float.PositiveInfinity), (run.Sale.Market.Planet.name, run.Commodity, run.Units, run.PerStarDate));
    }

    [Fact]
    public void Sales_at_a_loss_and_goods_no_known_market_buys_give_no_run()
    {
        // Far-1 pays just what the medicine cost, so breaking even is no run either, and nobody
        // buys good 15. Home's gold would pay at Far-1, yet it is not proposed while the hold
        // carries something.
        var galaxy = Galaxy().Carry(Medicine, 10, Price(Medicine, 3f)).Carry(15, 5, 1f);

        Assert.Null(Run(galaxy));
    }

    [Fact]
    public void With_an_empty_hold_the_run_buys_here_as_many_as_a_purchase_may_take()
    {
        // At 115.5 a unit seven cost 808.5; the one credit over leaves room for rounding but not
        // for an eighth.
        var galaxy = Galaxy().Credits(Price(Gold, 0.5f) * 7 + 1);   // seven units are all the credits pay for

        var run = Run(galaxy)!.Value;

        Assert.Equal(("Far-1", Gold, 7, true, Price(Gold, 0.5f)), (run.Sale.Market.Planet.name, run.Commodity, run.Units, run.BuyHere, run.UnitCost));
    }

    [Fact]
    public void With_an_empty_hold_and_the_planet_here_unseen_there_is_no_run()
    {
        var galaxy = Galaxy();
        // Home's visit is logged first, so this drops it: the ship still stands there, but what
        // the planet sells is no longer known.
        galaxy.Log.RemoveAt(0);

        Assert.Null(Run(galaxy));
    }

    /// <summary>
    /// Ten units earn 577.5 at Near-1 and 1732.5 over three star dates at Far-1. These figures are
    /// exact in a float, so the rates truly tie, and Near-1, which comes first in galaxy and log,
    /// must still lose.
    /// </summary>
    [Fact]
    public void Equal_rates_go_to_the_greater_profit()
    {
        // Gold bought for 288.75: sold for 346.5 one jump away or for 462 three jumps away, 577.5 a star date either way.
        var galaxy = Trader()
            .Star("Here", 0, 0).Planet("Home", p => p.Buys([.. Fillers, (12, 2f)]).Sells([(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Star("Near", 200, 0).Planet("Near-1", p => p.Buys([(Gold, 1.5f), .. Fillers]).Sells([(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Star("Far", 600, 0).Planet("Far-1", p => p.Buys([(Gold, 2f), .. Fillers]).Sells([(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Visit("Near-1", 1).Visit("Far-1", 2)
            .Carry(Gold, 10, 288.75f);

        var run = Run(galaxy)!.Value;

        Assert.Equal(("Far-1", 1732.5f, 577.5f), (run.Sale.Market.Planet.name, run.Profit, run.PerStarDate));
    }
}
