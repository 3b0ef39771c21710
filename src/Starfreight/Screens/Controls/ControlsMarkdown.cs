using System.Text;

namespace Starfreight.Screens.Controls;

/// <summary>The controls as the README's table: a row a screen, its keys, and its gamepad's buttons.</summary>
public static class ControlsMarkdown
{
    /// <summary>The table's lines, each ending in a line feed; a row with no keys is left out.</summary>
    public static string Table()
    {
        var text = new StringBuilder();
        text.Append("| Screen | Keys | Gamepad |\n");
        text.Append("|---|---|---|\n");
        foreach (var row in ControlTable.Rows)
        {
            if (row.Phrases.Count == 0)
                continue;
            text.Append("| ").Append(row.Title)
                .Append(" | ").Append(ControlWording.Keys(row, name => "`" + name + "`"))
                .Append(" | ").Append(ControlWording.Pad(row))
                .Append(" |\n");
        }
        return text.ToString();
    }
}
