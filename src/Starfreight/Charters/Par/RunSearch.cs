using Starfreight.Economy;
using Starfreight.State;

namespace Starfreight.Charters.Par;

/// <summary>
/// The run with the most profit per star date that the time left holds, seen from where the ship
/// is, with every market of the galaxy in view.
///
/// A run sells one commodity at one market planet: what the hold already carries of it, or that
/// and what a purchase at another market (or at the same star, or the same planet) adds. Its time
/// is the travel from here to the buyer, by way of the seller when it buys; its profit is what the
/// sale fetches over what the units sold cost, the hold's units at what the trade screen counts
/// they cost a unit. A purchase takes no more than the buyer still wants beyond what the hold
/// carries, and no more than the most the trade rules allow at the seller on arrival.
///
/// Every figure is the one the market will show when the ship gets there: a market is brought up
/// to date on arrival (<see cref="Replenishment.QuantityAfter"/>), and a purchase is limited by
/// the trade rules themselves (<see cref="OfferPreview"/>). Only runs whose every arrival falls on
/// or before the end count, and only those with a profit.
///
/// Ties: of equal rates the more profit, then the shorter run, then the first found, buyers in the
/// galaxy's order (star by star, planet by planet, offer by offer), for each buyer the hold's own
/// cargo first and then the sellers in the same order.
/// </summary>
internal sealed class RunSearch
{
    private readonly List<StarData> _galaxy;
    private readonly float[][] _jumpCosts;
    private readonly MarketPlace[][] _marketsOf;
    private readonly List<Seller>[] _sellers;
    private readonly OfferPreview _preview = new();

    // The search under way: the ship, its star, today and the charter's end.
    private Ship _ship = null!;
    private int _here;
    private float _today;
    private float _endDate;

    /// <summary>An offer for sale the ship can reach in time: where, its price, when the ship gets there, and the most it may buy then.</summary>
    private readonly record struct Seller(MarketPlace At, int Offer, float Price, float Arrival, int Most);

    public RunSearch(List<StarData> galaxy)
    {
        _galaxy = galaxy;
        _jumpCosts = new float[galaxy.Count][];
        _marketsOf = new MarketPlace[galaxy.Count][];
        var markets = new List<MarketPlace>();
        for (int from = 0; from < galaxy.Count; from++)
        {
            _jumpCosts[from] = new float[galaxy.Count];
            for (int to = 0; to < galaxy.Count; to++)
                _jumpCosts[from][to] = Travel.JumpCost(galaxy[from], galaxy[to]);
            markets.Clear();
            var planets = galaxy[from].planets;
            for (int p = 0; p < planets.Count; p++)
            {
                // Enter Orbit asks for what a planet buys, and an arrival refills only a planet that sells.
                if (planets[p].buyList.Count > 0 && planets[p].sellList.Count > 0)
                    markets.Add(new MarketPlace(from, p));
            }
            _marketsOf[from] = [.. markets];
        }
        _sellers = new List<Seller>[MasterTables.masterResourseList.Length];
        for (int i = 0; i < _sellers.Length; i++)
            _sellers[i] = [];
    }

    /// <summary>What the jump from star <paramref name="from"/> to star <paramref name="to"/> costs, as the galaxy map prices it.</summary>
    public float JumpCost(int from, int to) => _jumpCosts[from][to];

    /// <summary>The best run for <paramref name="ship"/> at star <paramref name="here"/> that ends by <paramref name="endDate"/>; null when none makes a profit in time.</summary>
    public CandidateRun? Best(Ship ship, int here, float endDate)
    {
        _ship = ship;
        _here = here;
        _today = ship.starDate;
        _endDate = endDate;
        // A run within the star takes no time, so any one of them beats every run that travels.
        return Best(here, here) ?? Best(0, _galaxy.Count - 1);
    }

    /// <summary>The best run between the markets of stars <paramref name="firstStar"/> to <paramref name="lastStar"/>.</summary>
    private CandidateRun? Best(int firstStar, int lastStar)
    {
        foreach (var list in _sellers)
            list.Clear();
        for (int star = firstStar; star <= lastStar; star++)
        {
            foreach (var at in _marketsOf[star])
                ListSellers(at);
        }
        CandidateRun? best = null;
        for (int star = firstStar; star <= lastStar; star++)
        {
            foreach (var at in _marketsOf[star])
                ConsiderSalesAt(at, ref best);
        }
        return best;
    }

    /// <summary>The offers for sale at <paramref name="at"/> that the ship reaches in time and may buy some of then, each filed under its commodity.</summary>
    private void ListSellers(MarketPlace at)
    {
        var planet = Planet(at);
        float arrival = Arrival(_here, at.Star, _today);
        if (!(arrival <= _endDate))
            return;
        for (int j = 0; j < planet.sellList.Count; j++)
        {
            var offer = planet.sellList[j];
            int stock = Replenishment.QuantityAfter(offer, arrival - planet.LastVisited);
            int most = _preview.MostPurchase(_ship, offer, stock);
            if (most > 0)
                _sellers[offer.index].Add(new Seller(at, j, Prices.OfferPrice(offer), arrival, most));
        }
    }

    /// <summary>The runs that sell at <paramref name="at"/>, offer by offer: the hold's own cargo, then each seller's.</summary>
    private void ConsiderSalesAt(MarketPlace at, ref CandidateRun? best)
    {
        var planet = Planet(at);
        float reached = Arrival(_here, at.Star, _today);
        var hold = _ship.shipInventory;
        for (int k = 0; k < planet.buyList.Count; k++)
        {
            var demand = planet.buyList[k];
            float price = Prices.OfferPrice(demand);
            int line = Hold.LastLineOf(hold, demand.index);
            int held = line < 0 ? 0 : hold[line].quantity;
            float paid = line < 0 ? 0 : hold[line].paid;
            if (held > 0 && reached <= _endDate)
            {
                int units = _preview.MostSale(_ship, demand, Wanted(planet, demand, reached));
                Consider(ref best, new CandidateRun(at, -1, 0, at, k, units, (price - hold[line].UnitCost) * units, reached - _today));
            }
            foreach (var seller in _sellers[demand.index])
            {
                float arrival = Arrival(seller.At.Star, at.Star, seller.Arrival);
                if (!(arrival <= _endDate))
                    continue;
                // After the purchase the hold's line holds both, and the buyer takes them all.
                int units = Math.Min(seller.Most, Wanted(planet, demand, arrival) - held);
                if (units < 1)
                    continue;
                float profit = price * (held + units) - paid - seller.Price * units;
                Consider(ref best, new CandidateRun(seller.At, seller.Offer, units, at, k, held + units, profit, arrival - _today));
            }
        }
    }

    private static void Consider(ref CandidateRun? best, CandidateRun run)
    {
        if (run.SellUnits > 0 && run.Profit > 0 && (best is not { } held || run.Beats(held)))
            best = run;
    }

    private PlanetData Planet(MarketPlace at) => _galaxy[at.Star].planets[at.Planet];

    /// <summary>When a trip from star <paramref name="from"/> on <paramref name="date"/> reaches star <paramref name="to"/>: the same date within a star, else the date the jump adds up to.</summary>
    private float Arrival(int from, int to, float date) => from == to ? date : date + _jumpCosts[from][to];

    /// <summary>What the demand will be when the ship reaches the planet on <paramref name="date"/>.</summary>
    private static int Wanted(PlanetData planet, PlanetResource demand, float date) =>
        Replenishment.QuantityAfter(demand, date - planet.LastVisited);
}
