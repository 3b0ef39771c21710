using System.Formats.Nrbf;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Typed access to a record's members. Records are recognised by class name alone, without
/// namespace or library, so that a file from another writer of the format loads; every
/// mismatch is an <see cref="UnreadableRecordException"/>.
/// </summary>
internal static class Members
{
    public static ClassRecord Class(SerializationRecord? record, string className, string what)
    {
        if (record is ClassRecord found && found.TypeName.Name == className)
            return found;
        throw new UnreadableRecordException($"{what} is not a {className} record.");
    }

    public static int Int32(ClassRecord record, string member) =>
        Value(record, member) is int value ? value : throw Wrong(record, member, "a 32-bit integer");

    public static float Single(ClassRecord record, string member) =>
        Value(record, member) is float value ? value : throw Wrong(record, member, "a 32-bit float");

    public static string String(ClassRecord record, string member) =>
        Value(record, member) is string value ? value : throw Wrong(record, member, "a string");

    public static ClassRecord Record(ClassRecord record, string member) =>
        Value(record, member) as ClassRecord ?? throw Wrong(record, member, "a record");

    /// <summary>An auto-property's member, stored under its plain name or the name of its backing field.</summary>
    public static string Property(ClassRecord record, string property) =>
        record.HasMember(property) ? property : BackingField.Of(property);

    /// <summary>The number inside an enumeration value's record, whatever its one member is called.</summary>
    public static int EnumValue(ClassRecord holder, string member, string enumName, int count)
    {
        var record = Class(Record(holder, member), enumName, member);
        string? only = record.MemberNames.Count() == 1 ? record.MemberNames.First() : null;
        if (only is null)
            throw new UnreadableRecordException($"{member} does not hold exactly one value.");
        int value = Int32(record, only);
        return value >= 0 && value < count ? value : throw new UnreadableRecordException($"{member} {value} is not a {enumName}.");
    }

    public static int InRange(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new UnreadableRecordException($"{what} {value} is outside {min} to {max}.");

    private static object? Value(ClassRecord record, string member) =>
        record.HasMember(member)
            ? record.GetRawValue(member)
            : throw new UnreadableRecordException($"{record.TypeName.Name} has no member {member}.");

    private static UnreadableRecordException Wrong(ClassRecord record, string member, string expected) =>
        new($"{record.TypeName.Name}.{member} is not {expected}.");
}
