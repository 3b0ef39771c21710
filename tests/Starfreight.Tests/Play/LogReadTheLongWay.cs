using Starfreight.Economy;
using Starfreight.Economy.Knowledge;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Tests.Play;

/// <summary>
/// The trade log read the long way, to hold what the game reads from it against: entry by entry
/// through its own lists, each found in the galaxy by those very lists rather than by name, every
/// offer with units left to trade gathered, and each best one picked by sorting them all.
/// </summary>
internal static class LogReadTheLongWay
{
    /// <summary>A logged offer: where it is in the galaxy (star, then the planet's place there), its price and the jump to it.</summary>
    public readonly record struct Seen(int Star, int Place, PlanetData Planet, PlanetResource Offer, float Price, float Jump);

    /// <summary>A sale the log tells of: units of a commodity that cost so much each, to a buyer, bought here first or taken from the hold.</summary>
    public readonly record struct Sale(int Commodity, int Units, float UnitCost, Seen Buyer, bool BuyHere)
    {
        public float Profit => (Buyer.Price - UnitCost) * Units;

        public float PerStarDate => Buyer.Jump > 0 ? Profit / Buyer.Jump : float.PositiveInfinity;
    }

    /// <summary>Each entry of the log with its star and its planet's place there, found by its lists; −1 and −1 for one the galaxy lacks.</summary>
    public static List<(int Star, int Place, TransactionLogEntry Entry)> Entries(GameData game) =>
        [.. game.transactionLogEntries.Select(e =>
        {
            int star = game.galaxy.FindIndex(s => s.planets.Exists(p => Holds(p, e)));
            return (star, star < 0 ? -1 : game.galaxy[star].planets.FindIndex(p => Holds(p, e)), e);
        })];

    /// <summary>
    /// The logged offers of a commodity that still trade, in the galaxy's order: buy offers that
    /// want some (<paramref name="buys"/>) or sell offers that have some.
    /// </summary>
    public static List<Seen> Offers(GameData game, int commodity, bool buys)
    {
        var here = game.currentStar!;
        return [.. from l in Entries(game)
                   where l.Star >= 0
                   orderby l.Star, l.Place
                   from o in buys ? l.Entry.tlgBuy : l.Entry.tlgSell
                   where o.index == commodity && o.quantity > 0
                   select new Seen(l.Star, l.Place, game.galaxy[l.Star].planets[l.Place], o, OfferPrice(o), Travel.JumpCost(here, game.galaxy[l.Star]))];
    }

    /// <summary>The dearest buyer of a commodity, other than <paramref name="except"/>; of equal prices the nearer, then the first.</summary>
    public static Seen? DearestBuyer(GameData game, int commodity, PlanetData? except = null) =>
        First(Offers(game, commodity, buys: true).Where(o => !ReferenceEquals(o.Planet, except)).OrderByDescending(o => o.Price).ThenBy(o => o.Jump));

    /// <summary>The cheapest seller of a commodity; of equal prices the nearer, then the first.</summary>
    public static Seen? CheapestSeller(GameData game, int commodity) =>
        First(Offers(game, commodity, buys: false).OrderBy(o => o.Price).ThenBy(o => o.Jump));

    /// <summary>
    /// Every sale with a profit: of each hold line, in the hold's order, to each buyer; with an
    /// empty hold, of each offer of the planet in orbit (when it is logged) as many as the trade
    /// rules let a purchase take now. Units are held to what the buyer wants.
    /// </summary>
    public static List<Sale> Sales(GameData game)
    {
        var goods = game.shipInventory.Count > 0
            ? [.. game.shipInventory.Select(l => (l.index, l.quantity, Cost: l.paid / l.quantity, BuyHere: false))]
            : ForSaleHere(game);
        return [.. from g in goods
                   from b in Offers(game, g.index, buys: true)
                   let sale = new Sale(g.index, Math.Min(g.quantity, b.Offer.quantity), g.Cost, b, g.BuyHere)
                   where sale.Units > 0 && sale.Profit > 0
                   select sale];
    }

    /// <summary>The sale with the most profit a star date; then the greater profit, the nearer buyer, the first found.</summary>
    public static Sale? MostPerStarDate(GameData game) =>
        First(Sales(game).OrderByDescending(s => s.PerStarDate).ThenByDescending(s => s.Profit).ThenBy(s => s.Buyer.Jump));

    /// <summary>An offer as the two readings can compare it: the planet, the price and the jump.</summary>
    public static (string, float, float)? Told(Seen? offer) => offer is { } o ? (o.Planet.name, o.Price, o.Jump) : null;

    public static (string, float, float)? Told(KnownOffer? offer) => offer is { } o ? (o.Market.Planet.name, o.Price, o.JumpCost) : null;

    /// <summary>A run as the two readings can compare it: what, how many, at what cost, to whom, bought where, at what rate.</summary>
    public static object? Told(Sale? sale) =>
        sale is { } s ? (s.Commodity, s.Units, s.UnitCost, s.Buyer.Planet.name, s.BuyHere, s.PerStarDate) : null;

    public static object? Told(TradeRun? run) =>
        run is { } r ? (r.Commodity, r.Units, r.UnitCost, r.Sale.Market.Planet.name, r.BuyHere, r.PerStarDate) : null;

    private static List<(int index, int quantity, float Cost, bool BuyHere)> ForSaleHere(GameData game)
    {
        var planet = game.GetPlanet(game.currentPlanet);
        if (!game.transactionLogEntries.Exists(e => Holds(planet, e)))
            return [];
        return [.. planet.sellList.Select((o, k) => (o.index,
            (int)game.SetSliderParameters(game.currentPlanet, k, TransactionType.BUY).SliderMax,
            game.GetPrice(k, TransactionType.BUY), true))];
    }

    private static bool Holds(PlanetData planet, TransactionLogEntry entry) =>
        ReferenceEquals(planet.buyList, entry.tlgBuy) && ReferenceEquals(planet.sellList, entry.tlgSell);

    private static T? First<T>(IEnumerable<T> sorted)
        where T : struct =>
        sorted.Select(t => (T?)t).FirstOrDefault();
}
