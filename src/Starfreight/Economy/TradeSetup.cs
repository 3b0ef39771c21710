namespace Starfreight.Economy;

/// <summary>
/// What the trade screen shows and keeps once a trade is chosen: the direction's text, the
/// commodity's name or the reason nothing can be traded, the unit price, the cargo line a sale
/// draws from (−1 for none and for every purchase), the chosen offer, the most units allowed,
/// and what sets that most.
/// </summary>
public readonly record struct TradeSetup(
    string TransactionText,
    string ItemName,
    float ItemCost,
    int InventoryIndex,
    int TradeItemIndex,
    float SliderMax,
    TradeLimit Limit);

/// <summary>What holds a trade to its most units; where two limits meet, the first named here.</summary>
public enum TradeLimit
{
    /// <summary>A purchase takes at most what the market has for sale.</summary>
    Stock,

    /// <summary>The free tonnes of the hold take no more.</summary>
    FreeTonnes,

    /// <summary>The credits pay for no more.</summary>
    Credits,

    /// <summary>Every cargo line is in use, so nothing can be bought, not even more of a commodity held.</summary>
    CargoLines,

    /// <summary>A sale parts with at most the units in the hold.</summary>
    HeldUnits,

    /// <summary>A sale meets at most what the market still wants.</summary>
    Demand,

    /// <summary>The hold has none of the commodity to sell.</summary>
    NotHeld,
}

/// <summary>How a confirmed trade ended.</summary>
public enum TradeOutcome
{
    /// <summary>The trade went through.</summary>
    Booked,

    /// <summary>The purchase failed a limit; nothing changed, and "Invalid Trade." was logged with the reason.</summary>
    Refused,

    /// <summary>A sale with no cargo line of the commodity; nothing changed and the trade screen stays.</summary>
    NotInHold,
}
