using System.Reflection.Metadata;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// The platform's generic list of one class of element, and the array inside it, recognised
/// by name; like <see cref="RecordKind"/>, a type name object once recognised is not parsed again.
/// </summary>
internal sealed class ListKind(string elementClass)
{
    private TypeName? _list;
    private TypeName? _array;

    public string ElementClass => elementClass;

    /// <summary>The list's modification counter, which another writer may leave out.</summary>
    public MemberChoice Version { get; } = MemberChoice.Optional(ListRecord.Version);

    public bool IsList(TypeName type)
    {
        if (ReferenceEquals(type, _list))
            return true;
        bool recognised = type.IsConstructedGenericType
            && type.GetGenericTypeDefinition().Name == "List`1"
            && type.GetGenericArguments() is [var argument]
            && argument.Name == elementClass;
        if (recognised)
            _list = type;
        return recognised;
    }

    public bool IsArray(TypeName type)
    {
        if (ReferenceEquals(type, _array))
            return true;
        bool recognised = type.IsSZArray && type.GetElementType().Name == elementClass;
        if (recognised)
            _array = type;
        return recognised;
    }
}
