namespace Starfreight.Engine;

/// <summary>
/// The keys the player has chosen, each in place of an action's own keys, by the action's name.
/// It holds names and keys only: which names there are, and which keys may be taken, the game's
/// table of controls decides.
/// </summary>
public sealed class KeyChoices
{
    private readonly Dictionary<string, KeyPress> _chosen = new(StringComparer.Ordinal);

    public int Changes { get; private set; }

    /// <summary>A screen is waiting for the key the player gives an action: no key acts anywhere else meanwhile.</summary>
    public bool Listening { get; set; }

    public IReadOnlyDictionary<string, KeyPress> Chosen => _chosen;

    public bool TryGet(string action, out KeyPress key) => _chosen.TryGetValue(action, out key);

    public void Choose(string action, KeyPress key)
    {
        key = key with { FromPad = false };
        if (_chosen.TryGetValue(action, out var held) && held == key)
            return;
        _chosen[action] = key;
        Changes++;
    }

    /// <summary>Gives the action its own keys back.</summary>
    public void Forget(string action)
    {
        if (_chosen.Remove(action))
            Changes++;
    }

    /// <summary>Every action its own keys.</summary>
    public void Clear()
    {
        if (_chosen.Count == 0)
            return;
        _chosen.Clear();
        Changes++;
    }
}
