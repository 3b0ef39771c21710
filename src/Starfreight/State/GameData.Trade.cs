using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>A trade with the planet in orbit; the rules are <see cref="Trading"/>'s.</summary>
public partial class GameData
{
    /// <inheritdoc cref="Trading.SetSliderParameters"/>
    public TradeSetup SetSliderParameters(int planetIndex, int item, TransactionType trade) =>
        Trading.SetSliderParameters(this, planetIndex, item, trade);

    /// <inheritdoc cref="Trading.YesClick"/>
    public TradeOutcome YesClick(int planetIndex, int tradeItemIndex, int inventoryIndex, float sliderValue) =>
        Trading.YesClick(this, planetIndex, tradeItemIndex, inventoryIndex, sliderValue);
}
