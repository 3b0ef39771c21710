using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Input;

/// <summary>The window's keys for each key the game listens to, and its gamepad buttons for each gamepad button.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Window, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.J, Key.J),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.L, Key.L),
        (KeyboardKey.I, Key.I),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.LeftBracket, Key.LeftBracket),
        (KeyboardKey.RightBracket, Key.RightBracket),
        (KeyboardKey.R, Key.R),
    ];

    /// <summary>Keys that count only with a control key held.</summary>
    public static readonly (KeyboardKey Window, Key Game)[] ControlKeys =
    [
        (KeyboardKey.S, Key.CtrlS),
    ];

    /// <summary>The face buttons by position: the lower one is A, the right one B, the left X, the upper Y.</summary>
    public static readonly (GamepadButton Window, PadButton Game)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    /// <summary>How a key is named on a button's hint.</summary>
    public static string Name(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.CtrlS => "Ctrl+S",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => key.ToString(),
    };
}
