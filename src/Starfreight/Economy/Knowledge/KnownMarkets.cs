using Starfreight.State;

namespace Starfreight.Economy.Knowledge;

/// <summary>
/// What the trade log tells about the galaxy's markets, seen from the current star: which stars
/// were visited and when, and the best price known for each commodity. Made once when a screen
/// opens (the log cannot change while the map, the hold or the market shows); the queries
/// allocate nothing.
///
/// The log's lists are the planets' own, so the offers read here are the markets as they stand,
/// exactly what the log screen shows; prices come from <see cref="Prices.OfferPrice"/> and
/// distances from <see cref="Travel.JumpCost"/>, as in a trade and a jump.
///
/// Who trades: a known market buys a commodity only while its demand in the log is above 0,
/// and sells one only while its stock there is; an offer used up is no offer, wherever it is
/// read (the hold's buyers, the market's margins, the map's lens and the best run). The planet in
/// orbit counts like any other once the log has it, with its market as it stands now, since the
/// log shares its lists.
///
/// Ties: of two offers at the same price the nearer one counts, and of two as near the one
/// first in the galaxy's order (star by star, planet by planet), as in the best run.
/// </summary>
public sealed class KnownMarkets
{
    private readonly KnownMarket[] _markets;
    private readonly float[] _jumpCosts;
    private readonly float[] _visitedOn;

    private KnownMarkets(KnownMarket[] markets, float[] jumpCosts, float[] visitedOn)
    {
        _markets = markets;
        _jumpCosts = jumpCosts;
        _visitedOn = visitedOn;
    }

    /// <summary>The markets in the log that belong to the galaxy, in the galaxy's order.</summary>
    public IReadOnlyList<KnownMarket> Markets => _markets;

    /// <summary>What <paramref name="log"/> tells of the markets of <paramref name="galaxy"/>, seen from <paramref name="here"/>, the current star.</summary>
    public static KnownMarkets Of(List<StarData> galaxy, StarData here, List<TransactionLogEntry> log)
    {
        ArgumentNullException.ThrowIfNull(galaxy);
        ArgumentNullException.ThrowIfNull(here);
        ArgumentNullException.ThrowIfNull(log);
        var visits = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var entry in log)
            visits[entry.tlgName] = entry.tlgDate;

        var markets = new List<KnownMarket>();
        var costs = new float[galaxy.Count];
        var visitedOn = new float[galaxy.Count];
        for (int s = 0; s < galaxy.Count; s++)
        {
            var star = galaxy[s];
            costs[s] = Travel.JumpCost(here, star);
            visitedOn[s] = float.NaN;
            foreach (var planet in star.planets)
            {
                if (!visits.TryGetValue(planet.name, out float date))
                    continue;
                markets.Add(new KnownMarket(s, planet, date));
                if (float.IsNaN(visitedOn[s]) || date > visitedOn[s])
                    visitedOn[s] = date;
            }
        }
        return new KnownMarkets([.. markets], costs, visitedOn);
    }

    /// <summary>What a jump from the current star to star <paramref name="starIndex"/> costs.</summary>
    public float JumpCostTo(int starIndex) => _jumpCosts[starIndex];

    /// <summary>Whether the log has a market of star <paramref name="starIndex"/>, and the star date of its latest visit there.</summary>
    public bool Visited(int starIndex, out float starDate)
    {
        starDate = _visitedOn[starIndex];
        return !float.IsNaN(starDate);
    }

    /// <summary>Where the commodity sells dearest (a planet that still wants it), leaving out <paramref name="except"/>; null when no known market buys it.</summary>
    public KnownOffer? BestSale(int commodity, PlanetData? except = null) => Best(commodity, Side.Sale, -1, except);

    /// <summary>Where the commodity is bought cheapest (a planet that still has it), leaving out <paramref name="except"/>; null when no known market sells it.</summary>
    public KnownOffer? BestPurchase(int commodity, PlanetData? except = null) => Best(commodity, Side.Purchase, -1, except);

    /// <summary><see cref="BestSale"/> among the markets of one star.</summary>
    public KnownOffer? BestSaleAt(int starIndex, int commodity) => Best(commodity, Side.Sale, starIndex, null);

    /// <summary><see cref="BestPurchase"/> among the markets of one star.</summary>
    public KnownOffer? BestPurchaseAt(int starIndex, int commodity) => Best(commodity, Side.Purchase, starIndex, null);

    /// <summary>Every known market that still wants the commodity, in the galaxy's order, into <paramref name="into"/> (cleared first).</summary>
    public void Buyers(int commodity, List<KnownOffer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var market in _markets)
        {
            if (Offered(market.Planet.buyList, commodity) is { } offer)
                into.Add(Offer(market, offer));
        }
    }

    private enum Side { Sale, Purchase }

    private KnownOffer? Best(int commodity, Side side, int starIndex, PlanetData? except)
    {
        KnownOffer? best = null;
        foreach (var market in _markets)
        {
            if ((starIndex >= 0 && market.StarIndex != starIndex) || ReferenceEquals(market.Planet, except))
                continue;
            var list = side == Side.Sale ? market.Planet.buyList : market.Planet.sellList;
            if (Offered(list, commodity) is not { } offer)
                continue;
            var candidate = Offer(market, offer);
            if (best is not { } held || Beats(candidate, held, side))
                best = candidate;
        }
        return best;
    }

    private static bool Beats(KnownOffer candidate, KnownOffer held, Side side)
    {
        if (candidate.Price != held.Price)
            return side == Side.Sale ? candidate.Price > held.Price : candidate.Price < held.Price;
        return candidate.JumpCost < held.JumpCost;
    }

    private KnownOffer Offer(KnownMarket market, PlanetResource offer) =>
        new(market, offer, Prices.OfferPrice(offer), _jumpCosts[market.StarIndex]);

    /// <summary>The offer of the commodity in a logged list while it has units to trade: demand in a buy list, stock in a sell list.</summary>
    private static PlanetResource? Offered(List<PlanetResource> offers, int commodity)
    {
        foreach (var offer in offers)
        {
            if (offer.index == commodity && offer.quantity > 0)
                return offer;
        }
        return null;
    }
}
