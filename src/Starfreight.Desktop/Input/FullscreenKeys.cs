using Raylib_cs;

namespace Starfreight.Desktop.Input;

/// <summary>
/// The keys the window keeps for itself: F11 and Alt+Enter fill the screen and give it back.
/// They press nothing in the game, so Alt+Enter on the menu does not start a new game.
/// </summary>
internal static class FullscreenKeys
{
    private static readonly KeyboardKey[] Toggles = [KeyboardKey.F11, KeyboardKey.Enter, KeyboardKey.KpEnter];

    /// <summary>One of them went down this frame.</summary>
    public static bool Pressed()
    {
        foreach (var key in Toggles)
        {
            if (Takes(key) && Raylib.IsKeyPressed(key))
                return true;
        }
        return false;
    }

    /// <summary>The key is the window's this frame, not the game's: F11, or Enter while Alt is held.</summary>
    public static bool Takes(KeyboardKey key) =>
        key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && AltHeld());

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
