using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>What an offer costs a unit.</summary>
internal static class Prices
{
    /// <summary>
    /// Unit price of an offer on any planet's list: its commodity's base price times the offer's
    /// own factor, which never changes, so a price seen once stays true.
    /// </summary>
    public static float OfferPrice(PlanetResource offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return MasterTables.masterResourseList[offer.index].price * offer.priceMod;
    }
}
