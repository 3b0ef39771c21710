using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Typed access to a record's members; every mismatch is an <see cref="UnreadableRecordException"/>.
/// The decoder's typed getters are cheaper than its raw values; what they throw for a missing
/// member or a value of another kind becomes the game's own refusal. Each kind of value has its
/// own plain method, so that the decoder's lookup is compiled into every reading, which a
/// shared delegate would prevent.
/// </summary>
internal static class Members
{
    public static int Int32(ClassRecord record, string member)
    {
        try
        {
            return record.GetInt32(member);
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            throw Refusal(record, member, "a 32-bit integer", problem);
        }
    }

    public static float Single(ClassRecord record, string member)
    {
        try
        {
            return record.GetSingle(member);
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            throw Refusal(record, member, "a 32-bit float", problem);
        }
    }

    public static string String(ClassRecord record, string member)
    {
        try
        {
            return record.GetString(member) ?? throw Wrong(record, member, "a string");
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            throw Refusal(record, member, "a string", problem);
        }
    }

    public static ClassRecord Record(ClassRecord record, string member)
    {
        try
        {
            return record.GetClassRecord(member) ?? throw Wrong(record, member, "a record");
        }
        catch (Exception problem) when (IsMismatch(problem))
        {
            throw Refusal(record, member, "a record", problem);
        }
    }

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

    /// <summary>What the decoder threw for a missing member or a value of another kind, as the game says it.</summary>
    private static UnreadableRecordException Refusal(ClassRecord record, string member, string expected, Exception problem) =>
        problem is KeyNotFoundException
            ? new UnreadableRecordException($"{record.TypeName.Name} has no member {member}.")
            : Wrong(record, member, expected);

    private static bool IsMismatch(Exception problem) =>
        problem is KeyNotFoundException or InvalidOperationException or InvalidCastException or NullReferenceException;

    private static UnreadableRecordException Wrong(ClassRecord record, string member, string expected) =>
        new($"{record.TypeName.Name}.{member} is not {expected}.");
}
