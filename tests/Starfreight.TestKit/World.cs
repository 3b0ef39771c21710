using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// A world laid out by hand, in the rules' own records: stars where a test puts them, planets
/// with exactly the offers it names, visits in the trade log as the market screen writes them,
/// and the ship with its figures and its hold. The rules take the records as they are; a test
/// that needs the store gets one holding them, or lays them into the store of a driven game.
/// <code>
/// new World()
///     .Star("Vega", 300, 400).Planet("Vega-1", p => p.Sells(Gold, 0.5f).Buys(Medicine, 2.5f).Filled())
///     .Visit("Vega-1", 2f)
///     .Credits(1_000).TonnageMax(500).Carry(IronOre, 100, 0.2f)
///     .Store();
/// </code>
/// The first star is where the ship is, round its first planet, until <see cref="At"/> says
/// otherwise. The ship's other figures start at nothing, as a store's do. A store made from the
/// world takes the ship's figures into its own ship and the world's lists as they are, hold and
/// all, not copies: build one world for each store.
/// </summary>
public sealed class World
{
    /// <summary>The stars in the order they were laid out.</summary>
    public List<StarData> Galaxy { get; } = [];

    public Ship Ship { get; } = new();

    /// <summary>The trade log, its visits in the order they were written.</summary>
    public List<TransactionLogEntry> Log { get; } = [];

    /// <summary>A star at (<paramref name="x"/>, <paramref name="y"/>) on the map, with no planets until <see cref="Planet"/> adds them.</summary>
    public World Star(string name, int x = 0, int y = 0, StarData.StarClass starClass = StarData.StarClass.Yellow)
    {
        var star = new StarData(name, starClass, x, y, []);
        Galaxy.Add(star);
        Ship.currentStar ??= star;
        return this;
    }

    /// <summary>A planet of the star laid out last, after those it has.</summary>
    public World Planet(string name, Action<PlanetBuilder>? build = null)
    {
        var star = Galaxy.Count > 0 ? Galaxy[^1] : throw new InvalidOperationException($"Lay out a star before its planet {name}.");
        var planet = new PlanetBuilder();
        build?.Invoke(planet);
        // The star's list is made anew from its planets, as a star made whole has it: exactly as
        // long as they are and never added to, for a save writes a list's count of changes too.
        PlanetData[] planets = [.. star.planets, planet.Build(name)];
        star.planets = [.. planets];
        star.numOfPlanets = star.planets.Count;
        return this;
    }

    /// <summary>The log's entry for planet <paramref name="planet"/>, seen at <paramref name="starDate"/>: its own name and offer lists, as the market screen logs it.</summary>
    public World Visit(string planet, float starDate)
    {
        var found = PlanetNamed(planet);
        Log.Add(new TransactionLogEntry(starDate, found.name, found.buyList, found.sellList));
        return this;
    }

    /// <summary>The ship goes to star <paramref name="star"/>, round its planet <paramref name="planet"/>.</summary>
    public World At(string star, int planet = 0)
    {
        Ship.currentStar = Galaxy.Find(s => s.name == star) ?? throw new InvalidOperationException($"No star {star} in this world.");
        Ship.currentPlanet = planet;
        return this;
    }

    public World StarDate(float starDate)
    {
        Ship.starDate = starDate;
        return this;
    }

    public World Credits(float credits)
    {
        Ship.credits = credits;
        return this;
    }

    /// <summary>What the hold takes, in tonnes.</summary>
    public World TonnageMax(int tonnes)
    {
        Ship.tonnageMax = tonnes;
        return this;
    }

    /// <summary>A cargo line of <paramref name="units"/> units that cost <paramref name="unitCost"/> credits each, its weight added to the hold's.</summary>
    public World Carry(int commodity, int units, float unitCost)
    {
        Ship.shipInventory.Add(new InventoryItem(commodity, unitCost * units, units));
        Ship.tonnageInventory += GameData.masterResourseList[commodity].tonnage * units;
        return this;
    }

    /// <summary>
    /// The figures and the hold a new game starts with: star date 0, 100 credits, a 500-tonne
    /// hold carrying the starter load of 100 iron ore bought for 20 credits.
    /// </summary>
    public World StarterHold() =>
        StarDate(0).Credits(Limits.OpeningCredits).TonnageMax(Limits.HoldTonnes).Carry(Commodities.IronOre, 100, 0.2f);

    /// <summary>
    /// A store holding this world. Unless given them, it has no files and no random source of
    /// its own: any file it touches, and any draw it was not scripted for, is a fault of the test.
    /// </summary>
    public GameData Store(IStorage? storage = null, IRandomSource? random = null, MemoryLog? log = null) =>
        Into(new GameData(random ?? new ScriptedRandom(), storage ?? new NoStorage(), log ?? new MemoryLog()));

    /// <summary>Lays this world into <paramref name="store"/> in place of its game: a driven game's store, say, for its screens.</summary>
    public GameData Into(GameData store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.galaxy = Galaxy;
        store.transactionLogEntries = Log;
        (store.starDate, store.credits, store.tonnageInventory, store.tonnageMax) =
            (Ship.starDate, Ship.credits, Ship.tonnageInventory, Ship.tonnageMax);
        (store.currentStar, store.currentPlanet, store.shipInventory) = (Ship.currentStar, Ship.currentPlanet, Ship.shipInventory);
        return store;
    }

    /// <summary>What commodity <paramref name="commodity"/> costs at <paramref name="priceMod"/> times its base price, as the rules price it.</summary>
    public static float Price(int commodity, float priceMod) =>
        GameData.OfferPrice(new PlanetResource(commodity, priceMod, 1, 1));

    /// <summary>The planet of this name, for a rule that takes a planet.</summary>
    public PlanetData PlanetNamed(string name) =>
        Galaxy.SelectMany(s => s.planets).SingleOrDefault(p => p.name == name)
        ?? throw new InvalidOperationException($"No planet {name} in this world.");
}
