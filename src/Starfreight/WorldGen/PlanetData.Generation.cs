using Starfreight.Engine;

namespace Starfreight.State;

public partial class PlanetData
{
    private static readonly PlanetType[] TypesInOrder = Enum.GetValues<PlanetType>();

    private const int OffersPerList = 3;

    /// <summary>
    /// A new planet named <paramref name="n"/>: it draws its type and, unless it is a gas giant or
    /// a lava world, a market of three dear buy offers and three cheap sell offers on six
    /// different commodities. It has no orbit until its star is first entered.
    /// </summary>
    public PlanetData(string n, IRandomSource random)
    {
        buyList = [];
        sellList = [];
        name = n;
        planetType = GetRandomPlanetType(random);
        orbit = -1;
        LastVisited = 0;
        if (planetType is PlanetType.Gas or PlanetType.Lava)
            return;

        // One pool of used commodities for both lists keeps the six offers distinct.
        int commodities = GameData.masterResourseList.Length;
        Span<bool> used = stackalloc bool[commodities];
        int index = random.Range(0, commodities);
        for (int i = 0; i < OffersPerList; i++)
        {
            while (used[index])
                index = random.Range(0, commodities);
            used[index] = true;
            float priceMod = random.Range(1.5f, 3f);
            int quantityMax = random.Range(50, 500);
            int quantity = random.Range(25, quantityMax);
            buyList.Add(new PlanetResource(index, priceMod, quantityMax, quantity));
        }
        for (int i = 0; i < OffersPerList; i++)
        {
            while (used[index])
                index = random.Range(0, commodities);
            used[index] = true;
            float priceMod = random.Range(0.5f, 0.8f);
            int quantityMax = random.Range(50, 500);
            // A planet's goods for sale start fully stocked.
            sellList.Add(new PlanetResource(index, priceMod, quantityMax, quantityMax));
        }
    }

    /// <summary>One of the seven planet types, each equally likely.</summary>
    public static PlanetType GetRandomPlanetType(IRandomSource random) =>
        TypesInOrder[random.Range(0, TypesInOrder.Length)];
}
