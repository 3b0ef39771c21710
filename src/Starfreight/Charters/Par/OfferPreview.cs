using Starfreight.Economy;
using Starfreight.State;

namespace Starfreight.Charters.Par;

/// <summary>
/// Asks the trade rules how many units of an offer the ship may trade once the offer holds a
/// quantity it does not hold yet, the one an arrival will find: a stand-in planet shows the
/// offer with that quantity to <see cref="Trading.PurchaseSetup"/> or <see cref="Trading.SaleSetup"/>,
/// so the look ahead and the trade itself count the most by the same rule.
/// </summary>
internal sealed class OfferPreview
{
    private readonly PlanetResource _offer = new(0, 1f, 0, 0);
    private readonly PlanetData _planet;

    public OfferPreview() => _planet = new PlanetData("", PlanetData.PlanetType.Barren, -1, 0, [_offer], [_offer]);

    /// <summary>The most units of <paramref name="offer"/>, a planet's goods for sale, the ship may buy while the planet has <paramref name="stock"/>.</summary>
    public int MostPurchase(Ship ship, PlanetResource offer, int stock)
    {
        Show(offer, stock);
        return (int)Trading.PurchaseSetup(ship, _planet, 0).SliderMax;
    }

    /// <summary>The most units of what the hold carries the ship may sell into <paramref name="offer"/>, a planet's demand, while it wants <paramref name="demand"/>.</summary>
    public int MostSale(Ship ship, PlanetResource offer, int demand)
    {
        Show(offer, demand);
        return (int)Trading.SaleSetup(ship, _planet, 0).SliderMax;
    }

    private void Show(PlanetResource offer, int quantity)
    {
        _offer.index = offer.index;
        _offer.priceMod = offer.priceMod;
        _offer.quantityMax = offer.quantityMax;
        _offer.quantity = quantity;
    }
}
