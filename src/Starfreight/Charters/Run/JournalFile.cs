using Starfreight.Charters.Journal;
using System.Text;
using Starfreight.Engine;

namespace Starfreight.Charters.Run;

/// <summary>
/// A charter's journal on the disk: text appended as each move happens, each write flushed to the
/// disk before play goes on, so that what a crash leaves is the journal up to the last move. A
/// write the disk refuses is an <see cref="IOException"/> (or the storage's other failures) for
/// the run to deal with.
/// </summary>
public sealed class JournalFile(IStorage storage, string path)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Path { get; } = path;

    /// <summary>Adds <paramref name="text"/> at the file's end and waits until the disk has it.</summary>
    public void Append(string text)
    {
        using var stream = storage.OpenOrCreate(Path);
        stream.Seek(0, SeekOrigin.End);
        stream.Write(Utf8.GetBytes(text));
        storage.FlushToDisk(stream);
    }

    /// <summary>The whole journal as written so far, read no further than the longest journal a charter writes.</summary>
    public byte[] ReadAll()
    {
        using var stream = storage.OpenExisting(Path);
        return JournalReader.ReadBounded(stream);
    }
}
