using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>The trade log; its rules are <see cref="TradeLog"/>'s.</summary>
public partial class GameData
{
    /// <inheritdoc cref="TradeLog.AddToTransactionList"/>
    public void AddToTransactionList(int planetIndex) => TradeLog.AddToTransactionList(this, planetIndex);

    /// <inheritdoc cref="TradeLog.Sort"/>
    public void SortTransactionLog() => TradeLog.Sort(this);
}
