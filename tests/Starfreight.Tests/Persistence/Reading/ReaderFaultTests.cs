/*
 * Checks that specific kinds of damage are refused, and for which reason. Faults in references are
 * made by patching a saved file or by writing a game whose current star is a copy. Unsound numbers
 * are made by altering a late game in memory, saving it and loading it into an empty game through
 * the same storage. The inner exception's message must then appear within the message for the
 * player, and for some damages it must equal a text built from the damaged game. A last fact loads
 * the same late game undamaged, which ties the refusals to the damage.
 */
using System.Buffers.Binary;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;
using Starfreight.Tests.Play;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>Damaged files the hostile corpus found loading as games; each is refused now.</summary>
public class ReaderFaultTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_of_offers_pointed_at_an_array_of_another_kind_is_refused(bool empty)
    {
        var storage = new MemoryStorage();
        var game = Games.New(3, storage);
        game.Save();
        byte[] file = storage.Read(game.PlayerFilePath);
        // The references are offsets into the file at which a four-byte, little-endian record id
        // stands; kinds maps such an id to the type name of its record. Reading the id at an
        // offset and looking it up tells what the reference points at.
        var (references, kinds) = DamagedSaves.References(file);
        // Twenty stars: the galaxy's array holds more than a market's three offers.
        int galaxyArray = kinds.First(k => k.Value == "Starfreight.State.StarData[]").Key;
        // The empty offer lists of the planets without a market share one empty array, the
        // array of offers that more than one reference names; a market's lists have their own.
        int offersArray = references
            .Where(at => kinds[BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at))] == "Starfreight.State.PlanetResource[]")
            .GroupBy(at => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at)))
            .First(named => empty ? named.Count() > 1 : named.Count() == 1)
            .First();
        // Redirects a single reference. In the empty case many lists name the shared array, and
        // only the first of them is made to name the galaxy's array instead.
        storage.Put(game.PlayerFilePath, DamagedSaves.WithInt32(file, offersArray, galaxyArray));

        // An empty list is told by its array's type; a list with offers by its elements' kind.
        var refused = Games.Refused(Games.Empty(storage));
        Assert.Contains(empty ? "holds an array of StarData[]" : "is not a PlanetResource record", refused.Message, StringComparison.Ordinal);
    }
    /// <summary>
    /// The copy agrees with a star of the galaxy in each value passed to it, so only a check by
    /// identity can tell them apart. Handing it the same list of planets, or a new list of the same
    /// planets, must make no difference.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_current_star_that_copies_one_of_the_galaxy_is_refused_as_not_one_of_its_stars(bool sharesPlanets)
    {
        var storage = new MemoryStorage();
        var game = Games.New(3, storage);
        var star = game.currentStar!;
        game.currentStar = new StarData(star.name, star.starClass, star.XPos, star.YPos, sharesPlanets ? star.planets : [.. star.planets]);
        storage.Put(game.PlayerFilePath, Oracle.PlayerFile(game));

        var refused = Games.Refused(Games.Empty(storage));
        // The inner message is the bare reason and can be compared whole; the outer one also says
        // where the file was kept.
        Assert.Equal("The current star is not one of the galaxy's stars.", refused.InnerException!.Message);
    }
}

/// <summary>Numbers a damaged file can carry that read as numbers but no game can reach.</summary>
public class UnsoundValueTests
{
    /// <summary>
    /// Each name selects a case of the switch, and some also an entry of ExactReasons. A name
    /// without a case would leave the game sound, and the test would fail for want of a refusal.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "credits below 0", "credits not a number", "star date not a number", "star date below 0",
        "an offer over its cap", "an offer below 0", "a cap below 0", "a price factor below 0", "a price factor of 0",
        "a planet visited after today", "a planet visited before time began",
        "a log entry dated after today", "two log entries for one planet", "a log entry showing another market",
        "a log entry for a planet without a market",
        "a hold lighter than its lines", "a hold heavier than its lines", "a hold over its capacity",
        "two lines of one commodity", "a line of no units", "a line paid below 0",
        "two planets on one orbit", "a star half entered",
        "a market that buys and sells nothing", "a market that sells and buys nothing", "a gas giant with a market",
        "a desert world without a market", "one commodity bought and sold at one market",
        "a price factor of the largest float", "a cap and a quantity of the largest integer", "a hold of the largest integer",
        "credits of the largest float", "credits of infinity", "a star date of infinity",
    ];

    /// <summary>
    /// Where breaking one rule would upset another, the case repairs the other, so that the refusal
    /// comes from the rule it names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_whose_numbers_no_game_can_reach_is_refused_with_the_reason(string damage)
    {
        var storage = new MemoryStorage();
        var game = LateGame.Build(storage, 5);
        // Three offers on sale mean a full market, so the cases may index 0 to 2.
        var market = game.galaxy.SelectMany(s => s.planets).First(p => p.sellList.Count == 3);
        // The second line and not the first, because one case removes the first while the expected
        // text still needs this one.
        var line = game.shipInventory[1];
        float weight = GameData.masterResourseList[line.index].tonnage;
        switch (damage)
        {
            case "credits below 0": game.credits = -0.5f; break;
            // NaN compares false with any number, so a check that only refuses values below 0 or
            // above the most would let it through.
            case "credits not a number": game.credits = float.NaN; break;
            case "star date not a number": game.starDate = float.NaN; break;
            case "star date below 0": game.starDate = -1; break;
            case "an offer over its cap": market.sellList[0].quantity = market.sellList[0].quantityMax + 1; break;
            case "an offer below 0": market.buyList[2].quantity = -1; break;
            case "a cap below 0": market.buyList[1].quantityMax = -5; break;
            case "a price factor below 0": market.sellList[1].priceMod = -2.5f; break;
            case "a price factor of 0": market.buyList[0].priceMod = 0; break;
            case "a planet visited after today": market.LastVisited = game.starDate + 1; break;
            case "a planet visited before time began": market.LastVisited = -32768; break;
            case "a log entry dated after today": game.transactionLogEntries[0].tlgDate = game.starDate + 0.5f; break;
            case "two log entries for one planet": game.transactionLogEntries.Add(game.transactionLogEntries[^1]); break;
            // Copies the list: the offers are the same but the list is another object, and an
            // entry must show the planet's own.
            case "a log entry showing another market": game.transactionLogEntries[0].tlgSell = [.. game.transactionLogEntries[0].tlgSell]; break;
            case "a log entry for a planet without a market":
                var bare = game.galaxy.SelectMany(s => s.planets).First(p => p.sellList.Count == 0);
                // Uses the planet's own lists and today's date, so the missing market is the fault
                // left to find.
                game.transactionLogEntries.Add(new TransactionLogEntry(game.starDate, bare.name, bare.buyList, bare.sellList));
                break;
            // The tonnage is stored beside the lines and must equal their weight. Cases below that
            // alter the lines recompute it with Weight, or this mismatch could be the reason
            // given.
            case "a hold lighter than its lines": game.tonnageInventory = 0; break;
            case "a hold heavier than its lines": game.tonnageInventory += 2; break;
            // The cast rounds down, so adding 2 puts this line alone over the capacity whatever
            // its weight. For 500 tonnes and 3 a unit that is 166 + 2 = 168 units, or 504 tonnes.
            case "a hold over its capacity": line.quantity = (int)(game.tonnageMax / weight) + 2; game.tonnageInventory = Weight(game); break;
            // One line is added and one removed, which keeps the hold at 16 lines and clear of the
            // limit on their number.
            case "two lines of one commodity": game.shipInventory.Add(new InventoryItem(line.index, 0, 1)); game.shipInventory.RemoveAt(0); game.tonnageInventory = Weight(game); break;
            case "a line of no units": line.quantity = 0; game.tonnageInventory = Weight(game); break;
            case "a line paid below 0": line.paid = -1; break;
            // Empties the list in place, so a log entry showing this market still holds the same
            // object.
            case "a market that buys and sells nothing": market.sellList.Clear(); break;
            case "a market that sells and buys nothing": market.buyList.Clear(); break;
            // The type decides the market: Gas must have no offers, Desert three on each side.
            // This case and the next change the type and leave the lists alone.
            case "a gas giant with a market": market.planetType = PlanetData.PlanetType.Gas; break;
            case "a desert world without a market":
                var bareWorld = game.galaxy.SelectMany(s => s.planets).First(p => p.sellList.Count == 0);
                bareWorld.planetType = PlanetData.PlanetType.Desert;
                break;
            case "one commodity bought and sold at one market": market.sellList[2].index = market.buyList[2].index; break;
            case "a price factor of the largest float": market.buyList[1].priceMod = float.MaxValue; break;
            // Both are raised together, since the quantity may equal the cap; what remains to
            // refuse is the size of the cap.
            case "a cap and a quantity of the largest integer": (market.sellList[0].quantityMax, market.sellList[0].quantity) = (int.MaxValue, int.MaxValue); break;
            case "a hold of the largest integer": game.tonnageMax = int.MaxValue; break;
            case "credits of the largest float": game.credits = float.MaxValue; break;
            case "credits of infinity": game.credits = float.PositiveInfinity; break;
            case "a star date of infinity": game.starDate = float.PositiveInfinity; break;
            case "two planets on one orbit":
            case "a star half entered":
                // Needs a star with orbits set and at least two planets. Orbits 2 and 5 become 2
                // and 2 in one case, and 2 and -1 in the other, where -1 marks an orbit not set.
                var entered = game.galaxy.First(s => s.planets.Count >= 2 && s.planets[0].orbit >= 0);
                entered.planets[1].orbit = damage == "a star half entered" ? -1 : entered.planets[0].orbit;
                break;
        }
        game.Save();

        var reader = Games.Empty(storage);
        var problem = Games.Refused(reader);
        Assert.Null(reader.currentStar);
        // The reason follows the plain statement, before where the file went.
        string reason = problem.InnerException!.Message;
        Assert.StartsWith($"The saved game could not be read. {reason} The file was kept as ", problem.Message, StringComparison.Ordinal);
        // The texts are built from the damaged game, so planet names, commodities and dates follow
        // whatever the late game contains. Damages without an entry are held only to the general
        // form above.
        if (ExactReasons.TryGetValue(damage, out var expected))
            Assert.Equal(expected(game, market, line), reason);
    }

    /// <summary>Some reasons word for word: the value that broke the rule is named as the game holds it.</summary>
    private static readonly Dictionary<string, Func<GameData, PlanetData, InventoryItem, string>> ExactReasons = new()
    {
        ["credits below 0"] = (_, _, _) => "The credits -0.5 are not an amount the game can hold.",
        ["credits not a number"] = (_, _, _) => "The credits NaN are not an amount the game can hold.",
        ["a price factor below 0"] = (_, market, _) => $"{market.name} sells commodity {market.sellList[1].index} at -2.5 times its price.",
        ["a planet visited before time began"] = (game, market, _) => $"{market.name} was last visited at -32768, not before star date {game.starDate}.",
        ["two lines of one commodity"] = (_, _, line) => $"The hold has two lines of commodity {line.index}.",
        ["a market that buys and sells nothing"] = (_, market, _) => $"{market.name}, a {market.planetType} planet, buys 3 and sells 0 commodities, not 3 and 3.",
        ["a gas giant with a market"] = (_, market, _) => $"{market.name}, a Gas planet, buys 3 and sells 3 commodities, not 0 and 0.",
        ["a hold of the largest integer"] = (_, _, _) => $"The hold's capacity {int.MaxValue} is not the 500 tonnes of every ship.",
    };

    /// <summary>
    /// The control for the theory: the same build without damage must load and be sound. Were it
    /// refused, the damages would be refused too and prove little.
    /// </summary>
    [Fact]
    public void The_late_game_itself_loads()
    {
        var storage = new MemoryStorage();
        LateGame.Build(storage, 5).Save();
        var reader = Games.Empty(storage);
        Assert.True(reader.Load());
        Assert.Empty(Invariants.Broken(reader));
        Assert.Equal(16, reader.shipInventory.Count);
    }

    /// <summary>
    /// Tonnes per unit times units, summed over the lines; a line of no units adds nothing. Three
    /// units of 2 tonnes and ten of 0.5 give 11.
    /// </summary>
    private static float Weight(GameData game) =>
        game.shipInventory.Sum(l => GameData.masterResourseList[l.index].tonnage * l.quantity);
}
