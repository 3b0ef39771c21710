using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>A trade with the planet in orbit; the rules are <see cref="Trading"/>'s.</summary>
public partial class GameData
{
    /// <inheritdoc cref="Trading.SetSliderParameters"/>
    public TradeSetup SetSliderParameters(int planetIndex, int item, TransactionType trade) =>
        Trading.SetSliderParameters(this, planetIndex, item, trade);

    /// <summary>
    /// Why the last purchase was refused, for the market that opens next to show once; null
    /// when nothing was refused since it was last taken. Never saved.
    /// </summary>
    public string? TradeRefusal { get; internal set; }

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

    /// <inheritdoc cref="Trading.YesClick"/>
    public TradeOutcome YesClick(int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue) =>
        Trading.YesClick(this, planetIndex, tradeItemIndex, inventoryIndex, sliderValue);
}
