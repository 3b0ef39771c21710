using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>A trade with a planet of the current star; the rules are <see cref="Trading"/>'s.</summary>
public partial class GameData
{
    /// <summary>
    /// How many units of offer <paramref name="item"/> of planet <paramref name="planetIndex"/> may
    /// be traded: <see cref="Trading.PurchaseSetup"/> for a purchase, <see cref="Trading.SaleSetup"/> otherwise.
    /// </summary>
    public TradeSetup SetSliderParameters(int planetIndex, int item, TransactionType trade) =>
        trade == TransactionType.BUY
            ? Trading.PurchaseSetup(Ship, GetPlanet(planetIndex), item)
            : Trading.SaleSetup(Ship, GetPlanet(planetIndex), item);

    /// <summary>
    /// Why the last purchase was refused, for the market that opens next to show once; null
    /// when nothing was refused since it was last taken. Never saved.
    /// </summary>
    public string? TradeRefusal { get; private set; }

    /// <summary>The refusal to show, or null; either way it is shown only once.</summary>
    public string? TakeTradeRefusal()
    {
        var refusal = TradeRefusal;
        TradeRefusal = null;
        return refusal;
    }

    /// <summary>
    /// The offer the trade screen was on when it closed, for the market that opens next to put the
    /// keys' ring back on; null once taken, and when the market opens from anywhere else. Never saved.
    /// </summary>
    public (TransactionType Side, int Item)? LeftTradeAt { get; internal set; }

    /// <summary>Where the trade screen closed, or null; either way it is taken only once.</summary>
    public (TransactionType Side, int Item)? TakeLeftTradeAt()
    {
        var offer = LeftTradeAt;
        LeftTradeAt = null;
        return offer;
    }

    /// <summary>
    /// Carries out the trade chosen in <see cref="buysellType"/> with planet <paramref name="planetIndex"/>
    /// for the slider's value, truncated to whole units: <see cref="Trading.Sell"/> or <see cref="Trading.Buy"/>;
    /// in a charter, a trade booked is journalled.
    /// </summary>
    public TradeOutcome YesClick(int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue)
    {
        int amount = (int)sliderValue;
        TradeOutcome outcome;
        if (buysellType == TransactionType.SELL)
        {
            outcome = Trading.Sell(Ship, GetPlanet(planetIndex), tradeItemIndex, inventoryIndex, amount, Log);
        }
        else
        {
            outcome = Trading.Buy(Ship, GetPlanet(planetIndex), tradeItemIndex, amount, Log, out string? refusal);
            if (outcome == TradeOutcome.Refused)
                TradeRefusal = refusal;
        }
        JournalTrade(outcome, planetIndex, tradeItemIndex, amount);
        return outcome;
    }
}
