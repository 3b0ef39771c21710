using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>How a row of the controls reads, the same in the README's table and in the players' text.</summary>
internal static class ControlWording
{
    private static readonly KeyPress[] Arrows = [new(Key.Up), new(Key.Down), new(Key.Left), new(Key.Right)];

    /// <summary>
    /// The row's keys and what they do: "`N` or `Enter` new game, `L` load". Names go through
    /// <paramref name="quote"/>, which marks them as keys where the text can.
    /// </summary>
    public static string Keys(ScreenControls row, Func<string, string> quote)
    {
        ArgumentNullException.ThrowIfNull(row);
        string keys = string.Join(", ", row.Phrases.Select(p => KeysOf(p, quote) + " " + p.Text));
        string told = row.Note is null ? keys : row.Note + "; " + keys;
        return told.Length == 0 ? told : char.ToUpperInvariant(told[0]) + told[1..];
    }

    /// <summary>The gamepad's ways for the row: "A new game, B quit"; each way once, and none for keys no button stands for.</summary>
    public static string Pad(ScreenControls row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var told = new List<string>();
        foreach (var phrase in row.Phrases)
        {
            var names = PadNames.For(phrase.Actions.SelectMany(a => a.Keys));
            if (names.Count == 0)
                continue;
            string buttons = phrase.Actions.Count > 1 ? string.Join("/", names) : Either(names);
            string way = buttons + " " + phrase.OnPad;
            if (!told.Contains(way))
                told.Add(way);
        }
        return string.Join(", ", told);
    }

    /// <summary>The four arrows together are "arrows"; otherwise each action's keys, the actions apart by a slash.</summary>
    private static string KeysOf(ControlPhrase phrase, Func<string, string> quote)
    {
        var keys = phrase.Actions.SelectMany(a => a.Keys).ToList();
        if (keys.Count == Arrows.Length && Arrows.All(keys.Contains))
            return "arrows";
        return string.Join("/", phrase.Actions.Select(a => Either(a.Keys.Select(k => quote(KeyNames.Of(k))).ToList())));
    }

    /// <summary>"a", "a or b", "a, b or c".</summary>
    private static string Either(IReadOnlyList<string> items) => items.Count switch
    {
        1 => items[0],
        _ => string.Join(", ", items.Take(items.Count - 1)) + " or " + items[^1],
    };
}
