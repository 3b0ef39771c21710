using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// One planet of a <see cref="World"/>: its kind, its orbit, when it was last visited, and its
/// market, offer by offer in the order given. Unless told otherwise a planet is barren, in no
/// orbit yet (−1), never visited, and each offer stands at 50 units of a cap of 100.
/// </summary>
public sealed class PlanetBuilder
{
    private const int DefaultQuantity = 50;
    private const int DefaultQuantityMax = 100;

    private readonly List<PlanetResource> _buys = [];
    private readonly List<PlanetResource> _sells = [];
    private PlanetData.PlanetType _type = PlanetData.PlanetType.Barren;
    private int _orbit = -1;
    private float _lastVisited;

    public PlanetBuilder Type(PlanetData.PlanetType type)
    {
        _type = type;
        return this;
    }

    public PlanetBuilder Orbit(int orbit)
    {
        _orbit = orbit;
        return this;
    }

    public PlanetBuilder LastVisited(float starDate)
    {
        _lastVisited = starDate;
        return this;
    }

    /// <summary>An offer the planet buys (the player sells): a commodity at <paramref name="priceMod"/> times its base price, wanted <paramref name="quantity"/> of <paramref name="quantityMax"/>.</summary>
    public PlanetBuilder Buys(int commodity, float priceMod, int quantity = DefaultQuantity, int quantityMax = DefaultQuantityMax)
    {
        _buys.Add(new PlanetResource(commodity, priceMod, quantityMax, quantity));
        return this;
    }

    /// <summary>An offer the planet sells (the player buys): a commodity at <paramref name="priceMod"/> times its base price, <paramref name="quantity"/> of <paramref name="quantityMax"/> in stock.</summary>
    public PlanetBuilder Sells(int commodity, float priceMod, int quantity = DefaultQuantity, int quantityMax = DefaultQuantityMax)
    {
        _sells.Add(new PlanetResource(commodity, priceMod, quantityMax, quantity));
        return this;
    }

    /// <summary>Offers the planet buys, each a commodity and its price factor, all at the same quantity and cap.</summary>
    public PlanetBuilder Buys((int Commodity, float PriceMod)[] offers, int quantity = DefaultQuantity, int quantityMax = DefaultQuantityMax)
    {
        foreach (var (commodity, priceMod) in offers)
            Buys(commodity, priceMod, quantity, quantityMax);
        return this;
    }

    /// <summary>Offers the planet sells, each a commodity and its price factor, all at the same quantity and cap.</summary>
    public PlanetBuilder Sells((int Commodity, float PriceMod)[] offers, int quantity = DefaultQuantity, int quantityMax = DefaultQuantityMax)
    {
        foreach (var (commodity, priceMod) in offers)
            Sells(commodity, priceMod, quantity, quantityMax);
        return this;
    }

    /// <summary>
    /// The rest of a market whose test names only the offers it is about: each side filled up to
    /// three offers of 100 units of 100, bought at twice the base price and sold at half of it. A
    /// side that names none trades commodities 10 to 12; the other goes on from 13.
    /// </summary>
    public PlanetBuilder Filled()
    {
        Fill(_buys, 2f);
        Fill(_sells, 0.5f);
        return this;
    }

    private static void Fill(List<PlanetResource> side, float priceMod)
    {
        for (int commodity = side.Count == 0 ? 10 : 13; side.Count < Limits.OffersPerSide; commodity++)
            side.Add(new PlanetResource(commodity, priceMod, 100, 100));
    }

    /// <summary>The planet, each offer list made in one go: as long as its offers and never added to.</summary>
    internal PlanetData Build(string name) => new(name, _type, _orbit, _lastVisited, [.. _buys], [.. _sells]);
}
