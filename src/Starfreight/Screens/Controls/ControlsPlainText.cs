using System.Text;

namespace Starfreight.Screens.Controls;

/// <summary>
/// The controls as the players' README has them: a screen's name, then its keys and its
/// gamepad's buttons, wrapped to fit a terminal beside the names. Rows only a developer meets are left out.
/// </summary>
public static class ControlsPlainText
{
    public const int Width = 92;

    /// <summary>The lines, each ending in a line feed.</summary>
    public static string Section()
    {
        var rows = ControlTable.Rows.Where(r => r.ForPlayers && r.Phrases.Count > 0).ToList();
        int indent = rows.Max(r => r.Title.Length) + 2;
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            Wrap(text, row.Title.PadRight(indent), ControlWording.Keys(row, name => name) + ".", indent);
            string pad = ControlWording.Pad(row);
            if (pad.Length > 0)
                Wrap(text, new string(' ', indent), "Gamepad: " + pad + ".", indent);
        }
        return text.ToString();
    }

    /// <summary>Words after <paramref name="lead"/>, broken at spaces into lines no wider than <see cref="Width"/>, each further line indented.</summary>
    private static void Wrap(StringBuilder text, string lead, string words, int indent)
    {
        var line = new StringBuilder(lead);
        bool empty = true;
        foreach (string word in words.Split(' '))
        {
            if (!empty && line.Length + 1 + word.Length > Width)
            {
                text.Append(line).Append('\n');
                line.Clear().Append(' ', indent);
                empty = true;
            }
            if (!empty)
                line.Append(' ');
            line.Append(word);
            empty = false;
        }
        text.Append(line).Append('\n');
    }
}
