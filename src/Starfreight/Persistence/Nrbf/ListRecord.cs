/*
 * Writes any of the five lists a game holds as a small fixed record, leaving the elements to the
 * array record queued from it. Each element type needs its own layout, because the list's name and
 * its array member's type both contain the element's name.
 */
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// The platform's generic list: its array (as long as the capacity), its count and its
/// modification counter. One layout per element type.
/// </summary>
internal static class ListRecord
{
    public const string Items = "_items";
    public const string Size = "_size";
    public const string Version = "_version";

    public static readonly ClassLayout Stars = For(TypeNames.StarData);
    public static readonly ClassLayout Planets = For(TypeNames.PlanetData);
    public static readonly ClassLayout Offers = For(TypeNames.PlanetResource);
    public static readonly ClassLayout CargoLines = For(TypeNames.InventoryItem);
    public static readonly ClassLayout LogEntries = For(TypeNames.TransactionLogEntry);

    /// <summary>
    /// The array kind must match T, because the writer later casts the queued array by kind without
    /// a check.
    /// </summary>
    public static void Write<T>(NrbfWriter writer, int id, List<T> list, ClassLayout layout, ObjectKind arrayKind)
    {
        writer.BeginClass(layout, id);
        // Unused capacity is written too: 3 items in an array of 4 give three references and one
        // null.
        writer.Reference(ListInternals<T>.Items(list), arrayKind);
        writer.Int32(list.Count);
        writer.Int32(ListInternals<T>.Version(list));
    }

    private static ClassLayout For(string element) => SystemClass(TypeNames.ListOf(element),
        Member.Class(Items, TypeNames.ArrayOf(element)),
        Member.Int32(Size),
        Member.Int32(Version));
}
