using Starfreight.Economy.Knowledge;
using static Starfreight.TestKit.TradersGalaxy;

namespace Starfreight.Tests.Economy;

public class BestRunTests
{
    private const int Medicine = 3, Gold = 5, Plastics = 14;

    private static readonly (int, float)[] Fillers = [(10, 2f), (11, 2f)];
    private static readonly (int, float)[] FillerSales = [(12, 0.5f), (13, 0.5f)];

    /// <summary>Medicine sells for 2.5 one jump away (wanting <paramref name="nearDemand"/>) and for 3 three jumps away.</summary>
    private static TradersGalaxy Galaxy(int nearDemand = 50) => new TradersGalaxy()
        .Star("Here", 0, 0, Market("Home", [(Plastics, 2f), .. Fillers], [(Gold, 0.5f), .. FillerSales]))
        .Star("Near", 200, 0, Market("Near-1", [(Medicine, 2.5f), .. Fillers], [.. FillerSales, (15, 0.5f)], nearDemand))
        .Star("Far", 600, 0, Market("Far-1", [(Medicine, 3f), (Gold, 2f), (10, 2f)], [.. FillerSales, (15, 0.5f)]))
        .Visit("Home", 0).Visit("Near-1", 1).Visit("Far-1", 2);

    private static TradeRun? Run(TradersGalaxy galaxy) => BestRun.Find(galaxy.Game.Ship, galaxy.Game.KnownMarkets());

    [Theory]
    [InlineData(50, "Near-1", 10)]   // 1.9 × 80.1 × 10 in one star date beats 2.4 × 80.1 × 10 in three
    [InlineData(4, "Far-1", 10)]     // Near wants only 4: 608.8 in one star date loses to 1922.4 in three
    [InlineData(0, "Far-1", 10)]     // a buyer that wants nothing is no sale
    public void The_run_is_the_sale_of_the_hold_with_the_most_profit_per_star_date(int nearDemand, string buyer, int units)
    {
        var galaxy = Galaxy(nearDemand).Carry(Medicine, 10, Price(Medicine, 0.6f));

        var run = Run(galaxy)!.Value;

        Assert.Equal((buyer, units, Medicine, false), (run.Sale.Market.Planet.name, run.Units, run.Commodity, run.BuyHere));
        Assert.Equal((run.Sale.Price - Price(Medicine, 0.6f)) * units / run.Sale.JumpCost, run.PerStarDate);
    }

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
        var galaxy = Galaxy().Carry(Medicine, 10, Price(Medicine, 3f)).Carry(15, 5, 1f);

        Assert.Null(Run(galaxy));
    }

    [Fact]
    public void With_an_empty_hold_the_run_buys_here_as_many_as_a_purchase_may_take()
    {
        var galaxy = Galaxy();
        galaxy.Game.credits = Price(Gold, 0.5f) * 7 + 1;   // seven units are all the credits pay for

        var run = Run(galaxy)!.Value;

        Assert.Equal(("Far-1", Gold, 7, true, Price(Gold, 0.5f)), (run.Sale.Market.Planet.name, run.Commodity, run.Units, run.BuyHere, run.UnitCost));
    }

    [Fact]
    public void With_an_empty_hold_and_the_planet_here_unseen_there_is_no_run()
    {
        var galaxy = Galaxy();
        galaxy.Game.transactionLogEntries.RemoveAt(0);

        Assert.Null(Run(galaxy));
    }

    [Fact]
    public void Equal_rates_go_to_the_greater_profit()
    {
        // Gold bought for 288.75: sold for 346.5 one jump away or for 462 three jumps away, 577.5 a star date either way.
        var galaxy = new TradersGalaxy()
            .Star("Here", 0, 0, Market("Home", [.. Fillers, (12, 2f)], [(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Star("Near", 200, 0, Market("Near-1", [(Gold, 1.5f), .. Fillers], [(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Star("Far", 600, 0, Market("Far-1", [(Gold, 2f), .. Fillers], [(13, 0.5f), (14, 0.5f), (15, 0.5f)]))
            .Visit("Near-1", 1).Visit("Far-1", 2)
            .Carry(Gold, 10, 288.75f);

        var run = Run(galaxy)!.Value;

        Assert.Equal(("Far-1", 1732.5f, 577.5f), (run.Sale.Market.Planet.name, run.Profit, run.PerStarDate));
    }
}
