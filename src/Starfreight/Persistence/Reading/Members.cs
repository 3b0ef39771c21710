using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Typed access to a record's members; every mismatch is an <see cref="UnreadableRecordException"/>.
/// The decoder's typed getters are cheaper than its raw values; what they throw for a missing
/// member or a value of another kind becomes the game's own refusal.
/// </summary>
internal static class Members
{
    public static int Int32(ClassRecord record, string member) =>
        Get(record, member, "a 32-bit integer", static (r, m) => r.GetInt32(m));

    public static float Single(ClassRecord record, string member) =>
        Get(record, member, "a 32-bit float", static (r, m) => r.GetSingle(m));

    public static string String(ClassRecord record, string member) =>
        Get(record, member, "a string", static (r, m) => r.GetString(m)) ?? throw Wrong(record, member, "a string");

    public static ClassRecord Record(ClassRecord record, string member) =>
        Get(record, member, "a record", static (r, m) => r.GetClassRecord(m)) ?? throw Wrong(record, member, "a record");

    /// <summary>The array in the member, or null when there is none or the member holds something else.</summary>
    public static ArrayRecord? ArrayOrNone(ClassRecord record, string member)
    {
        try
        {
            return record.GetArrayRecord(member);
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            return null;
        }
    }

    public static int InRange(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new UnreadableRecordException($"{what} {value} is outside {min} to {max}.");

    private static T Get<T>(ClassRecord record, string member, string expected, Func<ClassRecord, string, T> read)
    {
        try
        {
            return read(record, member);
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            throw problem is KeyNotFoundException
                ? new UnreadableRecordException($"{record.TypeName.Name} has no member {member}.")
                : Wrong(record, member, expected);
        }
    }

    private static bool IsMismatch(Exception problem) =>
        problem is KeyNotFoundException or InvalidOperationException or InvalidCastException or NullReferenceException;

    private static UnreadableRecordException Wrong(ClassRecord record, string member, string expected) =>
        new($"{record.TypeName.Name}.{member} is not {expected}.");
}
