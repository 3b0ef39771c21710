using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>What the hold carries: at most one cargo line of each commodity.</summary>
internal static class Hold
{
    /// <summary>The index of the last cargo line of commodity <paramref name="item"/>, the one a sale takes from; -1 when the hold has none.</summary>
    public static int LastLineOf(List<InventoryItem> hold, int item)
    {
        ArgumentNullException.ThrowIfNull(hold);
        for (int i = hold.Count - 1; i >= 0; i--)
        {
            if (hold[i].index == item)
                return i;
        }
        return -1;
    }

    /// <summary>Whether any cargo line holds the commodity with resource index <paramref name="item"/>.</summary>
    public static bool IsInInventory(List<InventoryItem> hold, int item)
    {
        ArgumentNullException.ThrowIfNull(hold);
        foreach (var line in hold)
        {
            if (line.index == item)
                return true;
        }
        return false;
    }
}
