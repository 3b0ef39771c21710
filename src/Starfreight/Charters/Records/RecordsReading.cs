using System.Globalization;
using System.Text.Json;
using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Records;

/// <summary>
/// Reads the bytes of records.json into a table, checking every value where it is read: the
/// format's version, each length a charter's and given once, at most ten records a length, each
/// record one the table can hold (<see cref="RecordCheck"/>), none twice, and each length's
/// records in the order the table keeps them.
/// </summary>
internal static class RecordsReading
{
    /// <summary>
    /// The most bytes a records file may have: twice the largest table the game can write, every
    /// length full of records whose figures take the most characters, to leave room for a file
    /// laid out by another hand.
    /// </summary>
    public static readonly int MaxFileBytes = 2 * RecordsFile.Bytes(LargestTable()).Length;

    /// <summary>The table the bytes hold, or null with <paramref name="why"/> said for the player.</summary>
    public static CharterRecords? Read(byte[]? bytes, out string why)
    {
        if (bytes is null)
        {
            why = "it is longer than any table of records";
            return null;
        }
        RecordsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(bytes, RecordsJson.Default.RecordsDocument);
        }
        catch (JsonException problem)
        {
            why = problem.LineNumber is { } line
                ? string.Create(CultureInfo.InvariantCulture, $"it is not a table of records, at line {line + 1}")
                : "it is not a table of records";
            return null;
        }
        if (document is null)
        {
            why = "it holds no table";
            return null;
        }
        var table = new CharterRecords();
        why = Adopt(document, table) ?? "";
        return why.Length == 0 ? table : null;
    }

    /// <summary>Enters the document's records into <paramref name="table"/>; why it cannot, or null.</summary>
    private static string? Adopt(RecordsDocument document, CharterRecords table)
    {
        if (document.Version != RecordsFile.FormatVersion)
            return Invariant($"it is of format {document.Version}, and this game reads format {RecordsFile.FormatVersion}");
        var seen = new HashSet<int>();
        foreach (var length in document.Lengths)
        {
            if (length is null)
                return "a length of the table is empty";
            if (!CharterRecords.Keeps(length.Length))
                return Invariant($"it has records of {length.Length} star dates, which no charter lasts");
            if (!seen.Add(length.Length))
                return Invariant($"it has the records of {length.Length} star dates twice");
            if (length.Best.Count > CharterRecords.PerLength)
                return Invariant($"it has {length.Best.Count} records of {length.Length} star dates, more than the best {CharterRecords.PerLength}");
            if (AdoptLength(length, table) is { } problem)
                return problem;
        }
        return null;
    }

    private static string? AdoptLength(LengthRecords length, CharterRecords table)
    {
        var records = length.Best;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record is null)
                return Invariant($"a record of {length.Length} star dates is empty");
            if (RecordCheck.Problem(record) is { } problem)
                return problem;
            for (int j = 0; j < i; j++)
            {
                if (records[j] == record)
                    return Invariant($"a record of {record.Code} is there twice");
            }
            if (i > 0 && records[i - 1].Credits < record.Credits)
                return Invariant($"the records of {length.Length} star dates are out of order");
            table.Enter(length.Length, record);
        }
        return null;
    }

    /// <summary>A full table of records whose every figure is as long as the game can write it.</summary>
    private static RecordsDocument LargestTable()
    {
        // The longest float text: negative exponent, nine digits (though a record's are never negative).
        var record = new CharterRecord("XXXX-XXXX", RecordCheck.LastDate, -1.17549435E-38f, -1.17549435E-38f, true, true);
        return new RecordsDocument(int.MinValue, [.. CharterJournal.Lengths.Select(length =>
            new LengthRecords(int.MinValue, [.. Enumerable.Repeat(record, CharterRecords.PerLength)]))]);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
