using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>Games to save: small hand-built ones and whole generated ones.</summary>
public static class Games
{
    public static GameData Empty(IStorage? storage = null, IRandomSource? random = null) =>
        new(random ?? new SeededRandom(1), storage ?? new MemoryStorage(), new MemoryLog());

    /// <summary>A new game from a seed, through the new-game setup.</summary>
    public static GameData New(int seed, IStorage? storage = null)
    {
        var game = Empty(storage, new SeededRandom(seed));
        game.StartNewGame();
        return game;
    }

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
    public static SaveFileException Refused(GameData game)
    {
        Assert.False(game.Load());
        return Assert.IsType<SaveFileException>(game.PlayerFileProblem);
    }

    public static int MarketPlanet(GameData game) =>
        game.currentStar!.planets.FindIndex(p => p.sellList.Count == 3);
}
