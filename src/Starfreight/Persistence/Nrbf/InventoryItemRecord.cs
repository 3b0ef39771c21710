/*
 * Stores a cargo line as three bare numbers, so the write calls must keep the order and types the
 * layout lists.
 */
using Starfreight.State;
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>A cargo line: three numbers.</summary>
internal static class InventoryItemRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.InventoryItem,
        Member.Int32(nameof(InventoryItem.index)),
        Member.Single(nameof(InventoryItem.paid)),
        Member.Int32(nameof(InventoryItem.quantity)));

    public static void Write(NrbfWriter writer, int id, InventoryItem line)
    {
        // After the first cargo line, a record is 21 bytes: 9 of head and 12 of values.
        writer.BeginClass(Layout, id);
        writer.Int32(line.index);
        writer.Single(line.paid);
        writer.Int32(line.quantity);
    }
}
