using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Decodes a save file's bytes with the platform's safe reader, which never creates types
/// named by the file. Bytes after the message end are not read: a smaller save written over
/// a larger file leaves the old tail there.
/// </summary>
internal static class SaveFileDecoder
{
    /// <summary>Far above a full game's size (about a hundred kilobytes), checked before decoding.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>The root record, or an exception of whatever kind the bytes provoke.</summary>
    public static SerializationRecord Decode(byte[] bytes)
    {
        CollectIfDue();
        using var stream = new MemoryStream(bytes, writable: false);
        return NrbfDecoder.Decode(stream, leaveOpen: true);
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
