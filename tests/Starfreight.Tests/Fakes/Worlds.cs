using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.Fakes;

/// <summary>Small hand-built worlds: a store, a star, a planet with exactly the offers a test names.</summary>
internal static class Worlds
{
    public static GameData Store(IRandomSource? random = null, MemoryLog? log = null) =>
        new(random ?? new ScriptedRandom(), new NoStorage(), log ?? new MemoryLog());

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

    public static (int Index, float PriceMod, int QuantityMax, int Quantity) Fields(PlanetResource r) =>
        (r.index, r.priceMod, r.quantityMax, r.quantity);

    public static (int Index, float Paid, int Quantity) Fields(InventoryItem line) =>
        (line.index, line.paid, line.quantity);
}
