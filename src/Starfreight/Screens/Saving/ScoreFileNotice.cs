using Starfreight.State;

namespace Starfreight.Screens.Saving;

/// <summary>A best score that could not be read is told to the player once, on the screen that read it.</summary>
internal static class ScoreFileNotice
{
    /// <summary>The problem's text, or empty when the score file was fine; either way the notice is used up.</summary>
    public static string Take(GameData game)
    {
        var problem = game.ScoreFileProblem;
        if (problem is null)
            return "";
        game.DismissScoreFileProblem();
        return problem.Message;
    }
}
