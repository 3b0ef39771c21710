using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>An enumeration's value records: the number inside, whatever its one member is called.</summary>
internal sealed class EnumKind(string enumName, int count)
{
    private const string ValueMember = "value__";

    private readonly RecordKind _record = new(enumName);
    private readonly MemberChoice _value = new(OnlyMember);

    /// <summary>The value in the holder's member, one of the first <c>count</c> of the enumeration.</summary>
    public int Of(ClassRecord holder, string member)
    {
        var record = _record.Of(Members.Record(holder, member), member);
        int value = Members.Int32(record, _value.In(record)!);
        return value >= 0 && value < count ? value : throw new UnreadableRecordException($"{member} {value} is not a {enumName}.");
    }

    private static string OnlyMember(ClassRecord record)
    {
        var names = record.MemberNames;
        if (names.Count() != 1)
            throw new UnreadableRecordException($"{record.TypeName.Name} does not hold exactly one value.");
        // The platform's writer calls it value__; another writer may call it something else.
        return record.HasMember(ValueMember) ? ValueMember : names.First();
    }
}
