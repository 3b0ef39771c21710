using System.Diagnostics.CodeAnalysis;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Screens.Saving;

/// <summary>
/// The save a screen makes of the game in play, best score included: at the end of play, from
/// the close question and by Ctrl+S. A save that fails leaves the files as they were.
/// </summary>
internal static class PlaySave
{
    /// <summary>Saves the game; false with what stopped it, in the player's words, when it could not.</summary>
    public static bool TrySave(GameData game, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            game.Save();
        }
        catch (SaveFileException failed)
        {
            problem = failed.Message;
            return false;
        }
        problem = null;
        return true;
    }
}
