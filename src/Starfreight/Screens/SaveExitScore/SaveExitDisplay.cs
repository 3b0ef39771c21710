using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens.Saving;
using Starfreight.State;

namespace Starfreight.Screens.SaveExitScore;

/// <summary>The end of play: the game and the best score are saved as the screen opens, shown, and the button quits.</summary>
public sealed class SaveExitDisplay : Behaviour
{
    // Filled by the layout.
    public Label gameStarDate = null!;
    public Label gameCredits = null!;
    public Label bestStarDate = null!;
    public Label bestCredits = null!;
    public Button ExitButton = null!;

    /// <summary>Where the screen tells the player that the save failed; the figures show all the same.</summary>
    public Label saveProblem = null!;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        if (!PlaySave.TrySave(game, out string? problem))
            saveProblem.Text = problem;

        var culture = CultureInfo.InvariantCulture;
        gameStarDate.Text = game.starDate.ToString("F1", culture);
        gameCredits.Text = game.credits.ToString("F0", culture);
        bestStarDate.Text = game.bestStarDate.ToString("F1", culture);
        bestCredits.Text = game.bestCredits.ToString("F0", culture);
        ExitButton.AddListener(ExitClick);
    }

    public void ExitClick() => Platform.Application.Quit();
}
