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

    /// <summary>S with a control key held: save without leaving the screen.</summary>
    CtrlS,
}

/// <summary>What the player did this frame; the host fills it before the frame runs.</summary>
public sealed class Input
{
    private readonly List<Touch> _touches = [];
    private readonly List<Key> _keysPressed = [];

    /// <summary>The pointer on the canvas.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button went down in this frame.</summary>
    public bool PrimaryPressed { get; set; }

    /// <summary>The primary button is held.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>The primary button came up in this frame.</summary>
    public bool PrimaryReleased { get; set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Key> KeysPressed => _keysPressed;

    public Touch GetTouch(int index) => _touches[index];

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    public void PressKey(Key key) => _keysPressed.Add(key);

    /// <summary>Forgets the one-frame events; held state and position stay.</summary>
    public void EndFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        _keysPressed.Clear();
        _touches.Clear();
    }
}
