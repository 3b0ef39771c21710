using Starfreight.State;

namespace Starfreight.Tests.Play;

/// <summary>
/// What must hold of any game the player can have in hand, however it came about: played,
/// loaded, or loaded from a damaged file that still read as a game.
/// </summary>
internal static class Invariants
{
    /// <summary>Every rule the game breaks, in words; none for a sound game.</summary>
    public static List<string> Broken(GameData game)
    {
        var broken = new List<string>();
        void Require(bool holds, string rule)
        {
            if (!holds)
                broken.Add(rule);
        }

        Require(float.IsFinite(game.credits) && game.credits >= 0, $"credits {game.credits}");
        Require(float.IsFinite(game.starDate) && game.starDate >= 0, $"star date {game.starDate}");
        Require(game.currentStar is not null && game.galaxy.Exists(s => ReferenceEquals(s, game.currentStar)), "the current star is not one of the galaxy");
        if (game.currentStar is { } current)
            Require(game.currentPlanet >= 0 && game.currentPlanet < current.planets.Count, $"current planet {game.currentPlanet}");

        Hold(game, Require);
        foreach (var star in game.galaxy)
        {
            foreach (var planet in star.planets)
                Market(game, planet, Require);
        }
        Log(game, Require);
        return broken;
    }

    private static void Hold(GameData game, Action<bool, string> require)
    {
        var hold = game.shipInventory;
        require(hold.Count <= Limits.CargoLines, $"{hold.Count} cargo lines");
        var commodities = new HashSet<int>();
        double exact = 0;
        foreach (var line in hold)
        {
            bool known = line.index >= 0 && line.index < GameData.masterResourseList.Length;
            require(known, $"a cargo line of commodity {line.index}");
            require(commodities.Add(line.index), $"two cargo lines of commodity {line.index}");
            require(line.quantity >= 1, $"a cargo line of {line.quantity} units");
            require(float.IsFinite(line.paid) && line.paid >= 0, $"a cargo line paid {line.paid}");
            if (known)
                exact += GameData.masterResourseList[line.index].tonnage * line.quantity;
        }
        // Purchases and sales count exact weights, so a game played now has its tonnage at the
        // exact weight (give or take float rounding). A game saved while sales truncated each
        // line to whole tonnes may hide under a tonne a line, and its purchases may then fill
        // the lines past the capacity by what they hid.
        float tonnage = game.tonnageInventory;
        double slack = 1e-3 * Math.Max(1, exact);
        require(float.IsFinite(tonnage) && tonnage > exact - hold.Count - slack && tonnage <= exact + slack,
            $"hold tonnage {tonnage}, lines weigh {exact} in {hold.Count} lines");
        require(exact < game.tonnageMax + hold.Count + slack, $"the lines weigh {exact}, over the capacity {game.tonnageMax}");
    }

    private static void Market(GameData game, PlanetData planet, Action<bool, string> require)
    {
        require(float.IsFinite(planet.LastVisited) && planet.LastVisited >= 0 && planet.LastVisited <= game.starDate,
            $"{planet.name} last visited at {planet.LastVisited}, star date {game.starDate}");
        foreach (var offer in planet.buyList.Concat(planet.sellList))
        {
            require(float.IsFinite(offer.priceMod) && offer.priceMod > 0, $"{planet.name} prices at {offer.priceMod}");
            require(offer.quantity >= 0 && offer.quantity <= offer.quantityMax, $"{planet.name} offers {offer.quantity} of {offer.quantityMax}");
            // As the market would stand after a refill now.
            float cap = offer.quantityMax;
            float candidate = MathF.Min(cap / 100f * (game.starDate - planet.LastVisited) + offer.quantity, cap);
            require((int)candidate >= 0 && (int)candidate <= offer.quantityMax, $"{planet.name} would offer {(int)candidate} of {offer.quantityMax} after a refill");
        }
    }

    private static void Log(GameData game, Action<bool, string> require)
    {
        var planets = new Dictionary<string, PlanetData>(StringComparer.Ordinal);
        foreach (var star in game.galaxy)
        {
            foreach (var planet in star.planets)
                planets.TryAdd(planet.name, planet);
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in game.transactionLogEntries)
        {
            require(seen.Add(entry.tlgName), $"two log entries for {entry.tlgName}");
            require(float.IsFinite(entry.tlgDate) && entry.tlgDate >= 0 && entry.tlgDate <= game.starDate, $"a log entry dated {entry.tlgDate}");
            require(entry.tlgBuy.Count == 3 && entry.tlgSell.Count == 3, $"the log entry for {entry.tlgName} is of a planet without a market");
            require(planets.TryGetValue(entry.tlgName, out var planet)
                && ReferenceEquals(planet.buyList, entry.tlgBuy) && ReferenceEquals(planet.sellList, entry.tlgSell),
                $"the log entry for {entry.tlgName} does not show that planet's own market");
        }
    }
}
