using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Input;

/// <summary>
/// The window's keys for each key the game knows, and its gamepad buttons for each gamepad button.
/// The keys' names are the game's own (<see cref="Starfreight.Screens.Controls.KeyNames"/>).
/// </summary>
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
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.K, Key.K),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.X, Key.X),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.D0),
        (KeyboardKey.One, Key.D1),
        (KeyboardKey.Two, Key.D2),
        (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4),
        (KeyboardKey.Five, Key.D5),
        (KeyboardKey.Six, Key.D6),
        (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8),
        (KeyboardKey.Nine, Key.D9),
    ];

    /// <summary>Keys that count only with a control key held.</summary>
    public static readonly (KeyboardKey Window, Key Game)[] ControlKeys =
    [
        (KeyboardKey.S, Key.CtrlS),
        (KeyboardKey.C, Key.CtrlC),
    ];

    /// <summary>Whether the window's key is one that counts with a control key held.</summary>
    public static bool TakenWithControl(KeyboardKey window) => Array.Exists(ControlKeys, k => k.Window == window);

    /// <summary>Keys that count only with an Alt key held.</summary>
    public static readonly (KeyboardKey Window, Key Game)[] AltKeys =
    [
        (KeyboardKey.Enter, Key.AltEnter),
        (KeyboardKey.KpEnter, Key.AltEnter),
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
}
