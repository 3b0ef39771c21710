/*
 * Keeps a table of enum names indexed by numeric value, with ToString as the fallback for values
 * that have no entry.
 */
using Starfreight.State;

namespace Starfreight.Screens;

/// <summary>A star class's member name, made once, so the map's per-frame labels allocate nothing.</summary>
internal static class StarClassNames
{
    private static readonly string[] Names = MakeNames();

    public static string Of(StarData.StarClass starClass)
    {
        int i = (int)starClass;
        // As uint a negative value becomes huge, so one comparison covers both ends; an unused
        // number inside the range holds null.
        return (uint)i < (uint)Names.Length && Names[i] is { } name ? name : starClass.ToString();
    }

    private static string[] MakeNames()
    {
        var values = Enum.GetValues<StarData.StarClass>();
        int top = 0;
        foreach (var v in values)
            top = Math.Max(top, (int)v);
        var names = new string[top + 1];
        foreach (var v in values)
            names[(int)v] = v.ToString();
        return names;
    }
}
