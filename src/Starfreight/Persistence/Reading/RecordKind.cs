using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// A class of record the game reads, recognised by its name alone, without namespace or
/// library, so that a file from another writer of the format loads. The decoder gives every
/// record of one class the same type name object, so only the first of them is compared by
/// name; the rest cost one reference comparison.
/// </summary>
internal sealed class RecordKind(string className)
{
    private TypeName? _recognised;

    public ClassRecord Of(SerializationRecord? record, string what) =>
        record is ClassRecord found && Recognises(found.TypeName)
            ? found
            : throw new UnreadableRecordException($"{what} is not a {className} record.");

    private bool Recognises(TypeName type)
    {
        if (ReferenceEquals(type, _recognised))
            return true;
        if (type.Name != className)
            return false;
        _recognised = type;
        return true;
    }
}
