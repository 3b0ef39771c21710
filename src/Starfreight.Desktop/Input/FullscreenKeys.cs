using Raylib_cs;
using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Desktop.Input;

/// <summary>
/// The keys the window keeps for itself: the controls' table gives the keys that fill the screen
/// and give it back (F11 and Alt+Enter). They press nothing in the game, so Alt+Enter on the menu
/// does not start a new game.
/// </summary>
internal static class FullscreenKeys
{
    /// <summary>The window's keys for them, each with whether it counts only with Alt held.</summary>
    private static readonly (KeyboardKey Window, bool WithAlt)[] Toggles =
    [
        .. KeyMap.Keys.Where(k => Fills(k.Game)).Select(k => (k.Window, false)),
        .. KeyMap.AltKeys.Where(k => Fills(k.Game)).Select(k => (k.Window, true)),
    ];

    private static bool Fills(Key key) => ControlTable.EveryScreen.FullScreen.Shortcuts.Contains(key);

    /// <summary>One of them went down this frame.</summary>
    public static bool Pressed()
    {
        foreach (var (window, _) in Toggles)
        {
            if (Takes(window) && Raylib.IsKeyPressed(window))
                return true;
        }
        return false;
    }

    /// <summary>The key is the window's this frame, not the game's: F11, or Enter while Alt is held.</summary>
    public static bool Takes(KeyboardKey key)
    {
        foreach (var (window, withAlt) in Toggles)
        {
            if (window == key && (!withAlt || AltHeld()))
                return true;
        }
        return false;
    }

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
