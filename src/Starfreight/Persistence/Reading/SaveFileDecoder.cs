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
        using var stream = new MemoryStream(bytes, writable: false);
        return NrbfDecoder.Decode(stream, leaveOpen: true);
    }
}
