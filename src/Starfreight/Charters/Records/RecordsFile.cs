using System.Text.Json;
using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.Charters.Records;

/// <summary>
/// records.json in the data directory. It is written whole through the <see cref="FileKeeper"/>, as
/// the saves are, so a failed write leaves the previous table. Reading takes no more bytes than the
/// largest table could need and checks every value (<see cref="RecordsReading"/>); a file that cannot
/// be used is set aside beside itself, bytes intact, and a fresh table starts.
/// </summary>
public sealed class RecordsFile(IStorage storage)
{
    public const string FileName = "/records.json";

    /// <summary>The version of the file's format this game writes and reads.</summary>
    internal const int FormatVersion = 1;

    private readonly FileKeeper _keeper = new(storage);

    public string Path => storage.DataDirectory + FileName;

    /// <summary>
    /// The table the file holds: empty without a file. For a file that cannot be used,
    /// <paramref name="problem"/> is one line for the screen that says what happened and where the
    /// file went, and the table is empty.
    /// </summary>
    public CharterRecords Load(out string? problem)
    {
        problem = null;
        if (!storage.Exists(Path))
            return new CharterRecords();
        string? why;
        CharterRecords? table = null;
        try
        {
            table = RecordsReading.Read(ReadBounded(), out why);
        }
        catch (NotAFileException)
        {
            problem = $"The records could not be read: something other than a file stands at {Path}. A fresh table was started.";
            return new CharterRecords();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            why = "it could not be opened";
        }
        if (table is not null)
            return table;
        problem = _keeper.SetAside(Path) is { } keptAt
            ? $"The records could not be read ({why}); a fresh table was started, and the file was kept as {keptAt}."
            : $"The records could not be read ({why}) nor set aside; a fresh table was started.";
        return new CharterRecords();
    }

    /// <summary>Writes the table whole; <see cref="SaveFileException"/> when it could not, the previous file kept.</summary>
    public void Save(CharterRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var document = new RecordsDocument(FormatVersion,
            [.. CharterJournal.Lengths.Select(length => new LengthRecords(length, [.. records.Best(length)]))]);
        _keeper.WriteWhole(Path, Bytes(document), "The records could not be saved", "the previous records are kept");
    }

    internal static byte[] Bytes(RecordsDocument document) => JsonSerializer.SerializeToUtf8Bytes(document, RecordsJson.Default.RecordsDocument);

    /// <summary>The file's bytes, or null when it is longer than any table: nothing is read of such a file.</summary>
    private byte[]? ReadBounded()
    {
        using var stream = storage.OpenExisting(Path);
        if (stream.Length > RecordsReading.MaxFileBytes)
            return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
