/*
 * Saves games whose values stand exactly on a limit or one step past it, and checks that an empty
 * game loads the first and refuses the second for the expected reason. The theory alters a late
 * game in a switch on the edge's name, saves it and reads it back through the same storage, while
 * small helpers keep the rest of the game consistent so that the rule under test is the one
 * broken. Two facts show that sales and jumps come to rest on the highest credits and the latest
 * star date. The last compares the reader's limits on bytes and records with the largest game,
 * then reports the time and memory of loading.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Persistence.Reading;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Every limit of the world, at its edge and one step past it: a saved game at the limit loads,
/// one past it is refused for that reason. The late game starts with a full hold and a long log.
/// </summary>
public class LimitTests(ITestOutputHelper output)
{
    /// <summary>
    /// The first value selects a case of the switch; the second is null for a game that must load,
    /// or else a fragment of the refusal. The fragments spell out the values one step past: -71 and
    /// 871 for a map from -70 to 870, and 1.4999999 for the float just below 1.5.
    /// </summary>
    public static TheoryData<string, string?> Edges => new()
    {
        { "sixteen cargo lines", null },
        { "seventeen cargo lines", "The hold has 17 lines" },
        { "a star of one planet", null },
        { "a star of eight planets", null },
        { "a star of nine planets", "planet count 9" },
        { "a star of no planets", "planet count 0" },
        { "the outermost orbit", null },
        { "an orbit past the outermost", "orbit 9 is outside" },
        { "a hold of 500 tonnes", null },
        { "a hold of 501 tonnes", "capacity 501" },
        { "a hold of 499 tonnes", "capacity 499" },
        { "a star at the lowest corner", null },
        { "a star past the lowest corner", "-71, off the map" },
        { "a star at the highest corner", null },
        { "a star past the highest corner", "sits at 871" },
        { "demand at its lowest and highest price", null },
        { "demand just below its lowest price", "at 1.4999999 times" },
        { "demand just above its highest price", "at 3.0000002 times" },
        { "supply at its lowest and highest price", null },
        { "supply just below its lowest price", "at 0.49999997 times" },
        { "supply just above its highest price", "at 0.8000001 times" },
        { "caps of 50 and 499", null },
        { "a cap of 49", "caps an offer at 49 units" },
        { "a cap of 500", "caps an offer at 500 units" },
        { "the last commodity", null },
        { "a commodity past the last", "commodity 18 is outside" },
        { "the most credits", null },
        { "more than the most credits", "are not an amount the game can hold" },
        { "the latest star date", null },
        { "a star date past the latest", "is not a date of the game" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_saved_game_at_a_limit_loads_and_one_past_it_is_refused(string edge, string? refusal)
    {
        var storage = new MemoryStorage();
        var game = LateGame.Build(storage, 5);
        // The cases index offers 0 to 2, so the planet must have a full market; a planet without
        // one has empty lists.
        var market = game.galaxy.SelectMany(s => s.planets).First(p => p.sellList.Count == Limits.OffersPerSide);
        // Not the star the ship is at, since some cases take away all its planets or move it.
        var other = game.galaxy.First(s => s != game.currentStar);
        switch (edge)
        {
            // Changes nothing, like the hold of 500 tonnes: it asserts that the late game already
            // stands at the limit, so the case cannot pass without testing it.
            case "sixteen cargo lines": Assert.Equal(Limits.CargoLines, game.shipInventory.Count); break;
            case "seventeen cargo lines": AddLine(game); break;
            case "a star of one planet": Planets(game, other, 1); break;
            case "a star of eight planets": Planets(game, other, Limits.MostPlanets); break;
            case "a star of nine planets": Planets(game, other, Limits.MostPlanets + 1); break;
            case "a star of no planets": Planets(game, other, 0); break;
            case "the outermost orbit": Entered(game).planets[^1].orbit = Orbits.orbitRadii.Length - 1; break;
            // An orbit is an index into orbitRadii, so Length is the first value outside. With
            // nine radii the valid orbits are 0 to 8, hence "orbit 9" in the refusal.
            case "an orbit past the outermost": Entered(game).planets[^1].orbit = Orbits.orbitRadii.Length; break;
            case "a hold of 500 tonnes": Assert.Equal(Limits.HoldTonnes, game.tonnageMax); break;
            case "a hold of 501 tonnes": game.tonnageMax = Limits.HoldTonnes + 1; break;
            case "a hold of 499 tonnes": game.tonnageMax = Limits.HoldTonnes - 1; break;
            case "a star at the lowest corner": (other.XPos, other.YPos) = (Limits.LowestPosition, Limits.LowestPosition); break;
            // One coordinate leaves the map while the other stays valid, so a check of both
            // together would not be enough to pass.
            case "a star past the lowest corner": other.YPos = Limits.LowestPosition - 1; break;
            case "a star at the highest corner": (other.XPos, other.YPos) = (Limits.HighestPosition, Limits.HighestPosition); break;
            case "a star past the highest corner": other.XPos = Limits.HighestPosition + 1; break;
            case "demand at its lowest and highest price": (market.buyList[0].priceMod, market.buyList[1].priceMod) = (Limits.LowestDemandPriceMod, Limits.HighestDemandPriceMod); break;
            // BitDecrement gives the neighbouring float, the smallest step there is, so a check
            // with any tolerance would load this game and fail the test.
            case "demand just below its lowest price": market.buyList[2].priceMod = MathF.BitDecrement(Limits.LowestDemandPriceMod); break;
            case "demand just above its highest price": market.buyList[0].priceMod = MathF.BitIncrement(Limits.HighestDemandPriceMod); break;
            case "supply at its lowest and highest price": (market.sellList[0].priceMod, market.sellList[1].priceMod) = (Limits.LowestSupplyPriceMod, Limits.HighestSupplyPriceMod); break;
            case "supply just below its lowest price": market.sellList[1].priceMod = MathF.BitDecrement(Limits.LowestSupplyPriceMod); break;
            case "supply just above its highest price": market.sellList[2].priceMod = MathF.BitIncrement(Limits.HighestSupplyPriceMod); break;
            // The bounds differ in kind: LowestQuantityMax is itself allowed, while
            // QuantityMaxBelow is exclusive, which makes 499 the highest cap and 500 the first
            // refused.
            case "caps of 50 and 499": Cap(market.buyList[0], Limits.LowestQuantityMax); Cap(market.sellList[0], Limits.QuantityMaxBelow - 1); break;
            case "a cap of 49": Cap(market.sellList[1], Limits.LowestQuantityMax - 1); break;
            case "a cap of 500": Cap(market.buyList[1], Limits.QuantityMaxBelow); break;
            case "the last commodity": Commodity(market, GameData.masterResourseList.Length - 1); break;
            // Commodities are indices too: 18 entries make 17 the last and 18 the first outside.
            case "a commodity past the last": Commodity(market, GameData.masterResourseList.Length); break;
            case "the most credits": game.credits = Limits.MostCredits; break;
            // Adding 1 would be lost in rounding at this size, where neighbouring floats lie
            // millions apart; BitIncrement is sure to reach a larger value.
            case "more than the most credits": game.credits = MathF.BitIncrement(Limits.MostCredits); break;
            case "the latest star date": game.starDate = Limits.LatestStarDate; break;
            case "a star date past the latest": game.starDate = MathF.BitIncrement(Limits.LatestStarDate); break;
            default: throw new ArgumentOutOfRangeException(nameof(edge));
        }
        // The broken game has to reach the file as it is, because the refusal under test is the
        // reader's.
        game.Save();

        var reader = Games.Empty(storage);
        if (refusal is null)
        {
            Assert.True(reader.Load());
            Sameness.AssertSameGame(game, reader);
        }
        else
        {
            var problem = Games.Refused(reader);
            Assert.Contains(refusal, problem.Message, StringComparison.Ordinal);
            Assert.NotNull(problem.KeptAt);
            // The reader began without a star, so null shows that a refused file left none behind.
            Assert.Null(reader.currentStar);
        }
    }

    [Fact]
    public void Sales_take_the_credits_to_the_most_and_no_further_and_that_best_score_loads()
    {
        // 499 Diamonds bought at three times their price: a sale worth more than half a float's
        // step below 2^45, and less than half of one above it.
        var storage = new MemoryStorage();
        // Only the Diamonds are sold, and 998 units cover two sales of 499. The other offers make
        // up the three bought and three sold that a Desert planet needs for the save to load.
        var game = new World().Star("Vega")
            .Planet("Vega-1", p => p.Type(PlanetData.PlanetType.Desert)
                .Buys([(Commodities.Diamonds, 3f), (Commodities.Gold, 2f), (Commodities.Medicine, 2f)], 499, 499)
                .Sells([(Commodities.IronOre, 0.5f), (Commodities.Pirites, 0.5f), (Commodities.Plastics, 0.5f)], 499, 499))
            .Carry(Commodities.Diamonds, 998, 1f).TonnageMax(Limits.HoldTonnes)
            .Store(storage);
        // Starts at 2^45 - 2,097,152, one float below the most. The first sale is worth more than
        // half that step, so the sum rounds up to 2^45. Above 2^45 the step is 4,194,304, and a
        // sale of less than half of it rounds back down to 2^45.
        game.credits = MathF.BitDecrement(Limits.MostCredits);
        var vega = game.galaxy[0].planets[0];

        Assert.Equal(TradeOutcome.Booked, Trading.Sell(game.Ship, vega, 0, 0, 499, game.Log));
        Assert.Equal(Limits.MostCredits, game.credits);
        // Restores the demand for 499 units, so that the second sale is booked in full and tests
        // the credits alone.
        vega.buyList[0].quantity = 499;
        Assert.Equal(TradeOutcome.Booked, Trading.Sell(game.Ship, vega, 0, 0, 499, game.Log));
        Assert.Equal(Limits.MostCredits, game.credits);

        game.Save();
        var reader = Games.Empty(storage);
        Assert.True(reader.Load());
        // The best score has a file and a problem of its own, so a good load of the player file
        // does not prove that the score was accepted.
        Assert.Null(reader.ScoreFileProblem);
        Assert.Equal((Limits.MostCredits, Limits.MostCredits), (reader.credits, reader.bestCredits));
    }

    [Fact]
    public void Jumps_take_the_star_date_to_the_latest_and_no_further()
    {
        // Corner to corner of the map: a jump of more than half a float's step below 2^27, and
        // less than half of one above it.
        var from = new StarData("Acamar", StarData.StarClass.Yellow, Limits.LowestPosition, Limits.LowestPosition, []);
        var to = new StarData("Achird", StarData.StarClass.Yellow, Limits.HighestPosition, Limits.HighestPosition, []);
        // Below 2^27 floats lie 8 apart and above it 16. The ship starts 8 short, and a jump
        // adding more than 4 but less than 8 rounds up to 2^27 the first time and back to it the
        // second.
        var ship = new Ship { starDate = MathF.BitDecrement(Limits.LatestStarDate), currentStar = from };

        Travel.Jump(ship, to, Travel.JumpCost(from, to));
        Assert.Equal(Limits.LatestStarDate, ship.starDate);
        Travel.Jump(ship, from, Travel.JumpCost(to, from));
        Assert.Equal(Limits.LatestStarDate, ship.starDate);
    }

    [Fact]
    public void The_largest_game_play_can_make_loads_within_the_reader_s_limits_and_they_within_twice_its_size()
    {
        var storage = new MemoryStorage();
        var largest = SaveCases.Largest(storage);
        largest.Save();
        byte[] file = storage.Read(largest.PlayerFilePath);
        // Decoded directly with the platform's decoder, so the count of records does not depend on
        // the reader whose limits are being judged.
        NrbfDecoder.Decode(new MemoryStream(file), out var records);

        output.WriteLine($"The largest game: {file.Length} bytes, {records.Count} records; the reader takes {SaveFileDecoder.MaxFileBytes} bytes and {SaveFileDecoder.MaxRecords} records");
        var reader = Games.Empty(storage);
        Assert.True(reader.Load());
        Sameness.AssertSameGame(largest, reader);
        // The limits follow from this game: room for another writer's layout, and no more.
        Assert.InRange(SaveFileDecoder.MaxFileBytes, file.Length, 2 * file.Length);
        // Both ends count: a largest game that outgrows the limit fails, and so does a limit left
        // too generous. A game of 1,000 records would need a limit from 1,000 to 2,000.
        Assert.InRange(SaveFileDecoder.MaxRecords, records.Count, 2 * records.Count);
        Measure("the largest game", file);
        Measure("a late game", DamagedSaves.LateSave());
    }

    /// <summary>How long a load of a file takes and what it allocates, the slowest and most of a few after a first.</summary>
    private void Measure(string what, byte[] file)
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage);
        long slowest = 0, most = 0;
        for (int run = 0; run < 6; run++)
        {
            storage.Put(game.PlayerFilePath, file);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            Assert.True(game.Load());
            long ticks = Stopwatch.GetElapsedTime(started).Ticks;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            // Run 0 carries one-time costs such as compiling the methods, so the figures come from
            // the other five. They are reported and not asserted.
            if (run > 0)
                (slowest, most) = (Math.Max(slowest, ticks), Math.Max(most, allocated));
        }
        output.WriteLine($"{what}: {file.Length} bytes, loaded in {TimeSpan.FromTicks(slowest).TotalMilliseconds:F2} ms with {most / 1024} KiB allocated");
    }

    /// <summary>A line of a commodity the hold lacks, its weight counted.</summary>
    private static void AddLine(GameData game)
    {
        // The commodity must be new to the hold, since a second line of one already there is
        // refused for another reason.
        int index = Enumerable.Range(0, GameData.masterResourseList.Length).First(i => !game.IsInInventory(i));
        game.shipInventory.Add(new InventoryItem(index, 1, 1));
        // The recorded tonnage must match the lines, or the file would break the weight rule as
        // well as the line limit.
        game.tonnageInventory += GameData.masterResourseList[index].tonnage;
    }

    /// <summary>The star gets this many planets without markets, as if never entered; the log forgets its old ones.</summary>
    private static void Planets(GameData game, StarData star, int count)
    {
        // A log entry shows the planet's own list object, so entries are matched by reference.
        // This has to come before Clear, after which the star no longer leads to those lists.
        game.transactionLogEntries.RemoveAll(e => star.planets.Exists(p => p.buyList == e.tlgBuy));
        star.planets.Clear();
        for (int k = 1; k <= count; k++)
            star.planets.Add(new PlanetData($"{star.name}-{k}", PlanetData.PlanetType.Gas, -1, 0, [], []));
        // The count is stored apart from the list, and both must agree for the number of planets
        // to be the one thing tested.
        star.numOfPlanets = count;
    }

    /// <summary>
    /// The last planet must not be on the outermost orbit already, so that moving it there is a
    /// real change. A star with orbits not yet set is passed over.
    /// </summary>
    private static StarData Entered(GameData game) => game.galaxy.First(s => s.planets[0].orbit >= 0 && s.planets[^1].orbit < Orbits.orbitRadii.Length - 1);

    /// <summary>
    /// The quantity comes down with the cap, because an offer over its cap is refused on its own
    /// account. With a cap of 49, a quantity of 80 becomes 49 and one of 20 stays.
    /// </summary>
    private static void Cap(PlanetResource offer, int cap)
    {
        offer.quantityMax = cap;
        offer.quantity = Math.Min(offer.quantity, cap);
    }

    /// <summary>The market's first buy offer names another commodity, one the market does not trade yet.</summary>
    private static void Commodity(PlanetData market, int index)
    {
        // Hands the first offer's old commodity to any offer that already names the new one, so
        // that none is traded twice. If the first buys 4 and another sells 17, asking for 17
        // leaves them at 17 and 4. The loop must come first, while the old index is still there;
        // for an index past the last it finds nothing.
        foreach (var offer in market.buyList.Concat(market.sellList).Where(o => o.index == index))
            offer.index = market.buyList[0].index;
        market.buyList[0].index = index;
    }
}
