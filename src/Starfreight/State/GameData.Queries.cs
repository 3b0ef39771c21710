namespace Starfreight.State;

public partial class GameData
{
    /// <summary>
    /// Unit price of offer <paramref name="item"/> at the current planet: a purchase comes from
    /// what the planet sells, a sale goes into what it buys.
    /// </summary>
    public float GetPrice(int item, TransactionType transaction)
    {
        List<PlanetResource> offers;
        switch (transaction)
        {
            case TransactionType.SELL:
                offers = GetPlanet(currentPlanet).buyList;
                break;
            case TransactionType.BUY:
                offers = GetPlanet(currentPlanet).sellList;
                break;
            default:
                return 0;
        }
        return OfferPrice(offers[item]);
    }

    /// <summary>
    /// Unit price of an offer on any planet's list: its commodity's base price times the offer's
    /// own factor, which never changes, so a price seen once stays true.
    /// </summary>
    public static float OfferPrice(PlanetResource offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return masterResourseList[offer.index].price * offer.priceMod;
    }

    /// <summary>The index of the last cargo line of commodity <paramref name="item"/>, the one a sale takes from; -1 when the hold has none.</summary>
    public int LastLineOf(int item)
    {
        for (int i = shipInventory.Count - 1; i >= 0; i--)
        {
            if (shipInventory[i].index == item)
                return i;
        }
        return -1;
    }

    /// <summary>Whether any cargo line holds the commodity with resource index <paramref name="item"/>.</summary>
    public bool IsInInventory(int item)
    {
        foreach (var line in shipInventory)
        {
            if (line.index == item)
                return true;
        }
        return false;
    }

#pragma warning disable CA1822 // queries of the store, reached like every other through dataControl
    public ResourceData GetResource(int index) => masterResourseList[index];

    public string GetStarName(int index) => masterStarNameList[index];
#pragma warning restore CA1822

    public StarData GetStarData(int n) => galaxy[n];

    public int GetNumOfStars() => galaxy.Count;

    /// <summary>The planet at <paramref name="planetIndex"/> of the current star.</summary>
    public PlanetData GetPlanet(int planetIndex) => CurrentStarOrThrow().planets[planetIndex];

    internal StarData CurrentStarOrThrow() =>
        currentStar ?? throw new InvalidOperationException(
            "There is no current star yet: create a galaxy or load a game first.");
}
