using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>What offers cost, priced by <see cref="Prices"/>.</summary>
public partial class GameData
{
    /// <summary>
    /// Unit price of offer <paramref name="item"/> at the current planet: a purchase comes from
    /// what the planet sells, a sale goes into what it buys; 0 for any other transaction.
    /// </summary>
    public float GetPrice(int item, TransactionType transaction) => transaction switch
    {
        TransactionType.SELL => Prices.OfferPrice(GetPlanet(currentPlanet).buyList[item]),
        TransactionType.BUY => Prices.OfferPrice(GetPlanet(currentPlanet).sellList[item]),
        _ => 0,
    };

    /// <inheritdoc cref="Prices.OfferPrice"/>
    public static float OfferPrice(PlanetResource offer) => Prices.OfferPrice(offer);
}
