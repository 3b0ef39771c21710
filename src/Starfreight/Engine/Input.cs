using System.Numerics;

namespace Starfreight.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen this frame, in canvas coordinates.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>Keys the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    J,
    O,
    L,
    I,
    N,
    Y,
    Q,
    Home,
    End,
    PageUp,
    PageDown,
    LeftBracket,
    RightBracket,
    R,

    /// <summary>Erases the last character of a text the player types.</summary>
    Backspace,

    /// <summary>S with a control key held: save without leaving the screen.</summary>
    CtrlS,

    /// <summary>C with a control key held: copy to the clipboard.</summary>
    CtrlC,

    /// <summary>Kept by the window, which fills the screen with it; the game never sees it.</summary>
    F11,

    /// <summary>Enter with an Alt key held: kept by the window, as <see cref="F11"/> is.</summary>
    AltEnter,

    // The rest of the letters and the digits, for keys the player gives actions.
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    K,
    M,
    P,
    S,
    T,
    U,
    V,
    W,
    X,
    Z,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
}

/// <summary>
/// A key that went down this frame, whether Shift was held with it, and whether a gamepad's button
/// gave it (the pad's A always presses the button the focus ring is on, as the pad has no Space).
/// </summary>
public readonly record struct KeyPress(Key Key, bool Shift = false, bool FromPad = false);

/// <summary>The buttons of a gamepad the game listens to; the d-pad stands for the left stick too.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>The lower face button: confirms, as Enter does.</summary>
    A,
    /// <summary>The right face button: goes back, as Esc does.</summary>
    B,
    /// <summary>The left face button: the focus to the next button, as Tab does.</summary>
    X,
    /// <summary>The upper face button: the focus to the previous button, as Shift+Tab does.</summary>
    Y,
    /// <summary>Steps the trade slider ten down, as Shift+Left does.</summary>
    LeftShoulder,
    /// <summary>Steps the trade slider ten up, as Shift+Right does.</summary>
    RightShoulder,
}

/// <summary>The ways the player can play: pointing (with a mouse or a finger), the keys, or a gamepad.</summary>
public enum InputKind
{
    Pointing,
    Keys,
    Gamepad,
}

/// <summary>What the player did this frame; the host fills it before the frame runs.</summary>
public sealed class Input
{
    private readonly List<Touch> _touches = [];
    private readonly List<KeyPress> _keysPressed = [];
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _pointer;
    private bool _primaryPressed;

    /// <summary>
    /// The way the player played last, so that a screen can word its hints for it: a pointer
    /// that moves or presses, a touch, a key or a gamepad button. The pointer until one of them.
    /// </summary>
    public InputKind LastUsed { get; private set; }

    /// <summary>The pointer on the canvas.</summary>
    public Vector2 PointerPosition
    {
        get => _pointer;
        set
        {
            if (value != _pointer)
                LastUsed = InputKind.Pointing;
            _pointer = value;
        }
    }

    /// <summary>The primary button went down in this frame.</summary>
    public bool PrimaryPressed
    {
        get => _primaryPressed;
        set
        {
            if (value)
                LastUsed = InputKind.Pointing;
            _primaryPressed = value;
        }
    }

    /// <summary>The primary button is held.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>The primary button came up in this frame.</summary>
    public bool PrimaryReleased { get; set; }

    /// <summary>
    /// How far the mouse wheel turned in this frame, in notches: positive away from the player
    /// (up), negative towards (down). A touchpad gives fractions.
    /// </summary>
    public float Wheel { get; set; }

    /// <summary>
    /// The pointer is over the window. Once it leaves, <see cref="PointerPosition"/> keeps the
    /// last place it had inside, where nothing should go on reacting to it.
    /// </summary>
    public bool PointerInWindow { get; set; } = true;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The player asked the window to close in this frame (its close button, or the desktop's key for it).</summary>
    public bool CloseRequested { get; set; }

    public int TouchCount => _touches.Count;

    public IReadOnlyList<KeyPress> KeysPressed => _keysPressed;

    /// <summary>The keys the player has given actions in place of their own.</summary>
    public KeyChoices Choices { get; internal set; } = new();

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>
    /// The characters typed this frame, as the keyboard's layout makes them, and any text pasted:
    /// what a text field takes. Apart from <see cref="KeysPressed"/>, so that typing a letter into
    /// a field is not also a key's action.
    /// </summary>
    public string TextTyped => _typed.Length == 0 ? "" : _typed.ToString();

    /// <summary>Whether the key types a character into a text field as well: a letter, a digit, a bracket or Space.</summary>
    public static bool TypesText(Key key) =>
        key is Key.Space or Key.LeftBracket or Key.RightBracket or Key.J or Key.O or Key.L or Key.I or Key.N or Key.Y or Key.Q or Key.R
        or (>= Key.A and <= Key.D9);

    /// <summary>Text typed or pasted this frame.</summary>
    public void TypeText(string text)
    {
        _typed.Append(text);
        LastUsed = InputKind.Keys;
    }

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
        if (_touches.Count > 0)
            LastUsed = InputKind.Pointing;
    }

    public void PressKey(Key key, bool shift = false)
    {
        _keysPressed.Add(new KeyPress(key, shift));
        LastUsed = InputKind.Keys;
    }

    /// <summary>True when this key went down this frame, with or without Shift.</summary>
    public bool WasPressed(Key key)
    {
        for (int i = 0; i < _keysPressed.Count; i++)
        {
            if (_keysPressed[i].Key == key)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A gamepad button reaches the game as the key it stands for, so that every screen that
    /// plays by keys plays by the gamepad too.
    /// </summary>
    public void PressPad(PadButton button)
    {
        _keysPressed.Add(KeyOf(button) with { FromPad = true });
        LastUsed = InputKind.Gamepad;
    }

    /// <summary>The key a gamepad button stands for.</summary>
    public static KeyPress KeyOf(PadButton button) => button switch
    {
        PadButton.Up => new KeyPress(Key.Up),
        PadButton.Down => new KeyPress(Key.Down),
        PadButton.Left => new KeyPress(Key.Left),
        PadButton.Right => new KeyPress(Key.Right),
        PadButton.A => new KeyPress(Key.Enter),
        PadButton.B => new KeyPress(Key.Escape),
        PadButton.X => new KeyPress(Key.Tab),
        PadButton.Y => new KeyPress(Key.Tab, Shift: true),
        PadButton.LeftShoulder => new KeyPress(Key.Left, Shift: true),
        PadButton.RightShoulder => new KeyPress(Key.Right, Shift: true),
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button the game knows."),
    };

    /// <summary>Forgets the one-frame events; held state and position stay.</summary>
    public void EndFrame()
    {
        _primaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0;
        CloseRequested = false;
        _keysPressed.Clear();
        _touches.Clear();
        _typed.Clear();
    }
}
