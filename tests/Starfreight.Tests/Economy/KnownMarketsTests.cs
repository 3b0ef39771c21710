/*
 * Checks what the trader knows of prices through the log: `KnownMarkets` answers from visited
 * planets only, for the whole galaxy or for one star. The tests share one galaxy of five stars, in
 * which equal prices and an unvisited star are placed so that a wrong rule would name another
 * planet. Some of them change an offer's price or quantity, mostly before asking for the known
 * markets, and the last one does so afterwards.
 */
using Starfreight.Economy.Knowledge;
using Starfreight.State;
using static Starfreight.TestKit.Commodities;
using static Starfreight.TestKit.World;

namespace Starfreight.Tests.Economy;

public class KnownMarketsTests
{
    /// <summary>
    /// Goods 10 and 11 are bought but sold nowhere, and 13 and 14 sold but bought nowhere, so the
    /// padding does not touch the answers for the goods under test.
    /// </summary>
    private static readonly (int, float)[] Fillers = [(10, 2f), (11, 2f)];
    private static readonly (int, float)[] FillerSales = [(13, 0.5f), (14, 0.5f)];

    /// <summary>
    /// Here at the origin; Near one jump east, Twin one jump north, Far three jumps east, Unseen
    /// beside Far but never visited. Medicine sells dearest at Far, equally at Near and Twin.
    /// </summary>
    private static World Galaxy() => new World().Credits(10_000).TonnageMax(500)
        .Star("Here", 0, 0).Planet("Home", p => p.Buys([(Gold, 2f), .. Fillers]).Sells([(Medicine, 0.6f), .. FillerSales]))
        .Star("Near", 200, 0).Planet("Near-1", p => p.Buys([(Medicine, 2.5f), .. Fillers]).Sells([(Gold, 0.7f), .. FillerSales]))
            .Planet("Near-2", p => p.Buys([(Medicine, 1.5f), .. Fillers]).Sells([(Gold, 0.55f), .. FillerSales]))
        .Star("Twin", 0, 200).Planet("Twin-1", p => p.Buys([(Medicine, 2.5f), .. Fillers]).Sells([(Gold, 0.55f), .. FillerSales]))
        .Star("Far", 600, 0).Planet("Far-1", p => p.Buys([(Medicine, 3f), .. Fillers]).Sells([(Diamonds, 0.8f), .. FillerSales]))
        .Star("Unseen", 600, 200).Planet("Unseen-1", p => p.Buys([(Medicine, 3f), (Diamonds, 3f), (10, 2f)]).Sells([.. FillerSales, (12, 0.5f)]))
        .Visit("Home", 0).Visit("Near-1", 1).Visit("Near-2", 1.5f).Visit("Twin-1", 2).Visit("Far-1", 5);

    /// <summary>
    /// Unseen-1 pays as much for medicine as Far-1 but was never visited. Far lies 600 from the
    /// origin, and at 200 a jump that costs 3.
    /// </summary>
    [Fact]
    public void The_best_known_sale_is_the_dearest_visited_buyer_with_its_jump_cost()
    {
        var known = Galaxy().Store().KnownMarkets();

        var best = known.BestSale(Medicine)!.Value;

        Assert.Equal(("Far-1", 3, Price(Medicine, 3f), 3f), (best.Market.Planet.name, best.Market.StarIndex, best.Price, best.JumpCost));
    }

    [Fact]
    public void Ties_in_price_go_to_the_nearer_star_and_then_to_the_first_in_the_galaxy()
    {
        var world = Galaxy();
        // Far-1 lists medicine first, so this is its medicine price. Three planets now tie at 2.5:
        // Far drops out at three jumps, and Near, star 1, precedes Twin, star 2, at one jump each.
        world.Galaxy[3].planets[0].buyList[0].priceMod = 2.5f;   // Far now pays what Near and Twin pay
        var known = world.Store().KnownMarkets();

        Assert.Equal("Near-1", known.BestSale(Medicine)!.Value.Market.Planet.name);
        // Near-2 and Twin-1 both sell gold at 0.55 and lie one jump away, so galaxy order decides
        // again.
        Assert.Equal("Near-2", known.BestPurchase(Gold)!.Value.Market.Planet.name);
    }

    [Fact]
    public void Purchases_are_best_where_cheapest_and_a_planet_can_be_left_out()
    {
        var game = Galaxy().Store();
        var known = game.KnownMarkets();

        Assert.Equal("Near-2", known.BestPurchase(Gold)!.Value.Market.Planet.name);
        // Only the planet is left out, not its star: Near-1 stays in the running and loses on
        // price, 0.7 against Twin-1's 0.55.
        Assert.Equal("Twin-1", known.BestPurchase(Gold, except: game.galaxy[1].planets[1])!.Value.Market.Planet.name);
        Assert.Equal("Near-1", known.BestSale(Medicine, except: game.galaxy[3].planets[0])!.Value.Market.Planet.name);
    }

    /// <summary>
    /// Each row would change if the unvisited star counted or if buying and selling were mixed up,
    /// save iron ore's, which nobody trades.
    /// </summary>
    [Theory]
    [InlineData(Diamonds, false, true)]   // only the unvisited star buys them; Far sells them
    [InlineData(0, false, false)]         // no market in the galaxy trades iron ore
    [InlineData(12, false, false)]        // only the unvisited star sells it
    public void Nothing_is_known_of_what_no_logged_market_trades(int commodity, bool sale, bool purchase)
    {
        var known = Galaxy().Store().KnownMarkets();

        Assert.Equal((sale, purchase), (known.BestSale(commodity) is not null, known.BestPurchase(commodity) is not null));
    }

    [Fact]
    public void Each_star_tells_its_latest_visit_and_its_own_best_prices()
    {
        var known = Galaxy().Store().KnownMarkets();

        // Near has two logged visits, at 1 and 1.5, and tells the later one. Unseen has none, so
        // `Visited` returns false and -1 stands in for its date.
        var visits = Enumerable.Range(0, 5).Select(s => known.Visited(s, out float date) ? date : -1f);
        Assert.Equal([0f, 1.5f, 2f, 5f, -1f], visits);
        Assert.Equal(Price(Medicine, 2.5f), known.BestSaleAt(1, Medicine)!.Value.Price);
        Assert.Equal(Price(Gold, 0.55f), known.BestPurchaseAt(1, Gold)!.Value.Price);
        // Unseen-1 does buy medicine, but without a visit the answer is null.
        Assert.Null(known.BestSaleAt(4, Medicine));
        // The jump cost needs no visit and is not rounded: Unseen at (600, 200) is about 632.5
        // away, which makes 3.16 jumps.
        Assert.Equal([0f, 1f, 1f, 3f, MathF.Sqrt(400_000) / 200], Enumerable.Range(0, 5).Select(known.JumpCostTo));
    }

    /// <summary>
    /// `Single` throws when the planet does not trade the good or lists it twice, so a slip in a
    /// test's setup fails at once.
    /// </summary>
    private static PlanetResource OfferOf(GameData game, string planet, int commodity, bool buys) =>
        (buys ? Planet(game, planet).buyList : Planet(game, planet).sellList).Single(o => o.index == commodity);

    private static PlanetData Planet(GameData game, string name) => game.galaxy.SelectMany(s => s.planets).Single(p => p.name == name);

    [Theory]
    [InlineData(0, "Near-1", null, new[] { "Near-1", "Near-2", "Twin-1" })]             // Far wants no more: the nearer of the two at 2.5 is next
    [InlineData(1, "Far-1", "Far-1", new[] { "Near-1", "Near-2", "Twin-1", "Far-1" })]   // one unit more is still a buyer
    public void A_buyer_counts_only_while_its_logged_demand_lasts(int farDemand, string dearest, string? dearestAtFar, string[] buyers)
    {
        var game = Galaxy().Store();
        OfferOf(game, "Far-1", Medicine, buys: true).quantity = farDemand;
        var known = game.KnownMarkets();
        var found = new List<KnownOffer>();

        // Buyers come in galaxy order, not by price: Near-2 at 1.5 stands before Twin-1 at 2.5,
        // and Far-1, the dearest, is last.
        known.Buyers(Medicine, found);

        Assert.Equal(dearest, known.BestSale(Medicine)!.Value.Market.Planet.name);
        // Far has no other planet, so once its demand is gone the star has no sale to offer and
        // the name is null.
        Assert.Equal(dearestAtFar, known.BestSaleAt(3, Medicine)?.Market.Planet.name);
        Assert.Equal(buyers, found.Select(b => b.Market.Planet.name));
    }

    /// <summary>
    /// With Near-2 sold out, the galaxy's cheapest gold is Twin-1's at 0.55, while star Near falls
    /// back on Near-1 at 0.7. With one unit left, Near-2 wins its tie with Twin-1 by galaxy order.
    /// </summary>
    [Theory]
    [InlineData(0, "Twin-1", "Near-1")]   // Near-2 has none left: Twin at the same price, Near-1 dearer at the same star
    [InlineData(1, "Near-2", "Near-2")]   // one unit left is still a seller
    public void A_seller_counts_only_while_its_logged_stock_lasts(int nearStock, string cheapest, string cheapestAtNear)
    {
        var game = Galaxy().Store();
        OfferOf(game, "Near-2", Gold, buys: false).quantity = nearStock;
        var known = game.KnownMarkets();

        Assert.Equal(cheapest, known.BestPurchase(Gold)!.Value.Market.Planet.name);
        Assert.Equal(cheapestAtNear, known.BestPurchaseAt(1, Gold)!.Value.Market.Planet.name);
    }

    [Fact]
    public void Offers_read_through_the_log_are_the_markets_as_they_stand()
    {
        var game = Galaxy().Store();
        var known = game.KnownMarkets();

        // Changed after `KnownMarkets` was called: figures copied at that call would still show
        // the old quantity below.
        game.galaxy[3].planets[0].buyList[0].quantity = 7;

        Assert.Equal(7, known.BestSale(Medicine)!.Value.Offer.quantity);
    }
}
