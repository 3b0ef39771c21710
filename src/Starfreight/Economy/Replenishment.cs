using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>Markets refill with the passing of star dates, towards each offer's cap.</summary>
internal static class Replenishment
{
    /// <summary>A market refills a hundredth of each offer's cap per star date.</summary>
    private const float RefillDivisor = 100f;

    /// <summary>
    /// Brings the market up to star date <paramref name="date"/>: stock for sale and demand both
    /// grow towards their caps for the time since the last update. The fraction of a unit is
    /// lost at every update. Only for a planet with a market.
    /// </summary>
    public static void UpdateQuantities(PlanetData planet, float date)
    {
        float elapsed = date - planet.LastVisited;
        for (int i = 0; i < Limits.OffersPerSide; i++)
            Refill(planet.sellList[i], elapsed);
        for (int i = 0; i < Limits.OffersPerSide; i++)
            Refill(planet.buyList[i], elapsed);
        planet.LastVisited = date;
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
