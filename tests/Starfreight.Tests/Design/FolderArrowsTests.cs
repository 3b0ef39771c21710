using System.Runtime.CompilerServices;
using Starfreight.State;

namespace Starfreight.Tests.Design;

/// <summary>
/// The folders of the game use one another one way only, as docs/design.md draws them: the screens
/// the store, the store the rules and the save files, those the world's records. A rule that
/// reached back into the store, or a record that ran a rule, is found in the compiled game itself:
/// in its signatures and in every type, method and field its code names.
/// </summary>
public class FolderArrowsTests
{
    private const string Entry = "";

    /// <summary>What each folder may use besides itself, top down as docs/design.md lists them.</summary>
    private static readonly Dictionary<string, string[]> MayUse = new(StringComparer.Ordinal)
    {
        [Entry] = ["Screens", "State", "Charters", "Persistence", "Economy", "WorldGen", "World", "Engine"],
        ["Screens"] = ["State", "Charters", "Persistence", "Economy", "WorldGen", "World", "Engine"],
        ["State"] = ["Charters", "Persistence", "Economy", "WorldGen", "World", "Engine"],
        ["Charters"] = ["Persistence", "Economy", "WorldGen", "World", "Engine"],
        ["Persistence"] = ["Economy", "World", "Engine"],
        ["Economy"] = ["WorldGen", "World", "Engine"],
        ["WorldGen"] = ["World", "Engine"],
        ["World"] = [],
        ["Engine"] = [],
    };

    private static readonly Dictionary<string, SortedSet<string>> Folders = SourceFolders.OfTypes();

    private static readonly Type[] GameTypes = typeof(GameData).Assembly.GetTypes();

    [Fact]
    public void Every_folder_uses_only_the_folders_below_it()
    {
        var crossings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in GameTypes)
        {
            if (FolderOf(type) is not { } from)
                continue;
            foreach (var (used, where) in TypeUses.Of(type))
            {
                if (used.Assembly != type.Assembly || FolderOf(used) is not { } to || to == from || MayUse[from].Contains(to))
                    continue;
                crossings.Add($"{Name(from)}: {Outermost(type).Name}.{where} uses {used.Name} of {Name(to)}");
            }
        }

        Assert.True(crossings.Count == 0,
            $"{crossings.Count} uses go against the arrows of docs/design.md:\n{string.Join("\n", crossings.Take(20))}");
    }

    [Fact]
    public void Every_type_of_the_game_lives_in_one_folder_of_the_drawing()
    {
        var strays = new List<string>();
        foreach (var type in GameTypes.Where(t => !t.IsNested && !IsMadeByTheCompiler(t)))
        {
            if (!Folders.TryGetValue(Key(type), out var at))
                strays.Add($"{type.FullName} was not found in the sources");
            else if (at.Count > 1)
                strays.Add($"{type.FullName} is split across {string.Join(" and ", at.Select(Name))}");
            else if (!MayUse.ContainsKey(at.Min!))
                strays.Add($"{type.FullName} is in {Name(at.Min!)}, which the drawing does not place");
        }

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }

    /// <summary>The folder a type is declared in: a nested one, a lambda's or an iterator's, is its outermost type's; null for what the compiler adds on its own.</summary>
    private static string? FolderOf(Type type)
    {
        var outermost = Outermost(type);
        if (IsMadeByTheCompiler(outermost))
            return null;
        return Folders.TryGetValue(Key(outermost), out var at) ? at.Min : null;
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } declaring)
            type = declaring;
        return type;
    }

    private static bool IsMadeByTheCompiler(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    private static string Key(Type type)
    {
        string name = type.Name;
        int arity = name.IndexOf('`', StringComparison.Ordinal);
        return type.Namespace + "." + (arity < 0 ? name : name[..arity]);
    }

    private static string Name(string folder) => folder == Entry ? "the game's entry" : folder + "/";
}
