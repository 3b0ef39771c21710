namespace Starfreight.State;

/// <summary>One cargo line of the hold: a commodity, what was paid for it in all, and how many units.</summary>
[Serializable]
public class InventoryItem(int i, float p, int q)
{
    public int index = i;
    public float paid = p;
    public int quantity = q;

    /// <summary>What a unit of the line cost.</summary>
    public float UnitCost => paid / quantity;
}
