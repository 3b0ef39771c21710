using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>
/// One thing the player does with a key, and the keys that do it: what a button's shortcuts and a
/// screen's own key reads are made of. A key without Shift does its work with Shift held too, as
/// every key the game reads does; a key with Shift needs it.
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

    /// <summary>The keys, the one a button's cap shows first.</summary>
    public IReadOnlyList<KeyPress> Keys { get; }

    /// <summary>The keys as a button takes them, for a click.</summary>
    public IReadOnlyList<Key> Shortcuts { get; }

    /// <summary>Whether this key press does the action.</summary>
    public bool Matches(KeyPress press)
    {
        for (int i = 0; i < Keys.Count; i++)
        {
            if (Keys[i].Key == press.Key && (press.Shift || !Keys[i].Shift))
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
            if (Matches(keys[i]))
                return true;
        }
        return false;
    }
}
