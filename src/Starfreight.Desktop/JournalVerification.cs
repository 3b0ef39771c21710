using System.Text;
using Starfreight.Charters.Journal;
using Starfreight.Desktop.Disk;

namespace Starfreight.Desktop;

/// <summary>
/// <c>--verify JOURNAL</c>: the journal replayed headless (<see cref="JournalCheck"/>), with the
/// result file beside it (the journal's name with <c>.result</c>) held to it when there is one.
/// Prints "Verified: " and the result line and ends with 0; or the first move at fault, or what is
/// wrong with the file, and ends with <see cref="Refused"/>. A journal or result file that cannot
/// be read at all (missing, a directory, a pipe) is said on one line and ends with <see cref="Program.Failed"/>.
/// </summary>
internal static class JournalVerification
{
    public const int Refused = 7;

    /// <summary>A result file is one line: anything much longer is not one.</summary>
    private const int MostResultBytes = 4096;

    public static int Run(string journalPath, TextWriter output, TextWriter error)
    {
        byte[] journal;
        string? claimed = null;
        string resultPath = Path.ChangeExtension(journalPath, ".result");
        try
        {
            using (var stream = FileStorage.OpenForReading(journalPath))
                journal = JournalReader.ReadBounded(stream);
            if (File.Exists(resultPath) || Directory.Exists(resultPath))
                claimed = ReadResult(resultPath);
        }
        catch (JournalException e)
        {
            output.WriteLine(e.Message);
            return Refused;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The journal '{journalPath}' cannot be read: {e.Message}");
            return Program.Failed;
        }

        var (verified, text) = JournalCheck.Of(journal, claimed);
        output.WriteLine(verified ? "Verified: " + text : text);
        return verified ? 0 : Refused;
    }

    private static string ReadResult(string path)
    {
        using var stream = FileStorage.OpenForReading(path);
        var buffer = new byte[MostResultBytes + 1];
        int length = 0, read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            length += read;
        if (length > MostResultBytes)
            throw new JournalException($"The result file '{path}' is longer than a result line.");
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException)
        {
            throw new JournalException($"The result file '{path}' is not UTF-8 text.");
        }
    }
}
