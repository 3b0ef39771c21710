using Starfreight.State;

namespace Starfreight.Economy.Knowledge;

/// <summary>
/// A sale the log knows of: <paramref name="Units"/> of <paramref name="Commodity"/> that cost
/// <paramref name="UnitCost"/> each, sold at <paramref name="Sale"/>. <paramref name="BuyHere"/>
/// tells whether they are still to be bought at the planet in orbit rather than taken from the hold.
/// </summary>
public readonly record struct TradeRun(int Commodity, int Units, float UnitCost, KnownOffer Sale, bool BuyHere)
{
    public float Profit => (Sale.Price - UnitCost) * Units;

    /// <summary>Profit per star date of travel; a sale at the current star takes no travel and counts as endless.</summary>
    public float PerStarDate => Sale.JumpCost > 0 ? Profit / Sale.JumpCost : float.PositiveInfinity;
}

/// <summary>
/// The known sale with the most profit per star date of travel: for what the hold carries, or
/// with an empty hold, for what the planet in orbit sells (when the log has seen its market) as
/// many units as a purchase there may take now. The buyers are the log's known buyers, those that
/// still want the commodity (<see cref="KnownMarkets.Buyers"/>), and units are held to what each
/// wants; sales without profit are left out. Ties go to the greater profit, then the nearer
/// buyer, then the first found (hold line by hold line, buyers in the galaxy's order).
/// </summary>
public static class BestRun
{
    public static TradeRun? Find(Ship ship, KnownMarkets known)
    {
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(known);
        TradeRun? best = null;
        var buyers = new List<KnownOffer>();
        if (ship.shipInventory.Count > 0)
        {
            foreach (var line in ship.shipInventory)
                Consider(ref best, known, buyers, line.index, line.quantity, line.UnitCost, buyHere: false);
            return best;
        }

        if (!InLog(ship, known, out var planet))
            return null;
        for (int item = 0; item < planet.sellList.Count; item++)
        {
            var setup = Trading.PurchaseSetup(ship, planet, item);
            Consider(ref best, known, buyers, planet.sellList[item].index, (int)setup.SliderMax,
                Prices.OfferPrice(planet.sellList[item]), buyHere: true);
        }
        return best;
    }

    private static void Consider(ref TradeRun? best, KnownMarkets known, List<KnownOffer> buyers,
        int commodity, int units, float unitCost, bool buyHere)
    {
        known.Buyers(commodity, buyers);
        foreach (var buyer in buyers)
        {
            var run = new TradeRun(commodity, Math.Min(units, buyer.Offer.quantity), unitCost, buyer, buyHere);
            if (run.Units > 0 && run.Profit > 0 && (best is not { } held || Beats(run, held)))
                best = run;
        }
    }

    private static bool Beats(TradeRun run, TradeRun held)
    {
        if (run.PerStarDate != held.PerStarDate)
            return run.PerStarDate > held.PerStarDate;
        if (run.Profit != held.Profit)
            return run.Profit > held.Profit;
        return run.Sale.JumpCost < held.Sale.JumpCost;
    }

    private static bool InLog(Ship ship, KnownMarkets known, out PlanetData planet)
    {
        planet = ship.Planet(ship.currentPlanet);
        foreach (var market in known.Markets)
        {
            if (ReferenceEquals(market.Planet, planet))
                return true;
        }
        return false;
    }
}
