using System.Globalization;
using System.Runtime.CompilerServices;
using Starfreight.State;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// The rules every game keeps, whether it was just generated or played for years, checked on a
/// player file once it is read. Each rule is what generation and play can reach, no stricter:
/// a rule that play can break would refuse a player's own save. Each is also strict enough that
/// no screen and no trade can go wrong on a game that passes, so a damaged number that still
/// reads as a number does not become negative credits, an overflowing trade or a market the
/// screens cannot show.
/// </summary>
internal static class PlayerFileRules
{
    /// <summary>How far float rounding may carry the hold's tonnage from what its lines weigh, per tonne.</summary>
    private const double TonnageSlack = 1e-3;

    public static void Check(PlayerData player)
    {
        float today = player.starDate;
        Require(IsStarDate(today), $"The star date {today} is not a date of the game.");
        Require(IsCredits(player.credits), $"The credits {player.credits} are not an amount the game can hold.");
        // Every ship's hold is the same size, and nothing in play changes it.
        Require(player.tonnageMax == Limits.HoldTonnes, $"The hold's capacity {player.tonnageMax} is not the {Limits.HoldTonnes} tonnes of every ship.");
        Hold(player);
        var starNames = new HashSet<string>(player.galaxy.Count, StringComparer.Ordinal);
        foreach (var star in player.galaxy)
        {
            // Generation draws each star's name from the table without putting it back.
            Require(starNames.Add(star.name), $"The galaxy has two stars named {star.name}.");
            Position(star);
            Orbits(star);
            Names(star);
            foreach (var planet in star.planets)
                Market(planet, today);
        }
        Log(player, today);
    }

    /// <summary>Star dates start at 0 and only jumps move them on; see <see cref="Limits.LatestStarDate"/>.</summary>
    public static bool IsStarDate(float date) => date >= 0 && date <= Limits.LatestStarDate;

    /// <summary>Credits are never spent below nothing, and see <see cref="Limits.MostCredits"/>.</summary>
    public static bool IsCredits(float credits) => credits >= 0 && credits <= Limits.MostCredits;

    /// <summary>
    /// One line per commodity, each of at least one unit, and a tonnage that play can leave.
    /// A purchase adds the exact weight of what it buys and a sale recounts the hold with the
    /// same exact weights, so the tonnage is what the lines weigh, within the capacity. Games
    /// saved while a sale's recount truncated each line to whole tonnes load too: that recount
    /// hid the fraction of a tonne each line weighed then, less than a tonne and no more than
    /// the line, and since then a line has only grown (every sale recounts), so a line hides at
    /// most min(1, what it weighs) and exact − hidden ≤ tonnage ≤ exact. A purchase never takes
    /// the tonnage past capacity, so the lines weigh at most capacity + hidden; a sale takes off
    /// at least what the line it lowers hid, so the next recount keeps that bound, though it may
    /// find more than the capacity (the game logs it and the sale stands).
    /// </summary>
    private static void Hold(PlayerData player)
    {
        var hold = player.shipInventory;
        Require(hold.Count <= Limits.CargoLines, $"The hold has {hold.Count} lines, more than {Limits.CargoLines}.");
        Span<bool> carried = stackalloc bool[MasterTables.masterResourseList.Length];
        double exact = 0, hidden = 0;
        foreach (var line in hold)
        {
            Require(!carried[line.index], $"The hold has two lines of commodity {line.index}.");
            carried[line.index] = true;
            Require(line.quantity >= 1, $"A cargo line holds {line.quantity} units.");
            Require(float.IsFinite(line.paid) && line.paid >= 0, $"A cargo line was paid {line.paid}.");
            double weight = Economy.Trading.LineTonnage(line);
            exact += weight;
            hidden += Math.Min(1, weight);
        }
        float tonnage = player.tonnageInventory;
        double slack = TonnageSlack * Math.Max(1, exact);
        Require(tonnage >= exact - hidden - slack && tonnage <= exact + slack,
            $"The hold's tonnage {tonnage} is not what its lines weigh ({exact:F1} tonnes).");
        Require(exact <= player.tonnageMax + hidden + slack,
            $"The hold's lines weigh {exact:F1} tonnes, more than its capacity of {player.tonnageMax}.");
    }

    /// <summary>Every star sits on its own cell of the grid, a little off the cell's corner.</summary>
    private static void Position(StarData star)
    {
        Require(star.XPos is >= Limits.LowestPosition and <= Limits.HighestPosition
            && star.YPos is >= Limits.LowestPosition and <= Limits.HighestPosition,
            $"{star.name} sits at {star.XPos}, {star.YPos}, off the map.");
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

    /// <summary>
    /// A star's planets are named after it and numbered from 1: generation names them so, and the
    /// first entry names them so again, which would change any other name under the log's entry.
    /// </summary>
    private static void Names(StarData star)
    {
        var planets = star.planets;
        for (int i = 0; i < planets.Count; i++)
        {
            string name = planets[i].name;
            Require(IsNumbered(name, star.name, i + 1), $"A planet of {star.name} is named {name}, not {star.name}-{i + 1}.");
        }
    }

    /// <summary>Whether <paramref name="name"/> is <paramref name="star"/>, a hyphen and <paramref name="number"/>, as entry writes it.</summary>
    private static bool IsNumbered(string name, string star, int number)
    {
        Span<char> digits = stackalloc char[2];
        number.TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture);
        return name.Length == star.Length + 1 + written
            && name.StartsWith(star, StringComparison.Ordinal)
            && name[star.Length] == '-'
            && name.AsSpan(star.Length + 1).SequenceEqual(digits[..written]);
    }

    /// <summary>
    /// Gas giants and lava worlds have no market; every other planet buys three commodities and
    /// sells three others, each offer priced and capped as generation made it, with a quantity
    /// that trades lower and refills raise no further than the cap.
    /// </summary>
    private static void Market(PlanetData planet, float today)
    {
        float visited = planet.LastVisited;
        Require(visited >= 0 && visited <= today, $"{planet.name} was last visited at {visited}, not before star date {today}.");
        bool trades = PlanetData.TypeHasMarket(planet.planetType);
        int offers = trades ? Limits.OffersPerSide : 0;
        Require(planet.buyList.Count == offers && planet.sellList.Count == offers,
            $"{planet.name}, a {planet.planetType} planet, buys {planet.buyList.Count} and sells {planet.sellList.Count} commodities, not {offers} and {offers}.");
        Span<bool> named = stackalloc bool[MasterTables.masterResourseList.Length];
        Offers(planet.buyList, planet.name, "buys", Limits.LowestDemandPriceMod, Limits.HighestDemandPriceMod, named);
        Offers(planet.sellList, planet.name, "sells", Limits.LowestSupplyPriceMod, Limits.HighestSupplyPriceMod, named);
    }

    private static void Offers(List<PlanetResource> offers, string planet, string trades, float lowestMod, float highestMod, Span<bool> named)
    {
        foreach (var offer in offers)
        {
            Require(!named[offer.index], $"{planet} trades commodity {offer.index} twice.");
            named[offer.index] = true;
            Require(offer.priceMod >= lowestMod && offer.priceMod <= highestMod, $"{planet} {trades} commodity {offer.index} at {offer.priceMod} times its price.");
            Require(offer.quantityMax is >= Limits.LowestQuantityMax and < Limits.QuantityMaxBelow, $"{planet} caps an offer at {offer.quantityMax} units.");
            Require(offer.quantity >= 0 && offer.quantity <= offer.quantityMax, $"{planet} offers {offer.quantity} units against a cap of {offer.quantityMax}.");
        }
    }

    /// <summary>One entry per market planet, dated no later than today, showing that planet's own market.</summary>
    private static void Log(PlayerData player, float today)
    {
        // A log entry shares its planet's offer lists, so the buy list tells which planet it shows.
        int planets = 0;
        foreach (var star in player.galaxy)
            planets += star.planets.Count;
        var markets = new Dictionary<List<PlanetResource>, PlanetData>(planets, ReferenceEqualityComparer.Instance);
        foreach (var star in player.galaxy)
        {
            foreach (var planet in star.planets)
            {
                if (planet.buyList.Count == Limits.OffersPerSide)
                    markets.TryAdd(planet.buyList, planet);
            }
        }
        var logged = new HashSet<string>(player.transactionLog.Count, StringComparer.Ordinal);
        foreach (var entry in player.transactionLog)
        {
            Require(logged.Add(entry.tlgName), $"The log has two entries for {entry.tlgName}.");
            Require(entry.tlgDate >= 0 && entry.tlgDate <= today, $"A log entry is dated {entry.tlgDate}, not before star date {today}.");
            // Only a market is ever orbited and logged, and the log screen shows its three offers a side.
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
