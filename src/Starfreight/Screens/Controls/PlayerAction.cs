using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>
/// One thing the player does with a key, and the keys that do it: what a button's shortcuts and a
/// screen's own key reads are made of. A key without Shift does its work with Shift held too, as
/// every key the game reads does; a key with Shift needs it. The keys here are the game's own; a
/// key the player has chosen instead (<see cref="KeyChoices"/>, by the action's <see cref="Name"/>)
/// stands in for them all on the keyboard, while a gamepad's buttons keep doing what they did.
/// </summary>
public sealed class PlayerAction
{
    public PlayerAction(string does, params KeyPress[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("An action needs at least one key.", nameof(keys));
        Does = does;
        Keys = keys;
        Shortcuts = [.. keys.Select(k => k.Key)];
    }

    public PlayerAction(string does, params Key[] keys)
        : this(does, [.. keys.Select(k => new KeyPress(k))])
    {
    }

    /// <summary>What the action does, as the controls' table tells it where a screen says nothing else.</summary>
    public string Does { get; }

    /// <summary>The game's own keys, the one a button's cap shows first.</summary>
    public IReadOnlyList<KeyPress> Keys { get; }

    /// <summary>The game's own keys as a button takes them, for a click.</summary>
    public IReadOnlyList<Key> Shortcuts { get; }

    /// <summary>
    /// Keys the widgets or the window take by themselves (the focus ring's, a slider's, the
    /// window's): the player cannot give such an action another key.
    /// </summary>
    public bool Fixed { get; init; }

    /// <summary>The name the player's choice of key is kept under; null for an action in no row of the table.</summary>
    public string? Name => ActionNames.Of(this);

    /// <summary>Whether the player may give the action another key.</summary>
    public bool Remappable => !Fixed && Name is not null;

    /// <summary>The keys the keyboard does the action with: the one the player chose, or the game's own.</summary>
    public IReadOnlyList<KeyPress> KeysIn(KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        return Chosen(choices) is { } chosen ? [chosen] : Keys;
    }

    /// <summary>The keys that click a button for the action, the player's choice first.</summary>
    public IReadOnlyList<Key> ShortcutsIn(KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        return Chosen(choices) is { } chosen ? [chosen.Key] : Shortcuts;
    }

    /// <summary>Whether this key press does the action: from the keyboard by the player's keys, from a gamepad by the game's own.</summary>
    public bool Matches(KeyPress press, KeyChoices choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        if (!press.FromPad && Chosen(choices) is { } chosen)
            return Fits(chosen, press);
        for (int i = 0; i < Keys.Count; i++)
        {
            if (Fits(Keys[i], press))
                return true;
        }
        return false;
    }

    /// <summary>Whether one of the keys went down this frame.</summary>
    public bool WasPressed(Input input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (Matches(keys[i], input.Choices))
                return true;
        }
        return false;
    }

    private KeyPress? Chosen(KeyChoices choices) =>
        Remappable && choices.Chosen.Count > 0 && choices.TryGet(Name!, out var key) ? key : null;

    private static bool Fits(KeyPress key, KeyPress press) => key.Key == press.Key && (press.Shift || !key.Shift);
}
