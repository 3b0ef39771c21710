using Starfreight.Charters;
using Starfreight.Charters.Par;
using Starfreight.State;
using Starfreight.Charters.Journal;
using static Starfreight.Charters.Journal.CharterMoveKind;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Charters;

/// <summary>Small galaxies laid out by hand, where the best move is plain to see, and the par takes it.</summary>
public class ParPlannerTests
{
    // Goods sold here that nobody buys, and goods bought here that nobody sells: they make no run.
    private static readonly (int, float)[] NoBuyers = [(12, 0.5f), (13, 0.5f)];
    private static readonly (int, float)[] NoSellers = [(15, 2f), (16, 2f)];

    private static Action<PlanetBuilder> SellsGold(int quantity = 50) =>
        p => p.Buys([.. NoSellers, (17, 2f)], quantity).Sells([(Gold, 0.5f), .. NoBuyers], quantity);

    private static Action<PlanetBuilder> BuysGold(float priceMod, int quantity = 50) =>
        p => p.Buys([(Gold, priceMod), .. NoSellers], quantity).Sells([.. NoBuyers, (14, 0.5f)], quantity);

    private static readonly Action<PlanetBuilder> NoMarket = p => p.Type(PlanetData.PlanetType.Gas);

    /// <summary>A trader with 10,000 credits and an empty 500-tonne hold.</summary>
    private static World Trader() => new World().Credits(10_000).TonnageMax(500);

    private static ParResult Play(World world, float endDate) =>
        ParPlanner.Play(world.Galaxy, world.Ship, GalaxyCode.FromValue(1), endDate);

    /// <summary>The par's moves of play, without the end every play closes with.</summary>
    private static (CharterMoveKind, int Star, int Planet, int Offer, int Units)[] Steps(ParResult result, int count = int.MaxValue)
    {
        Assert.Equal(End, result.Moves[^1].Kind);
        Assert.Equal(result.Credits, result.Moves[^1].Credits);
        return [.. result.Moves.SkipLast(1).Take(count).Select(m => (m.Kind, m.Star, m.Planet, m.Offer, m.Units))];
    }

    [Fact]
    public void A_trade_between_two_planets_of_the_star_takes_no_time_and_beats_a_dearer_sale_far_away()
    {
        var galaxy = Trader()
            .Star("Home", 0, 0).Planet("Home-1", SellsGold()).Planet("Home-2", BuysGold(1.5f))
            .Star("Far", 800, 0).Planet("Far-1", BuysGold(3f));

        var result = Play(galaxy, 60);

        // Then the gold is gone, and the far buyer has nothing to be sold.
        Assert.Equal([(EnterOrbit, 0, 0, -1, 0), (Buy, 0, 0, 0, 50), (EnterOrbit, 0, 1, -1, 0), (Sell, 0, 1, 0, 50)], Steps(result));
        Assert.Equal(0f, result.Moves[^1].StarDate);
    }

    /// <summary>Gold bought here for 115.5 sells for 346.5 one star date away, to a buyer that wants <c>nearDemand</c>, or for 693 three away, to one that wants 50.</summary>
    private static World NearAndFar(int nearDemand) => Trader()
        .Star("Home", 0, 0).Planet("Home-1", SellsGold())
        .Star("Near", 200, 0).Planet("Near-1", BuysGold(1.5f, nearDemand))
        .Star("Far", 600, 0).Planet("Far-1", BuysGold(3f));

    [Theory]
    // near demand, end, the buyer's star (−1 for no move at all), the units it takes
    [InlineData(50, 60f, 1, 50)]    // 231 × 50 in one star date beats 577.5 × 50 in three
    [InlineData(40, 60f, 2, 50)]    // the near buyer wants 41 on arrival: 9471 a star date, against 9625
    [InlineData(40, 2.9f, 1, 41)]   // the far sale is better, but arrives after the end
    [InlineData(50, 1f, 1, 50)]     // arriving on the last star date is in time
    [InlineData(50, 0.99f, -1, 0)]  // nothing can be sold in time, so nothing is bought
    public void The_par_takes_the_run_with_the_most_profit_per_star_date_that_ends_in_time(int nearDemand, float end, int buyer, int units)
    {
        var result = Play(NearAndFar(nearDemand), end);

        if (buyer < 0)
        {
            Assert.Empty(Steps(result));
            return;
        }
        Assert.Equal([(EnterOrbit, 0, 0, -1, 0), (Buy, 0, 0, 0, units), (Jump, buyer, -1, -1, 0), (EnterOrbit, buyer, 0, -1, 0), (Sell, buyer, 0, 0, units)], Steps(result, 5));
        Assert.All(result.Moves, m => Assert.True(m.StarDate <= end));
    }

    [Theory]
    // Two sellers, each with its own buyer, every gold sale at the same profit. The first way
    // round, the near seller's buyer is two star dates on and the far seller's half a star date:
    // counting only the sale's leg would go the far way. The second, the near seller's buyer is
    // four star dates on: counting only the way to the seller would go the near way.
    // Each seller has 50 and each buyer wants 50, and both grow by one a star date.
    [InlineData(600, 0, 0, 1000, 0, 1100, 1, 51)]   // near seller and its buyer: 3 star dates in all, against 5.5
    [InlineData(1000, 0, 0, 600, 0, 700, 3, 53)]    // far seller and its buyer: 3.5 star dates in all, against 5
    public void A_run_by_way_of_a_seller_counts_the_way_there_and_on_to_the_buyer(int b1X, int b1Y, int s2X, int s2Y, int b2X, int b2Y, int seller, int units)
    {
        var galaxy = Trader()
            .Star("Home", 0, 0).Planet("Home-1", NoMarket)
            .Star("S1", 200, 0).Planet("S1-1", SellsGold())
            .Star("B1", b1X, b1Y).Planet("B1-1", BuysGold(3f))
            .Star("S2", s2X, s2Y).Planet("S2-1", SellsGold())
            .Star("B2", b2X, b2Y).Planet("B2-1", BuysGold(3f));

        var result = Play(galaxy, 60);

        int buyer = seller + 1;
        Assert.Equal([(Jump, seller, -1, -1, 0), (EnterOrbit, seller, 0, -1, 0), (Buy, seller, 0, 0, units), (Jump, buyer, -1, -1, 0)], Steps(result, 4));
    }

    [Fact]
    public void The_par_plans_on_the_markets_as_the_ship_will_find_them()
    {
        // Twenty star dates after the markets were last seen the buyer, which wanted nothing then,
        // wants 21 when the ship gets there: the par buys no more than that.
        var galaxy = Trader()
            .Star("Home", 0, 0).Planet("Home-1", SellsGold())
            .Star("Near", 200, 0).Planet("Near-1", BuysGold(1.5f, quantity: 0))
            .StarDate(20);

        var result = Play(galaxy, 60);

        Assert.Equal([(EnterOrbit, 0, 0, -1, 0), (Buy, 0, 0, 0, 21), (Jump, 1, -1, -1, 0), (EnterOrbit, 1, 0, -1, 0), (Sell, 1, 0, 0, 21)], Steps(result, 5));
    }

    [Theory]
    // what a unit of the hold's gold cost, the buyer's star; −1 for no move at all
    [InlineData(100f, 1)]   // 246.5 a unit one star date away beats 593 three away
    [InlineData(300f, 2)]   // 46.5 a unit one star date away, or 393 three away: the far buyer
    [InlineData(400f, 2)]   // the near buyer pays less than the gold cost
    [InlineData(700f, -1)]  // every buyer pays less than it cost
    public void The_hold_s_cargo_goes_where_it_makes_the_most_over_its_cost_per_star_date(float unitCost, int buyer)
    {
        var galaxy = Trader()
            .Star("Home", 0, 0).Planet("Home-1", NoMarket)
            .Star("Near", 200, 0).Planet("Near-1", BuysGold(1.5f))
            .Star("Far", 600, 0).Planet("Far-1", BuysGold(3f))
            .Carry(Gold, 10, unitCost);

        var result = Play(galaxy, 60);

        if (buyer < 0)
            Assert.Empty(Steps(result));
        else
            Assert.Equal([(Jump, buyer, -1, -1, 0), (EnterOrbit, buyer, 0, -1, 0), (Sell, buyer, 0, 0, 10)], Steps(result));
    }

    [Theory]
    [InlineData("East", "North")]
    [InlineData("North", "East")]
    public void Of_two_runs_alike_the_par_takes_the_one_first_in_the_galaxy_s_order(string first, string second)
    {
        var at = new Dictionary<string, (int X, int Y)> { ["East"] = (200, 0), ["North"] = (0, 200) };
        var galaxy = Trader()
            .Star("Home", 0, 0).Planet("Home-1", NoMarket)
            .Star(first, at[first].X, at[first].Y).Planet(first + "-1", BuysGold(2f))
            .Star(second, at[second].X, at[second].Y).Planet(second + "-1", BuysGold(2f))
            .Carry(Gold, 10, 100f);

        var result = Play(galaxy, 60);

        Assert.Equal((Jump, 1), (result.Moves[0].Kind, result.Moves[0].Star));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void The_par_is_the_same_whatever_orbits_the_stars_are_given(int seed)
    {
        // Only the orbits are drawn, and no trade depends on them: two codes' orbit streams on one galaxy.
        var opening = ParReplay.Opening(seed);
        var one = WorldCopy.Of(opening.galaxy, opening.Ship, []);
        var other = WorldCopy.Of(opening.galaxy, opening.Ship, []);

        var first = ParPlanner.Play(one.Galaxy, one.Ship, GalaxyCode.FromValue(1), 30);
        var second = ParPlanner.Play(other.Galaxy, other.Ship, GalaxyCode.FromValue(2), 30);

        Assert.Equal(first.Moves, second.Moves);
        Assert.NotEqual(one.Galaxy.Select(s => s.planets[0].orbit), other.Galaxy.Select(s => s.planets[0].orbit));
    }

    [Fact]
    public void A_charter_that_ends_before_the_ship_s_star_date_or_a_ship_outside_the_galaxy_is_refused()
    {
        var world = NearAndFar(50).StarDate(5);

        Assert.Throws<ArgumentOutOfRangeException>(() => Play(world, 4.9f));
        world.Ship.currentStar = new World().Star("Elsewhere").Planet("Elsewhere-1", BuysGold(2f)).Galaxy[0];
        Assert.Throws<ArgumentException>(() => Play(world, 60));
    }
}
