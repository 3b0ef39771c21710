using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>A new planet: its type, and for most types a market of dear buy offers and cheap sell offers.</summary>
internal static class PlanetGeneration
{
    private static readonly PlanetData.PlanetType[] TypesInOrder = Enum.GetValues<PlanetData.PlanetType>();

    /// <summary>
    /// A planet named <paramref name="name"/> of a drawn type and, unless it is a gas giant or a lava
    /// world, a market of three dear buy offers and three cheap sell offers on six different
    /// commodities. It has no orbit until its star is first entered.
    /// </summary>
    public static PlanetData Draw(string name, IRandomSource random)
    {
        var type = GetRandomPlanetType(random);
        var buyList = new List<PlanetResource>();
        var sellList = new List<PlanetResource>();
        var planet = new PlanetData(name, type, orbit: -1, lastVisited: 0, buyList, sellList);
        if (!PlanetData.TypeHasMarket(type))
            return planet;

        // One pool of used commodities for both lists keeps the six offers distinct.
        int commodities = MasterTables.masterResourseList.Length;
        Span<bool> used = stackalloc bool[commodities];
        int index = random.Range(0, commodities);
        for (int i = 0; i < Limits.OffersPerSide; i++)
        {
            index = Unused(index, used, random);
            float priceMod = random.Range(Limits.LowestDemandPriceMod, Limits.HighestDemandPriceMod);
            int quantityMax = random.Range(Limits.LowestQuantityMax, Limits.QuantityMaxBelow);
            int quantity = random.Range(Limits.LowestOpeningDemand, quantityMax);
            buyList.Add(new PlanetResource(index, priceMod, quantityMax, quantity));
        }
        for (int i = 0; i < Limits.OffersPerSide; i++)
        {
            index = Unused(index, used, random);
            float priceMod = random.Range(Limits.LowestSupplyPriceMod, Limits.HighestSupplyPriceMod);
            int quantityMax = random.Range(Limits.LowestQuantityMax, Limits.QuantityMaxBelow);
            // A planet's goods for sale start fully stocked.
            sellList.Add(new PlanetResource(index, priceMod, quantityMax, quantityMax));
        }
        return planet;
    }

    /// <summary>The commodity drawn last if no offer has it yet, else a new draw until one is free; then marked used.</summary>
    private static int Unused(int index, Span<bool> used, IRandomSource random)
    {
        while (used[index])
            index = random.Range(0, used.Length);
        used[index] = true;
        return index;
    }

    /// <summary>One of the seven planet types, each equally likely.</summary>
    public static PlanetData.PlanetType GetRandomPlanetType(IRandomSource random) =>
        TypesInOrder[random.Range(0, TypesInOrder.Length)];
}
