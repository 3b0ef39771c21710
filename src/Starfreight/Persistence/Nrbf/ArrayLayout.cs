namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// The element type that follows an array record's length: the array holds records of one of
/// the game's classes, named with their library. Encoded once; a save writes it for every
/// list's array, and encoding the long type name afresh each time was a tenth of a save.
/// </summary>
internal sealed class ArrayLayout
{
    public static readonly ArrayLayout Stars = new(TypeNames.StarData);
    public static readonly ArrayLayout Planets = new(TypeNames.PlanetData);
    public static readonly ArrayLayout Offers = new(TypeNames.PlanetResource);
    public static readonly ArrayLayout CargoLines = new(TypeNames.InventoryItem);
    public static readonly ArrayLayout LogEntries = new(TypeNames.TransactionLogEntry);

    private ArrayLayout(string elementType)
    {
        var buffer = new NrbfBuffer();
        buffer.Byte((byte)BinaryType.Class);
        buffer.String(elementType);
        buffer.Int32(ClassLayout.LibraryId);
        ElementType = buffer.Written.ToArray();
    }

    public byte[] ElementType { get; }
}
