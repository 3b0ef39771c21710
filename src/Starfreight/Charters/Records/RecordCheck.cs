using System.Globalization;

namespace Starfreight.Charters.Records;

/// <summary>
/// What a record must be for the table to hold it, whether it comes from a file or from play: a
/// code that reads back as itself, a date the charters can have, credits and a share of par that
/// are numbers and not below zero. Each rule says what was wrong, for the player.
/// </summary>
internal static class RecordCheck
{
    /// <summary>No charter ended before the charters came; a date far ahead is a damaged one.</summary>
    public static readonly DateOnly FirstDate = new(2026, 1, 1);

    public static readonly DateOnly LastDate = new(2199, 12, 31);

    /// <summary>Why <paramref name="record"/> cannot stand in the records, or null when it can.</summary>
    public static string? Problem(CharterRecord record)
    {
        if (record.Code is null || !GalaxyCode.TryParse(record.Code, out var code, out _) || code.ToString() != record.Code)
            return $"a record's galaxy code is not one ('{Shown(record.Code)}')";
        if (record.Date < FirstDate || record.Date > LastDate)
            return Invariant($"a record of {record.Code} is dated {record.Date:yyyy-MM-dd}, outside {FirstDate:yyyy}–{LastDate:yyyy}");
        if (!float.IsFinite(record.Credits) || record.Credits < 0)
            return Invariant($"a record of {record.Code} has {record.Credits:G7} credits");
        if (!float.IsFinite(record.ShareOfPar) || record.ShareOfPar < 0)
            return Invariant($"a record of {record.Code} has a share of par of {record.ShareOfPar:G7}");
        return null;
    }

    /// <summary>The start of a text from a file, short enough for one line.</summary>
    private static string Shown(string? text) => text is null ? "none" : text.Length <= 16 ? text : text[..16] + "…";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
