namespace Starfreight.State;

public partial class PlanetData
{
    /// <summary>A market refills a hundredth of each offer's cap per star date.</summary>
    private const float RefillDivisor = 100f;

    /// <summary>
    /// Brings the market up to star date <paramref name="date"/>: stock for sale and demand both
    /// grow towards their caps for the time since the last update. The fraction of a unit is
    /// lost at every update. Only for a planet with a market.
    /// </summary>
    public void UpdateQuantities(float date)
    {
        float elapsed = date - LastVisited;
        for (int i = 0; i < OffersPerList; i++)
            Refill(sellList[i], elapsed);
        for (int i = 0; i < OffersPerList; i++)
            Refill(buyList[i], elapsed);
        LastVisited = date;
    }

    private static void Refill(PlanetResource offer, float elapsed)
    {
        float cap = offer.quantityMax;
        float rate = cap / RefillDivisor;
        float candidate = rate * elapsed + offer.quantity;
        if (candidate > cap)
            candidate = cap;
        offer.quantity = (int)candidate;
    }
}
