using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>How the game names its keys: in full for the player, as the READMEs do, and short on a button's key cap.</summary>
public static class KeyNames
{
    /// <summary>The key's name in a text for the player: "Left", "Page Up", "Ctrl+S".</summary>
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.CtrlS => "Ctrl+S",
        Key.CtrlC => "Ctrl+C",
        Key.AltEnter => "Alt+Enter",
        >= Key.D0 and <= Key.D9 => Digits[key - Key.D0],
        _ => key.ToString(),
    };

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>A key with Shift named as the player presses it: "Shift+Left".</summary>
    public static string Of(KeyPress press) => press.Shift ? "Shift+" + Of(press.Key) : Of(press.Key);

    /// <summary>The key's name on a button's key cap, where room is short: the arrows as arrows.</summary>
    public static string Cap(Key key) => key switch
    {
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => Of(key),
    };
}
