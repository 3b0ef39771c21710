namespace Starfreight.Persistence.Nrbf;

/// <summary>The stored member name of an auto-property: the name of the field the compiler gives it.</summary>
internal static class BackingField
{
    public static string Of(string property) => $"<{property}>k__BackingField";
}
