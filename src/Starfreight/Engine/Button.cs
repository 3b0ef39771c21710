namespace Starfreight.Engine;

/// <summary>
/// A pressable button. Its caption is the first label on it or below it. A click (press and
/// release over it, or one of its shortcut keys) runs its listeners in the order they were added.
/// </summary>
public sealed class Button : Part
{
    private readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Drawn greyed, as a button that cannot be used is, though it still takes a click: for a
    /// screen that answers the click with why the button cannot do its work.
    /// </summary>
    public bool LooksDisabled { get; set; }

    /// <summary>Keys that click the button too.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    /// <summary>
    /// The keys a gamepad's buttons click it by, where they are not <see cref="Shortcuts"/>: the
    /// player's own keys are for the keyboard, and the gamepad keeps the game's.
    /// </summary>
    public IReadOnlyList<Key>? PadShortcuts { get; set; }

    /// <summary>The button's colours in each state, when the window is not to shade its colour by itself.</summary>
    public ButtonFaces? Faces { get; set; }

    /// <summary>The pointer is over the button (for drawing).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>The button is held down (for drawing).</summary>
    public bool Pressed { get; internal set; }

    /// <summary>The keys act on this button: Enter or Space presses it (for drawing its ring).</summary>
    public bool Focused { get; internal set; }

    /// <summary>With the focus on it, the arrow keys move the focus to the nearest such button that way.</summary>
    public bool ArrowFocus { get; set; }

    /// <summary>
    /// Enter, one of its shortcuts, presses it wherever the focus ring is, so that its key cap
    /// always tells the truth; Space, and a gamepad's A, still press the button the ring is on.
    /// </summary>
    public bool KeepsEnter { get; set; }

    public Label? Caption => Node.FirstLabelInHierarchy();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Runs every listener, as a click does.</summary>
    public void Click()
    {
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++)
            _listeners[i]();
    }

    internal override Part CloneFor(Node node) => new Button { Node = node, Interactable = Interactable, LooksDisabled = LooksDisabled, Shortcuts = Shortcuts, PadShortcuts = PadShortcuts, Faces = Faces, ArrowFocus = ArrowFocus, KeepsEnter = KeepsEnter };
}
