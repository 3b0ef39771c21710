using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>
/// The player's keys over the table's: an action takes a new key in place of its own unless another
/// action on a screen it is on already has that key, or every screen's keys do; then the choice is
/// refused with the action that has it. A key counts as taken whatever Shift does, as a key
/// without Shift acts with Shift held too.
/// </summary>
public static class KeyRemap
{
    /// <summary>Gives the action the key, or tells why not ("J already does jump").</summary>
    /// <returns>Null when the key was taken on; otherwise the refusal, for the player.</returns>
    public static string? Choose(PlayerAction action, KeyPress press, KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(choices);
        if (Refusal(action, press, choices) is { } refusal)
            return refusal;
        var key = press with { FromPad = false };
        if (action.Keys.Count == 1 && action.Keys[0] == key)
            choices.Forget(action.Name!);
        else
            choices.Choose(action.Name!, key);
        return null;
    }

    public static string? Refusal(PlayerAction action, KeyPress press, KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(choices);
        if (!action.Remappable)
            return $"The keys of \"{action.Does}\" stay as they are.";
        string name = KeyNames.Of(press with { FromPad = false });
        if (press.Key is Key.CtrlS or Key.F11 or Key.AltEnter && !action.Keys.Any(k => k.Key == press.Key))
            return $"{name} is kept for what it does on every screen.";
        foreach (var other in Neighbours(action))
        {
            if (other.KeysIn(choices).Any(k => k.Key == press.Key))
                return $"{name} already does \"{other.Does}\" there.";
        }
        return null;
    }

    /// <summary>The rows that tell the action: the screens its key acts on.</summary>
    public static IEnumerable<ScreenControls> RowsOf(PlayerAction action) =>
        ControlTable.Rows.Where(row => row.Actions.Contains(action));

    /// <summary>The rows whose actions the player may give keys, in the table's order.</summary>
    public static IReadOnlyList<ScreenControls> RemappableRows() =>
        [.. ControlTable.Rows.Where(row => row.ForPlayers && row.Actions.Any(a => a.Remappable))];

    /// <summary>Every screen's actions, and the other actions of each row the action is in.</summary>
    private static IEnumerable<PlayerAction> Neighbours(PlayerAction action) =>
        ControlTable.EveryScreen.Row.Actions.Concat(RowsOf(action).SelectMany(row => row.Actions)).Where(a => a != action).Distinct();

    /// <summary>A key as the settings keep it: the game's name for it, "Shift+" before it when held with Shift.</summary>
    public static string Written(KeyPress key) => (key.Shift ? "Shift+" : "") + key.Key.ToString();

    /// <summary>A key the settings kept, or null for text that names none.</summary>
    public static KeyPress? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        bool shift = text.StartsWith("Shift+", StringComparison.Ordinal);
        string name = shift ? text["Shift+".Length..] : text;
        // Only the keys' names: the platform's parse would take a number as a key too.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (string.Equals(key.ToString(), name, StringComparison.Ordinal))
                return new KeyPress(key, shift);
        }
        return null;
    }

    /// <summary>The player's keys as the settings keep them, by the actions' names.</summary>
    public static SortedDictionary<string, string> Kept(KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        var kept = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, key) in choices.Chosen)
            kept[name] = Written(key);
        return kept;
    }

    /// <summary>
    /// Why the settings cannot keep <paramref name="text"/> as the key of the action named
    /// <paramref name="name"/>: no action of that name takes another key, or the text names no key;
    /// null for a key the game itself would keep there.
    /// </summary>
    public static string? WhyNotKept(string name, string? text) =>
        ActionNames.Named(name) is not { Remappable: true } ? "no action of that name takes another key"
        : Read(text) is null ? "that names no key the game knows"
        : null;

    /// <summary>
    /// Takes on the keys the settings kept. A name no action has, a key the game does not know, or
    /// a key already taken there is passed over, with a line in the log; the action keeps its own.
    /// </summary>
    public static void Adopt(IReadOnlyDictionary<string, string> kept, KeyChoices choices, ILog log)
    {
        ArgumentNullException.ThrowIfNull(kept);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var (name, text) in kept.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            string? problem = WhyNotKept(name, text) ?? Choose(ActionNames.Named(name)!, Read(text)!.Value, choices);
            if (problem is not null)
                log.Error($"The settings give \"{name}\" the key \"{text}\", which was passed over ({problem}); the action keeps its own keys.");
        }
    }
}
