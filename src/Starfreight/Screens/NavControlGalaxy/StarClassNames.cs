using Starfreight.State;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// A star class's texts, made once, so the map's per-frame labels allocate nothing: its member
/// name for the map's side labels, and the words a player reads on the star card.
/// </summary>
internal static class StarClassNames
{
    private static readonly string[] Names = MakeNames();

    public static string Of(StarData.StarClass starClass)
    {
        int i = (int)starClass;
        return (uint)i < (uint)Names.Length && Names[i] is { } name ? name : starClass.ToString();
    }

    /// <summary>"Blue dwarf" where the member name runs the words together as "BlueDwarf".</summary>
    public static string InWords(StarData.StarClass starClass) => starClass switch
    {
        StarData.StarClass.BlueDwarf => "Blue dwarf",
        StarData.StarClass.RedGiant => "Red giant",
        StarData.StarClass.WhiteDwarf => "White dwarf",
        StarData.StarClass.Binary => "Binary star",
        StarData.StarClass.Yellow => "Yellow star",
        _ => Of(starClass),
    };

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
