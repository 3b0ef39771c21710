using System.Formats.Nrbf;
using Starfreight.Engine;
using Starfreight.Persistence.Reading;

namespace Starfreight.Persistence;

/// <summary>
/// Keeps save files safe on the disk. A file is written to a temporary one that reaches the
/// disk before it is moved over the old, so a failed or interrupted write leaves the previous
/// file whole. A file that cannot be read is moved aside, bytes intact, before anything can
/// overwrite it; one that cannot even be moved is never written over.
/// </summary>
public sealed class FileKeeper(IStorage storage)
{
    private const string TemporarySuffix = ".tmp";
    private const string UnreadableSuffix = ".unreadable";

    /// <summary>Files that could neither be read nor set aside: writing over them would lose them.</summary>
    private readonly HashSet<string> _keptInPlace = new(StringComparer.Ordinal);

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>, or throws <see cref="SaveFileException"/>
    /// with the file as it was. The message starts with <paramref name="notSaved"/> and, where a
    /// previous file stays, <paramref name="previousKept"/>.
    /// </summary>
    public void WriteWhole(string path, ReadOnlySpan<byte> bytes, string notSaved, string previousKept)
    {
        if (_keptInPlace.Contains(path))
            throw new SaveFileException($"{notSaved}: {path} could not be read or set aside, and a save would overwrite it. Move it away to save here.", path, null, null);
        string temporary = path + TemporarySuffix;
        try
        {
            if (storage.Exists(temporary))
                storage.Delete(temporary);
            using (var stream = storage.OpenOrCreate(temporary))
            {
                stream.Write(bytes);
                storage.FlushToDisk(stream);
            }
            storage.Move(temporary, path);
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            TryDelete(temporary);
            string message = problem is NotAFileException ? $"{notSaved}: {problem.Message}" : $"{notSaved}; {previousKept}. {WhyNotWritten(problem)}";
            throw new SaveFileException(message, path, null, problem);
        }
        try
        {
            // The move is on the disk only once the directory is: else a power cut could bring back the old file.
            storage.FlushDirectory();
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            throw new SaveFileException($"The file was written, but the disk did not confirm it and a power cut could undo it. {problem.Message}", path, null, problem);
        }
    }

    /// <summary>
    /// What <paramref name="adopt"/> makes of the file's decoded root. Throws
    /// <see cref="SaveFileException"/>, its message starting with <paramref name="failure"/>,
    /// for a file that cannot be read or used, which is set aside first.
    /// </summary>
    public T Read<T>(string path, Func<SerializationRecord, T> adopt, string failure) =>
        ReadBytes(path, bytes => adopt(SaveFileDecoder.Decode(bytes)), failure);

    /// <summary>
    /// What <paramref name="parse"/> makes of the file's bytes, for a file of another format than
    /// the save files' (a charter's note). Throws <see cref="SaveFileException"/> as <see cref="Read{T}"/> does.
    /// </summary>
    public T ReadBytes<T>(string path, Func<byte[], T> parse, string failure)
    {
        byte[]? bytes = null;
        long length;
        try
        {
            using var stream = storage.OpenExisting(path);
            length = stream.Length;
            if (length <= SaveFileDecoder.MaxFileBytes)
            {
                bytes = new byte[length];
                stream.ReadExactly(bytes);
            }
        }
        catch (NotAFileException problem)
        {
            // Nothing of a game can be in it, and it is not ours to move.
            throw new SaveFileException($"{failure} {problem.Message}", path, null, problem);
        }
        catch (Exception problem) when (IsStorageFailure(problem) || problem is EndOfStreamException)
        {
            throw Unreadable(path, failure, WhyNotOpened(problem), problem);
        }
        if (bytes is null)
        {
            var tooLong = new UnreadableRecordException($"The file is {length} bytes long, far longer than any game.");
            throw Unreadable(path, failure, tooLong.Message, tooLong);
        }

        try
        {
            return parse(bytes);
        }
#pragma warning disable CA1031 // Whatever the bytes of a damaged file provoke in the decoder, the file is unreadable.
        catch (Exception problem)
#pragma warning restore CA1031
        {
            throw Unreadable(path, failure, WhyUnusable(problem), problem);
        }
    }

    /// <summary>
    /// Moves a file that cannot be used to a free name beside it, bytes intact: where it went, or
    /// null when even the move failed, and then this keeper never writes over it.
    /// </summary>
    public string? SetAside(string path)
    {
        string keptAt = AsideName(path);
        try
        {
            storage.Move(path, keptAt);
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            _keptInPlace.Add(path);
            return null;
        }
        _keptInPlace.Remove(path);
        return keptAt;
    }

    /// <summary>The free name beside a file that an unreadable file is moved to: ".unreadable", numbered from 2 when that is taken.</summary>
    private string AsideName(string path)
    {
        string keptAt = path + UnreadableSuffix;
        for (int n = 2; storage.Exists(keptAt); n++)
            keptAt = $"{path}{UnreadableSuffix}-{n}";
        return keptAt;
    }

    /// <summary>The error for a file that cannot be read, set aside first where it can be.</summary>
    private SaveFileException Unreadable(string path, string failure, string why, Exception problem) => SetAside(path) is { } keptAt
        ? new SaveFileException($"{failure} {why} The file was kept as {keptAt}.", path, keptAt, problem)
        : new SaveFileException($"{failure} {why} It could not be set aside either, so it stays where it is and the game will not save over it.", path, null, problem);

    /// <summary>
    /// What stopped a save: the system's own words for a full disk or a missing directory; plain
    /// ones where the platform's words are about its parameters (a file-size limit shows as a
    /// length the file system refuses).
    /// </summary>
    private static string WhyNotWritten(Exception problem) => problem switch
    {
        UnauthorizedAccessException => "The save directory may not be written to.",
        ArgumentOutOfRangeException => "The disk would not take a file that large.",
        _ => problem.Message,
    };

    /// <summary>Why a file could not be opened or read from the disk, in the player's words.</summary>
    private static string WhyNotOpened(Exception problem) => problem switch
    {
        EndOfStreamException => "The file ends before the game does.",
        UnauthorizedAccessException => "It may not be opened.",
        IOException io => $"It could not be opened ({io.Message}).",
        _ => "Its contents are damaged.",
    };

    /// <summary>
    /// What was wrong with the bytes of a file read whole, in the player's words: our own reasons
    /// are written for them, the decoder's are not. The decoder's own input errors (a string length
    /// below zero, say) are damage too: the file was opened and read.
    /// </summary>
    private static string WhyUnusable(Exception problem) => problem switch
    {
        UnreadableRecordException own => own.Message,
        EndOfStreamException => "The file ends before the game does.",
        _ => "Its contents are damaged.",
    };

    private void TryDelete(string path)
    {
        try
        {
            if (storage.Exists(path))
                storage.Delete(path);
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            // The temporary file is only litter; the failure that matters is reported already.
        }
    }

    private static bool IsStorageFailure(Exception problem) =>
        problem is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
