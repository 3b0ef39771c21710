using System.Formats.Nrbf;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Typed access to a record's members; every mismatch is an <see cref="UnreadableRecordException"/>.
/// </summary>
internal static class Members
{
    private const string EnumValueMember = "value__";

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

    /// <summary>An auto-property's member, stored under its plain name or the name of its backing field.</summary>
    public static string Property(ClassRecord record, string property, string backingField) =>
        record.HasMember(backingField) ? backingField : property;

    /// <summary>The number inside an enumeration value's record, whatever its one member is called.</summary>
    public static int EnumValue(ClassRecord holder, string member, RecordKind kind, int count)
    {
        var record = kind.Of(Record(holder, member), member);
        var names = record.MemberNames;
        if (names.Count() != 1)
            throw new UnreadableRecordException($"{member} does not hold exactly one value.");
        // The platform's writer calls it value__; another writer may call it something else.
        string only = record.HasMember(EnumValueMember) ? EnumValueMember : names.First();
        int value = Int32(record, only);
        return value >= 0 && value < count ? value : throw new UnreadableRecordException($"{member} {value} is not a {kind.ClassName}.");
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
