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

    private static void Refill(PlanetResource offer, float elapsed) => offer.quantity = QuantityAfter(offer, elapsed);

    /// <summary>
    /// What <paramref name="offer"/> holds once its market is brought up to date
    /// <paramref name="elapsed"/> star dates after its last update, changing nothing: the refill
    /// itself, so that a look ahead at a market sees exactly what an arrival will find.
    /// </summary>
    public static int QuantityAfter(PlanetResource offer, float elapsed)
    {
        ArgumentNullException.ThrowIfNull(offer);
        float cap = offer.quantityMax;
        float rate = cap / RefillDivisor;
        float candidate = rate * elapsed + offer.quantity;
        if (candidate > cap)
            candidate = cap;
        return (int)candidate;
    }
}
