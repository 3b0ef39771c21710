using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// A small galaxy laid out by hand for what the trade log knows: stars where a test puts them,
/// market planets whose offers the test names, and visits written into the log as the market
/// screen writes them (sharing the planet's own lists).
/// </summary>
public sealed class TradersGalaxy
{
    public GameData Game { get; }

    /// <summary>Lays the galaxy out in <paramref name="game"/> (a driven game's store, for the screens), or in a store of its own.</summary>
    public TradersGalaxy(GameData? game = null)
    {
        Game = game ?? Games.Empty();
        Game.tonnageMax = Limits.HoldTonnes;
        Game.credits = 10_000;
    }

    /// <summary>A star at (<paramref name="x"/>, <paramref name="y"/>) on the map; the first one added is where the ship is.</summary>
    public TradersGalaxy Star(string name, int x, int y, params PlanetData[] planets)
    {
        var star = new StarData(name, StarData.StarClass.Yellow, x, y, [.. planets]);
        Game.galaxy.Add(star);
        Game.currentStar ??= star;
        return this;
    }

    /// <summary>A market planet: three offers it buys (the player sells) and three it sells, each a commodity and its price factor.</summary>
    public static PlanetData Market(string name, (int Commodity, float PriceMod)[] buys, (int Commodity, float PriceMod)[] sells, int quantity = 50) =>
        Games.Planet(name, Offers(buys, quantity), Offers(sells, quantity));

    /// <summary>The log's entry for planet <paramref name="planet"/>, seen at <paramref name="starDate"/>.</summary>
    public TradersGalaxy Visit(string planet, float starDate)
    {
        var found = Game.galaxy.SelectMany(s => s.planets).Single(p => p.name == planet);
        Game.transactionLogEntries.Add(new TransactionLogEntry(starDate, found.name, found.buyList, found.sellList));
        return this;
    }

    /// <summary>A cargo line of <paramref name="units"/> units that cost <paramref name="unitCost"/> credits each.</summary>
    public TradersGalaxy Carry(int commodity, int units, float unitCost)
    {
        Game.shipInventory.Add(new InventoryItem(commodity, unitCost * units, units));
        Game.tonnageInventory += GameData.masterResourseList[commodity].tonnage * units;
        return this;
    }

    /// <summary>What commodity <paramref name="commodity"/> costs at <paramref name="priceMod"/> times its base price, as the rules price it.</summary>
    public static float Price(int commodity, float priceMod) =>
        GameData.OfferPrice(new PlanetResource(commodity, priceMod, 1, 1));

    private static PlanetResource[] Offers((int Commodity, float PriceMod)[] offers, int quantity) =>
        [.. offers.Select(o => new PlanetResource(o.Commodity, o.PriceMod, 100, quantity))];
}
