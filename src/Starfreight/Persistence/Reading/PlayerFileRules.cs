using System.Runtime.CompilerServices;
using Starfreight.State;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// The rules every game the player can reach keeps, checked on a player file once it is read:
/// a damaged number that still reads as a number must not become a game with negative credits,
/// a market holding more than its cap, a hold that weighs other than its lines, or a planet
/// visited after today. A game written by the game always passes.
/// </summary>
internal static class PlayerFileRules
{
    /// <summary>How far float rounding may carry the hold's tonnage from what its lines weigh.</summary>
    private const double TonnageSlack = 1e-3;

    public static void Check(PlayerData player)
    {
        float today = player.starDate;
        Require(float.IsFinite(today) && today >= 0, $"The star date {today} is not a date of the game.");
        Require(float.IsFinite(player.credits) && player.credits >= 0, $"The credits {player.credits} are not an amount the game can hold.");
        Require(player.tonnageMax >= 0, $"The hold's capacity {player.tonnageMax} is below nothing.");
        Hold(player);
        foreach (var star in player.galaxy)
        {
            Orbits(star);
            foreach (var planet in star.planets)
                Market(planet, today);
        }
        Log(player, today);
    }

    /// <summary>
    /// One line per commodity, each of at least one unit. A purchase adds its exact weight and a
    /// sale recounts the hold truncating each line, so the tonnage lies between those two sums.
    /// </summary>
    private static void Hold(PlayerData player)
    {
        Span<bool> carried = stackalloc bool[GameData.masterResourseList.Length];
        double exact = 0, truncated = 0;
        foreach (var line in player.shipInventory)
        {
            Require(!carried[line.index], $"The hold has two lines of commodity {line.index}.");
            carried[line.index] = true;
            Require(line.quantity >= 1, $"A cargo line holds {line.quantity} units.");
            Require(float.IsFinite(line.paid) && line.paid >= 0, $"A cargo line was paid {line.paid}.");
            float tonnes = GameData.masterResourseList[line.index].tonnage * line.quantity;
            exact += tonnes;
            truncated += (int)tonnes;
        }
        float tonnage = player.tonnageInventory;
        double slack = TonnageSlack * Math.Max(1, exact);
        Require(float.IsFinite(tonnage) && tonnage >= truncated - slack && tonnage <= exact + slack,
            $"The hold's tonnage {tonnage} is not what its lines weigh.");
        Require(tonnage <= player.tonnageMax + slack, $"The hold's tonnage {tonnage} is over its capacity {player.tonnageMax}.");
    }

    /// <summary>A star never entered has no orbits yet; an entered one has a different orbit per planet, innermost first.</summary>
    private static void Orbits(StarData star)
    {
        var planets = star.planets;
        if (planets.Count == 0 || planets[0].orbit == -1)
        {
            foreach (var planet in planets)
                Require(planet.orbit == -1, $"{star.name} has planets with orbits and planets without.");
            return;
        }
        for (int i = 1; i < planets.Count; i++)
            Require(planets[i].orbit > planets[i - 1].orbit, $"{star.name}'s planets do not circle on different orbits, innermost first.");
    }

    private static void Market(PlanetData planet, float today)
    {
        float visited = planet.LastVisited;
        Require(float.IsFinite(visited) && visited >= 0 && visited <= today, $"{planet.name} was last visited at {visited}, not before star date {today}.");
        Offers(planet.buyList, planet.name);
        Offers(planet.sellList, planet.name);
    }

    private static void Offers(List<PlanetResource> offers, string planet)
    {
        foreach (var offer in offers)
        {
            Require(float.IsFinite(offer.priceMod) && offer.priceMod > 0, $"{planet} prices an offer at {offer.priceMod} times its worth.");
            Require(offer.quantity >= 0 && offer.quantity <= offer.quantityMax, $"{planet} offers {offer.quantity} units against a cap of {offer.quantityMax}.");
        }
    }

    /// <summary>One entry per market planet, dated no later than today, showing that planet's own market.</summary>
    private static void Log(PlayerData player, float today)
    {
        // A log entry shares its planet's offer lists, so the buy list tells which planet it shows.
        // Both lookups are made at their full size: grown step by step they allocated twice as much.
        int planets = 0;
        foreach (var star in player.galaxy)
            planets += star.planets.Count;
        var markets = new Dictionary<List<PlanetResource>, PlanetData>(planets, ReferenceEqualityComparer.Instance);
        foreach (var star in player.galaxy)
        {
            foreach (var planet in star.planets)
            {
                if (planet.buyList.Count == 3)
                    markets.TryAdd(planet.buyList, planet);
            }
        }
        var logged = new HashSet<string>(player.transactionLog.Count, StringComparer.Ordinal);
        foreach (var entry in player.transactionLog)
        {
            Require(logged.Add(entry.tlgName), $"The log has two entries for {entry.tlgName}.");
            Require(float.IsFinite(entry.tlgDate) && entry.tlgDate >= 0 && entry.tlgDate <= today, $"A log entry is dated {entry.tlgDate}, not before star date {today}.");
            // Only a market is ever orbited and logged, and the log screen shows its three offers a side.
            Require(entry.tlgBuy.Count == 3 && entry.tlgSell.Count == 3, $"The log entry for {entry.tlgName} is of a planet without a market.");
            Require(markets.TryGetValue(entry.tlgBuy, out var planet)
                && string.Equals(planet.name, entry.tlgName, StringComparison.Ordinal)
                && ReferenceEquals(planet.sellList, entry.tlgSell),
                $"The log entry for {entry.tlgName} does not show that planet's market.");
        }
    }

    private static void Require(bool holds, [InterpolatedStringHandlerArgument(nameof(holds))] ref FailureMessage otherwise)
    {
        if (!holds)
            throw new UnreadableRecordException(otherwise.ToString());
    }
}
