using System.Formats.Nrbf;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Typed access to a record's members; every mismatch is an <see cref="UnreadableRecordException"/>.
/// </summary>
internal static class Members
{
    // The decoder's typed getters are cheaper than its raw values; what they throw for a
    // missing member or a value of another kind becomes the game's own refusal.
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

    public static int InRange(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new UnreadableRecordException($"{what} {value} is outside {min} to {max}.");

    private static bool IsMismatch(Exception problem) =>
        problem is KeyNotFoundException or InvalidOperationException or InvalidCastException or NullReferenceException;

    private static UnreadableRecordException Refusal(ClassRecord record, string member, string expected, Exception problem) =>
        problem is KeyNotFoundException
            ? new($"{record.TypeName.Name} has no member {member}.")
            : Wrong(record, member, expected);

    private static UnreadableRecordException Wrong(ClassRecord record, string member, string expected) =>
        new($"{record.TypeName.Name}.{member} is not {expected}.");
}
