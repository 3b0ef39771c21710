using Starfreight.Charters;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.Saving;

/// <summary>
/// Goes straight to one screen of the saved game, as if the player had loaded it and gone
/// there: for timing a screen. The main menu makes the store, so this follows its first frame.
/// </summary>
public static class SavedGameShortcut
{
    /// <summary>The galaxy whose par's play the charter's results are shown with, and its day.</summary>
    public static readonly DateOnly SampleDate = new(2027, 1, 1);

    public static readonly GalaxyCode SampleCode = GalaxyCode.Today(SampleDate);

    /// <summary>
    /// Loads the saved game into the store and asks for the screen; true when it opens. With no
    /// saved game, or one that cannot be read, the log says so and the open screen stays.
    /// </summary>
    public static bool Open(Platform platform, string screen)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var game = GameData.dataControl;
        if (game is not null && screen is ScreenNames.CharterResults or ScreenNames.ParRoute)
        {
            // No saved game holds an ended charter: these show par's own play of one galaxy, as if flown.
            game.charterOutcome ??= ParAsPlayer.Outcome(SampleCode, 10, platform.Application.Version, SampleDate);
            game.charterPlace = game.Records.Table.PlaceFor(10, game.charterOutcome.Credits);
            platform.Screens.Load(screen);
            return true;
        }
        if (game?.Load() != true)
        {
            platform.Log.Error(game?.PlayerFileProblem?.Message ?? "There is no saved game to open " + screen + " in; the main menu stays.");
            return false;
        }
        platform.Screens.Load(screen);
        return true;
    }
}
