using System.Formats.Nrbf;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Which name a member goes by, worked out from the first record of a layout. Records of one
/// class share one collection of member names, so the choice is made again only when a record
/// of another layout comes.
/// </summary>
internal sealed class MemberChoice(Func<ClassRecord, string?> choose)
{
    private IEnumerable<string>? _layout;
    private string? _chosen;

    /// <summary>An auto-property's member, stored under its plain name or the name of its backing field.</summary>
    public static MemberChoice Property(string property)
    {
        string backingField = BackingField.Of(property);
        return new(record => record.HasMember(backingField) ? backingField : property);
    }

    /// <summary>A member some writers leave out: its name where the layout has it, otherwise null.</summary>
    public static MemberChoice Optional(string member) => new(record => record.HasMember(member) ? member : null);

    public string? In(ClassRecord record)
    {
        var layout = record.MemberNames;
        if (!ReferenceEquals(layout, _layout))
        {
            _chosen = choose(record);
            _layout = layout;
        }
        return _chosen;
    }
}
