using Starfreight.State;

namespace Starfreight.Charters.Par;

/// <summary>
/// A world of its own, made from another: every star, planet, offer, cargo line and log entry
/// new, so that play on one leaves the other as it was. What the original shares the copy shares
/// the same way: the ship's star is the copy's star, a log entry shows its copied planet's own
/// lists, and every list keeps its capacity. Names are strings, which nothing changes, and stay
/// shared. So the copy saves to the same bytes as the original but for one count the save file
/// keeps of each list, of the changes made to it, which tells nothing of the game: a copy's lists
/// count their own from none.
/// </summary>
public sealed record WorldCopy(List<StarData> Galaxy, Ship Ship, List<TransactionLogEntry> Log)
{
    /// <summary>A copy of the galaxy, the ship and the trade log.</summary>
    public static WorldCopy Of(List<StarData> galaxy, Ship ship, List<TransactionLogEntry> log)
    {
        ArgumentNullException.ThrowIfNull(galaxy);
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(log);
        var copier = new Copier();
        var stars = Copier.Each(galaxy, copier.Star);
        var copied = new Ship
        {
            starDate = ship.starDate,
            credits = ship.credits,
            tonnageInventory = ship.tonnageInventory,
            tonnageMax = ship.tonnageMax,
            currentStar = ship.currentStar is { } star ? copier.Star(star) : null,
            currentPlanet = ship.currentPlanet,
            shipInventory = Copier.Each(ship.shipInventory, line => new InventoryItem(line.index, line.paid, line.quantity)),
        };
        var entries = Copier.Each(log, entry => new TransactionLogEntry(entry.tlgDate, entry.tlgName,
            copier.Offers(entry.tlgBuy), copier.Offers(entry.tlgSell)));
        return new WorldCopy(stars, copied, entries);
    }

    /// <summary>Copies each object once, however many places refer to it.</summary>
    private sealed class Copier
    {
        private readonly Dictionary<object, object> _made = new(ReferenceEqualityComparer.Instance);

        public StarData Star(StarData star) => Once(star, s =>
            new StarData(s.name, s.starClass, s.XPos, s.YPos, Each(s.planets, Planet)) { numOfPlanets = s.numOfPlanets });

        public List<PlanetResource> Offers(List<PlanetResource> offers) => Once(offers, o => Each(o, Offer));

        /// <summary>A new list of the copies, as roomy as the original: the save file writes a list's capacity.</summary>
        public static List<TCopy> Each<T, TCopy>(List<T> items, Func<T, TCopy> copy)
        {
            var list = new List<TCopy>(items.Capacity);
            foreach (var item in items)
                list.Add(copy(item));
            return list;
        }

        private PlanetData Planet(PlanetData planet) => Once(planet, p =>
            new PlanetData(p.name, p.planetType, p.orbit, p.LastVisited, Offers(p.buyList), Offers(p.sellList)));

        private PlanetResource Offer(PlanetResource offer) => Once(offer, o =>
            new PlanetResource(o.index, o.priceMod, o.quantityMax, o.quantity));

        private TCopy Once<T, TCopy>(T original, Func<T, TCopy> copy)
            where T : class
            where TCopy : class
        {
            if (_made.TryGetValue(original, out object? made))
                return (TCopy)made;
            var fresh = copy(original);
            _made[original] = fresh;
            return fresh;
        }
    }
}
