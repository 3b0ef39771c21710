using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>An enumeration value, written inside the record that holds it: its type and one number.</summary>
internal static class EnumRecord
{
    public const string ValueMember = "value__";

    public static readonly ClassLayout StarClass = Game(TypeNames.StarClass, Member.Int32(ValueMember));

    public static readonly ClassLayout PlanetType = Game(TypeNames.PlanetType, Member.Int32(ValueMember));
}
