using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>The trade log and the markets met on arrival; their rules are Economy's.</summary>
public partial class GameData
{
    /// <inheritdoc cref="TradeLog.AddToTransactionList"/>
    public void AddToTransactionList(int planetIndex) => TradeLog.AddToTransactionList(this, planetIndex);

    /// <inheritdoc cref="Arrival.ArriveAtCurrentStar"/>
    public void ArriveAtCurrentStar() => Arrival.ArriveAtCurrentStar(this);

    /// <inheritdoc cref="TradeLog.Sort"/>
    public void SortTransactionLog() => TradeLog.Sort(this);
}
