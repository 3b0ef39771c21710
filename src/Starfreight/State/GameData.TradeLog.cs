using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>The trade log, kept by <see cref="TradeLog"/>'s rules.</summary>
public partial class GameData
{
    /// <summary>Records planet <paramref name="planetIndex"/> of the current star in the log at today's star date: <see cref="TradeLog.AddToTransactionList"/>.</summary>
    public void AddToTransactionList(int planetIndex) => TradeLog.AddToTransactionList(transactionLogEntries, GetPlanet(planetIndex), starDate);

    /// <inheritdoc cref="TradeLog.Sort"/>
    public void SortTransactionLog() => TradeLog.Sort(transactionLogEntries);
}
