using Starfreight.Screens.Controls;

namespace Starfreight.Tests.Screens.Controls;

/// <summary>
/// Both READMEs tell the controls as the controls' table renders them, so that the keys a player
/// reads about are the keys the game takes. On a difference the message holds the text to paste.
/// </summary>
public class ControlsDocsTests
{
    [Fact]
    public void The_READMEs_controls_table_is_the_one_the_table_renders()
    {
        var lines = File.ReadAllLines(Path.Combine(Repository(), "README.md"));
        int section = Array.IndexOf(lines, "## Controls");
        Assert.True(section >= 0, "README.md has no '## Controls' section.");
        int first = Array.FindIndex(lines, section, l => l.StartsWith('|'));
        Assert.True(first >= 0, "README.md's controls section has no table.");
        int end = Array.FindIndex(lines, first, l => !l.StartsWith('|'));
        string written = Lines(lines[first..(end < 0 ? lines.Length : end)]);

        AssertSame("README.md's controls table", ControlsMarkdown.Table(), written);
    }

    [Fact]
    public void The_players_READMEs_keys_section_is_the_one_the_table_renders()
    {
        var lines = File.ReadAllLines(Path.Combine(Repository(), "packaging", "README.txt"));
        int heading = Array.IndexOf(lines, PackageSection);
        Assert.True(heading >= 0 && heading + 1 < lines.Length && lines[heading + 1].Trim('-').Length == 0,
            $"packaging/README.txt has no '{PackageSection}' section.");
        int first = heading + 2;
        // The section runs to the blank line before the next heading, or to the end.
        int next = Array.FindIndex(lines, first, l => l.Length > 0 && l.Trim('-').Length == 0 && l.Length > 2);
        int end = next < 0 ? lines.Length : next - 2;
        string written = Lines(lines[first..end]);

        AssertSame("packaging/README.txt's '" + PackageSection + "' section", ControlsPlainText.Section(), written);
    }

    [Fact]
    public void The_players_text_fits_a_terminal_and_leaves_out_the_developers_rows()
    {
        var text = ControlsPlainText.Section();

        Assert.All(text.Split('\n'), line => Assert.True(line.Length <= ControlsPlainText.Width, line));
        Assert.DoesNotContain(ControlTable.WidgetBench.Row.Title, text, StringComparison.Ordinal);
        Assert.Contains(ControlTable.WidgetBench.Row.Title, ControlsMarkdown.Table(), StringComparison.Ordinal);
    }

    public const string PackageSection = "Keys and gamepad";

    private static void AssertSame(string where, string expected, string written)
    {
        if (expected != written)
            Assert.Fail($"{where} differs from what the controls' table renders. Paste this in its place:\n\n{expected}");
    }

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(l => l + "\n"));

    /// <summary>The clone's top folder, found from where the tests run.</summary>
    private static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Starfreight.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("No Starfreight.slnx above " + AppContext.BaseDirectory);
    }
}
