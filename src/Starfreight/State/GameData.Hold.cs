using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>What the hold carries, asked of <see cref="Hold"/>.</summary>
public partial class GameData
{
    /// <inheritdoc cref="Hold.LastLineOf"/>
    public int LastLineOf(int item) => Hold.LastLineOf(shipInventory, item);

    /// <inheritdoc cref="Hold.IsInInventory"/>
    public bool IsInInventory(int item) => Hold.IsInInventory(shipInventory, item);
}
