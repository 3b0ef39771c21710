using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// Games to test and time: stores, small hand-built worlds with exactly the offers a test
/// names, whole generated ones, and the hold a new game starts with.
/// </summary>
public static class Games
{
    /// <summary>A store for the rules alone: any draw it was not scripted for, and any file, is a fault.</summary>
    public static GameData Store(IRandomSource? random = null, MemoryLog? log = null) =>
        new(random ?? new ScriptedRandom(), new NoStorage(), log ?? new MemoryLog());

    /// <summary>A store with no game in it yet that saves, in memory unless told where.</summary>
    public static GameData Empty(IStorage? storage = null, IRandomSource? random = null) =>
        new(random ?? new SeededRandom(1), storage ?? new MemoryStorage(), new MemoryLog());

    /// <summary>A new game from a seed, through the new-game setup.</summary>
    public static GameData New(int seed, IStorage? storage = null)
    {
        var game = Empty(storage, new SeededRandom(seed));
        game.StartNewGame();
        return game;
    }

    /// <summary>
    /// The figures and the hold a new game starts with: star date 0, 100 credits, a 500-tonne
    /// hold carrying the starter load of 100 iron ore bought for 20 credits.
    /// </summary>
    public static void StarterHold(GameData game)
    {
        game.starDate = 0;
        game.credits = Limits.OpeningCredits;
        game.tonnageMax = Limits.HoldTonnes;
        game.shipInventory.Add(new InventoryItem(0, 20f, 100));
        game.tonnageInventory = 100;
    }

    public static PlanetData Planet(string name, PlanetResource[] buy, PlanetResource[] sell,
        PlanetData.PlanetType type = PlanetData.PlanetType.Barren, int orbit = -1, float lastVisited = 0) =>
        new(name, type, orbit, lastVisited, [.. buy], [.. sell]);

    public static PlanetData Barren(string name, int orbit = -1) =>
        Planet(name, [], [], PlanetData.PlanetType.Gas, orbit);

    public static StarData Star(string name, params PlanetData[] planets) =>
        new(name, StarData.StarClass.Yellow, 0, 0, [.. planets]);

    /// <summary>A store whose current star holds <paramref name="planets"/>, orbiting the first.</summary>
    public static GameData StoreAt(MemoryLog? log, params PlanetData[] planets)
    {
        var store = Store(log: log);
        var star = Star("Vega", planets);
        store.galaxy.Add(star);
        store.currentStar = star;
        store.currentPlanet = 0;
        return store;
    }

    /// <summary>A market planet that sells <paramref name="sell"/> and buys three filler commodities.</summary>
    public static PlanetData Seller(params PlanetResource[] sell) =>
        Planet("Vega-1",
            [new(10, 2f, 100, 100), new(11, 2f, 100, 100), new(12, 2f, 100, 100)],
            [.. sell, .. Enumerable.Range(13, 3 - sell.Length).Select(i => new PlanetResource(i, 0.5f, 100, 100))]);

    /// <summary>A market planet that buys <paramref name="buy"/> and sells three filler commodities.</summary>
    public static PlanetData Buyer(params PlanetResource[] buy) =>
        Planet("Vega-1",
            [.. buy, .. Enumerable.Range(13, 3 - buy.Length).Select(i => new PlanetResource(i, 2f, 100, 100))],
            [new(10, 0.5f, 100, 100), new(11, 0.5f, 100, 100), new(12, 0.5f, 100, 100)]);

    /// <summary>Offers of these commodities, priced from <paramref name="priceMod"/> upward, as a market generated with them could be.</summary>
    public static List<PlanetResource> Market(float priceMod, params int[] indexes) =>
        [.. indexes.Select((index, i) => new PlanetResource(index, priceMod + i * 0.125f, 60 + i, 20 + i))];

    /// <summary>
    /// Two stars; the current one is the second, so it is written first. One planet has a
    /// market whose sell list is empty-capacity shared; the log refers to that planet.
    /// </summary>
    public static GameData Small(IStorage? storage = null)
    {
        var game = Empty(storage);
        var vega1 = new PlanetData("Vega-1", PlanetData.PlanetType.Desert, 3, 12.5f, Market(1.5f, 1, 2, 3), Market(0.5f, 4, 5, 6));
        var vega2 = new PlanetData("Vega-2", PlanetData.PlanetType.Gas, 5, 0f, [], []);
        var vega = new StarData("Vega", StarData.StarClass.Binary, 410, 220, [vega1, vega2]);
        var rigel = new StarData("Rigel", StarData.StarClass.Yellow, -30, 870,
            [new PlanetData("Rigel-1", PlanetData.PlanetType.Lava, -1, 0f, [], [])]);
        game.galaxy = [vega, rigel];
        game.currentStar = rigel;
        game.starDate = 12.5f;
        game.credits = 1234.5f;
        game.tonnageInventory = 120.4f;
        game.tonnageMax = 500;
        game.shipInventory = new List<InventoryItem>(4) { new(0, 20f, 100), new(7, 93.4f, 51) };
        game.transactionLogEntries = [new TransactionLogEntry(12.5f, vega1.name, vega1.buyList, vega1.sellList)];
        return game;
    }

    /// <summary>Planet <paramref name="planet"/> of star <paramref name="star"/> becomes the current one.</summary>
    public static void Enter(GameData game, int star, int planet = 0)
    {
        game.currentStar = game.galaxy[star];
        game.currentPlanet = planet;
    }

    /// <summary>The problem of a load that found a saved game it could not use: no game in hand, the reason kept for the screens.</summary>
    public static SaveFileException Refused(GameData game) =>
        game.Load() ? throw new InvalidOperationException("The saved game loaded; it should have been refused.")
        : game.PlayerFileProblem ?? throw new InvalidOperationException("There was no saved game to refuse.");

    public static int MarketPlanet(GameData game) =>
        game.currentStar!.planets.FindIndex(p => p.sellList.Count == 3);

    public static (int Index, float PriceMod, int QuantityMax, int Quantity) Fields(PlanetResource r) =>
        (r.index, r.priceMod, r.quantityMax, r.quantity);

    public static (int Index, float Paid, int Quantity) Fields(InventoryItem line) =>
        (line.index, line.paid, line.quantity);
}
