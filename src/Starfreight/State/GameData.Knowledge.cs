using Starfreight.Economy.Knowledge;

namespace Starfreight.State;

/// <summary>What the trade log knows, read by <see cref="Economy.Knowledge.KnownMarkets"/>.</summary>
public partial class GameData
{
    /// <summary>The log's markets and best prices seen from the current star: <see cref="Economy.Knowledge.KnownMarkets.Of"/>.</summary>
    public KnownMarkets KnownMarkets() => Economy.Knowledge.KnownMarkets.Of(galaxy, Ship.CurrentStarOrThrow(), transactionLogEntries);
}
