/*
 * Supplies games by name to the theories that save and load them. A theory takes its cases from
 * Names and hands one to Build, which runs the matching function in All with the storage the game
 * is to use. Most builders start from Games.New with one fixed seed and then change the game
 * through its own methods or by setting its fields; Small is put together by hand. Where a builder
 * replaces the galaxy it must also replace what points into it, the current star and the log, and
 * a changed hold needs its tonnage set again.
 */
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Persistence;

/// <summary>Named games for the byte-for-byte and read-back tests.</summary>
internal static class SaveCases
{
    /// <summary>
    /// Some cases rely on what this seed's galaxy holds: AfterTrades needs a planet that buys
    /// commodity 0, LongLog at least 60 markets. Another seed may make them throw.
    /// </summary>
    private const int Seed = 7;

    /// <summary>
    /// Holds functions, not games, so a game is built only when asked for and each test gets a
    /// fresh run of its builder.
    /// </summary>
    public static readonly Dictionary<string, Func<MemoryStorage, GameData>> All = new()
    {
        ["a new game"] = storage => Games.New(Seed, storage),
        ["after trades, a sold-out line removed"] = AfterTrades,
        ["some stars entered, the rest at orbit -1"] = SomeStarsEntered,
        ["a 60-entry log sharing its planets' lists"] = LongLog,
        ["lists with capacity beyond their count"] = SpareCapacity,
        ["an empty hold"] = EmptyHold,
        ["a small hand-built game"] = storage => Small(storage),
        ["the largest game play can make"] = Largest,
    };

    /// <summary>
    /// Only the keys go to the theories, so each case shows up under its readable name.
    /// </summary>
    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>
    /// A name that is not a key throws KeyNotFoundException.
    /// </summary>
    public static GameData Build(string name, MemoryStorage storage) => All[name](storage);

    /// <summary>
    /// Two stars; the current one is the second, so it is written first. One planet has a market;
    /// the other two have none, their offer lists empty. The log refers to the market.
    /// </summary>
    public static GameData Small(IStorage? storage = null) => new World()
        .Star("Vega", 410, 220, StarData.StarClass.Binary)
            .Planet("Vega-1", p => p.Type(PlanetData.PlanetType.Desert).Orbit(3).LastVisited(12.5f)
                .Buys(IndustrialEquipment, 1.5f, 20, 60).Buys(Biologics, 1.625f, 21, 61).Buys(Medicine, 1.75f, 22, 62)
                .Sells(CopperOre, 0.5f, 20, 60).Sells(Gold, 0.625f, 21, 61).Sells(IronPlates, 0.75f, 22, 62))
            .Planet("Vega-2", p => p.Type(PlanetData.PlanetType.Gas).Orbit(5))
        .Star("Rigel", -30, 870).Planet("Rigel-1", p => p.Type(PlanetData.PlanetType.Lava))
        .Visit("Vega-1", 12.5f)
        .At("Rigel").StarDate(12.5f).Credits(1234.5f).TonnageMax(500)
        .Carry(IronOre, 100, 0.2f).Carry(Pirites, 51, 93.4f / 51)   // 51 units for 93.4 credits
        .Into(Games.Empty(storage));

    /// <summary>
    /// The largest game play can make: twenty stars of the longest names, each of eight planets
    /// and every planet a market, all entered and all in the log, and all sixteen cargo lines,
    /// each list at the capacity its additions leave it. Every record has its size, but strings.
    /// </summary>
    public static GameData Largest(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        // Leaves out the last entry of the table. The sort is stable, so names of equal length
        // stay in table order and the choice is the same on each run.
        var names = MasterTables.masterStarNameList[..^1].OrderByDescending(name => name.Length).Take(Limits.GalaxyStars).ToList();
        game.galaxy = [];
        game.transactionLogEntries = [];
        for (int s = 0; s < names.Count; s++)
        {
            var planets = new List<PlanetData>();
            for (int k = 1; k <= Limits.MostPlanets; k++)
            {
                // Grown by Add from empty, not created at a given size, because the spare capacity
                // is part of the case: three additions leave a capacity of four.
                var buys = new List<PlanetResource>();
                var sells = new List<PlanetResource>();
                for (int o = 0; o < Limits.OffersPerSide; o++)
                {
                    // Buy offers take the indexes from 0 and sell offers go on from OffersPerSide,
                    // so no commodity is on both sides of a market.
                    buys.Add(new PlanetResource(o, 2f, 100, 50));
                    sells.Add(new PlanetResource(Limits.OffersPerSide + o, 0.6f, 100, 100));
                }
                planets.Add(new PlanetData($"{names[s]}-{k}", PlanetData.PlanetType.Water, k - 1, 1f, buys, sells));
            }
            // Integer division and remainder give each star a cell of its own: with a side of
            // five, star 7 lies one spacing along the first axis and two along the second.
            var star = new StarData(names[s], StarData.StarClass.Yellow, s / Limits.GridSide * Limits.CellSpacing, s % Limits.GridSide * Limits.CellSpacing, planets);
            game.galaxy.Add(star);
            foreach (var planet in planets)
                game.transactionLogEntries.Add(new TransactionLogEntry(1f, planet.name, planet.buyList, planet.sellList));
        }
        // Must be a star of the new galaxy; the one Games.New set belongs to the galaxy thrown
        // away above.
        game.currentStar = game.galaxy[Limits.GalaxyStars / 2];
        game.starDate = 1f;
        game.shipInventory = [];
        for (int i = 0; i < Limits.CargoLines; i++)
            game.shipInventory.Add(new InventoryItem(i, 10f, 1));
        // Worked out after the lines are in, since a load refuses a hold whose tonnage is not what
        // its lines weigh.
        game.tonnageInventory = Trading.HoldTonnage(game.shipInventory);
        return game;
    }

    /// <summary>
    /// Covers a hold that lost a line and gained others, together with a log entry, all made
    /// through the game's own trading calls.
    /// </summary>
    private static GameData AfterTrades(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        // Sell the starter line out at a planet that buys iron ore, then buy two other goods.
        var (star, planet) = FindPlanet(game, p => p.buyList.Exists(o => o.index == 0));
        Games.Enter(game, star, planet);
        game.AssignOrbits();
        // Read only after Enter and AssignOrbits, when the ship is at the star that was found.
        var market = game.currentStar!.planets[planet];
        Replenishment.UpdateQuantities(market, game.starDate);
        // The trading calls take the position of an offer in its list, not its commodity index, so
        // the offer is looked up by index 0.
        int offer = market.buyList.FindIndex(o => o.index == 0);
        // YesClick is not told the direction of the trade, so it has to be set on the game before
        // the call, and again before the purchases.
        game.buysellType = GameData.TransactionType.SELL;
        var sale = game.SetSliderParameters(planet, offer, GameData.TransactionType.SELL);
        game.YesClick(planet, offer, sale.InventoryIndex, sale.SliderMax);
        // Makes sure the sale emptied the line; if some of it were left, the case would not hold
        // the removal it is named for.
        Assert.DoesNotContain(game.shipInventory, line => line.index == 0);
        game.buysellType = GameData.TransactionType.BUY;
        game.YesClick(planet, 0, -1, 3);
        game.YesClick(planet, 1, -1, 2);
        game.AddToTransactionList(planet);
        // Moved on after the entry was added, so the game's date is 3.5 later than at logging.
        game.starDate += 3.5f;
        return game;
    }

    /// <summary>
    /// Enters three stars and leaves the others alone. The last one entered, 17, stays the current
    /// star, with the ship at its last planet.
    /// </summary>
    private static GameData SomeStarsEntered(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        foreach (int star in new[] { 3, 10, 17 })
        {
            Games.Enter(game, star);
            game.AssignOrbits();
        }
        game.currentPlanet = game.currentStar!.numOfPlanets - 1;
        return game;
    }

    /// <summary>
    /// Logs one market after another. Both loops check the count, so logging stops at exactly 60
    /// even in the middle of a star.
    /// </summary>
    private static GameData LongLog(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        for (int star = 0; star < game.galaxy.Count && game.transactionLogEntries.Count < 60; star++)
        {
            Games.Enter(game, star);
            game.AssignOrbits();
            for (int p = 0; p < game.currentStar!.numOfPlanets && game.transactionLogEntries.Count < 60; p++)
            {
                if (game.currentStar.planets[p].sellList.Count == 0)
                    continue; // only a market is orbited and logged
                // Each stop is 1.5 later than the one before, so no two of the 60 fall on the same
                // date.
                game.starDate += 1.5f;
                game.AddToTransactionList(p);
            }
        }
        // Fails if the galaxy has too few markets, in which case the loops end early.
        Assert.Equal(60, game.transactionLogEntries.Count);
        game.AddToTransactionList(Games.MarketPlanet(game)); // replaces an older entry: a removal in the middle
        // Sorted last, so that the entry just added is put in order too.
        game.SortTransactionLog();
        return game;
    }

    private static GameData SpareCapacity(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        for (int i = 1; i <= 5; i++)
            game.shipInventory.Add(new InventoryItem(i, i * 10f, i));
        // The higher index goes first, so the second removal still hits the starter line.
        // Commodities 1, 3, 4 and 5 remain, and RemoveAt does not shrink the capacity.
        game.shipInventory.RemoveAt(2);
        game.shipInventory.RemoveAt(0);
        game.tonnageInventory = game.shipInventory.Sum(line => GameData.masterResourseList[line.index].tonnage * line.quantity);
        // One run of nulls under 256 and one above.
        game.galaxy = new List<StarData>(300);
        // Twenty stars in a list of 300 leave 280 empty places, the run above 256; the log below,
        // with one entry in 40, leaves 39.
        game.galaxy.AddRange(Games.New(Seed + 1).galaxy);
        // Taken from the new galaxy, as the star set by Games.New is not in it.
        game.currentStar = game.galaxy[4];
        game.transactionLogEntries = new List<TransactionLogEntry>(40);
        var planet = game.galaxy[4].planets[0];
        game.starDate = 2f; // the day of the one log entry
        game.transactionLogEntries.Add(new TransactionLogEntry(2f, planet.name, planet.buyList, planet.sellList));
        return game;
    }

    /// <summary>
    /// The new game's hold has a single line, so taking it out empties the hold and a tonnage of 0
    /// is exact.
    /// </summary>
    private static GameData EmptyHold(MemoryStorage storage)
    {
        var game = Games.New(Seed, storage);
        game.shipInventory.RemoveAt(0);
        game.tonnageInventory = 0;
        return game;
    }

    /// <summary>
    /// Returns the first match in galaxy order. It throws when there is none, so callers can use
    /// both indexes unchecked.
    /// </summary>
    private static (int Star, int Planet) FindPlanet(GameData game, Predicate<PlanetData> match)
    {
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            int p = game.galaxy[s].planets.FindIndex(match);
            if (p >= 0)
                return (s, p);
        }
        throw new InvalidOperationException("No such planet in this galaxy.");
    }
}
