using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.Saving;

/// <summary>
/// Goes straight to one screen of the saved game, as if the player had loaded it and gone
/// there: for timing a screen. The main menu makes the store, so this follows its first frame.
/// </summary>
public static class SavedGameShortcut
{
    /// <summary>
    /// Loads the saved game into the store and asks for the screen; true when it opens. With no
    /// saved game, or one that cannot be read, the log says so and the open screen stays.
    /// </summary>
    public static bool Open(Platform platform, string screen)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var game = GameData.dataControl;
        if (game?.Load() != true)
        {
            platform.Log.Error(game?.PlayerFileProblem?.Message ?? "There is no saved game to open " + screen + " in; the main menu stays.");
            return false;
        }
        platform.Screens.Load(screen);
        return true;
    }
}
