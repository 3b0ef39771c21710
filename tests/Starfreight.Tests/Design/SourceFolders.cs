using System.Text.RegularExpressions;

namespace Starfreight.Tests.Design;

/// <summary>
/// Which folder of src/Starfreight declares each of the game's types, read from the sources: the
/// world's records keep the namespace the save files name them by, so a namespace does not tell
/// the records from the store. Files declare one namespace for the file, so a type of their own
/// starts at the start of a line and a nested one is indented.
/// </summary>
internal static partial class SourceFolders
{
    /// <summary>The folder under src/Starfreight of each top-level type's full name, "" for the game's entry at the root; more than one for a type split across folders.</summary>
    public static Dictionary<string, SortedSet<string>> OfTypes()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Starfreight");
        var folders = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file);
            string[] segments = relative.Split(Path.DirectorySeparatorChar);
            if (segments[0] is "bin" or "obj")
                continue;
            string folder = segments.Length > 1 ? segments[0] : "";
            string text = File.ReadAllText(file);
            string space = NamespaceLine().Match(text).Groups[1].Value;
            foreach (Match declared in TopLevelType().Matches(text))
            {
                string name = space + "." + declared.Groups[1].Value;
                if (!folders.TryGetValue(name, out var at))
                    folders[name] = at = new SortedSet<string>(StringComparer.Ordinal);
                at.Add(folder);
            }
        }
        return folders;
    }

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Starfreight.slnx")))
                return directory.FullName;
        }
        throw new DirectoryNotFoundException($"No Starfreight.slnx above {AppContext.BaseDirectory}.");
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^(?:(?:public|internal|file|static|sealed|abstract|partial|readonly|ref|unsafe)\s+)*(?:class|struct|enum|interface|record(?:\s+struct|\s+class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();
}
