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

    /// <inheritdoc cref="Trading.YesClick"/>
    public TradeOutcome YesClick(int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue) =>
        Trading.YesClick(this, planetIndex, tradeItemIndex, inventoryIndex, sliderValue);
}
