using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Decodes a save file's bytes with the platform's safe reader, which never creates types
/// named by the file. Bytes after the message end are not read: a smaller save written over
/// a larger file leaves the old tail there.
/// </summary>
internal static class SaveFileDecoder
{
    /// <summary>
    /// The longest file a game can be, checked before decoding. The largest game play can make is
    /// twenty stars of the longest names, eight planets each and every planet a market in the log,
    /// with all sixteen cargo lines: every other record has a fixed size, so nothing play does
    /// makes a file longer. As this game writes it, and the platform's serializer too, that game
    /// is a little under 75 KiB; the limit leaves room for another writer's layout and for the
    /// tail of a longer file that such a writer did not cut, and stays under twice that game.
    /// </summary>
    public const int MaxFileBytes = 128 * 1024;

    /// <summary>
    /// The most records a file can hold, checked before the game is built from them: the largest
    /// game above has about 2,400, so records past this are records no game refers to.
    /// </summary>
    public const int MaxRecords = 4096;

    /// <summary>The root record, or an exception of whatever kind the bytes provoke.</summary>
    public static SerializationRecord Decode(byte[] bytes)
    {
        CollectIfDue();
        using var stream = new MemoryStream(bytes, writable: false);
        var root = NrbfDecoder.Decode(stream, out var records, leaveOpen: true);
        if (records.Count > MaxRecords)
            throw new UnreadableRecordException($"The file holds {records.Count} records, more than any game.");
        return root;
    }

    /// <summary>
    /// A player file decodes into half a megabyte of records that all stay alive until the game
    /// is built from them, so a collection that falls inside a load copies all of them, and a
    /// few such copies end in a collection of the older generation too. When the young
    /// generation's allowance is nearly spent anyway (the collector's own judgement of the
    /// optimised mode), it is collected now, while next to nothing is alive, and the load then
    /// runs through without one.
    /// </summary>
    private static void CollectIfDue() => GC.Collect(0, GCCollectionMode.Optimized);
}
