namespace Starfreight.Economy;

/// <summary>
/// What the trade screen shows and keeps once a trade is chosen: the direction's text, the
/// commodity's name or the reason nothing can be traded, the unit price, the cargo line a sale
/// draws from (−1 for none and for every purchase), the chosen offer, and the most units allowed.
/// </summary>
public readonly record struct TradeSetup(
    string TransactionText,
    string ItemName,
    float ItemCost,
    int InventoryIndex,
    int TradeItemIndex,
    float SliderMax);

/// <summary>How a confirmed trade ended.</summary>
public enum TradeOutcome
{
    /// <summary>The trade went through.</summary>
    Booked,

    /// <summary>The purchase failed a limit; nothing changed and "Invalid Trade." was logged.</summary>
    Refused,

    /// <summary>A sale with no cargo line of the commodity; nothing changed and the trade screen stays.</summary>
    NotInHold,
}
