using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Screens.Saving;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.SetGameParameters;

/// <summary>
/// The new-game question. Yes builds and saves a new game, then the bar counts 101 frames
/// and the galaxy map opens; no goes back to the main menu, also while the bar runs.
/// </summary>
public sealed class SGPButtonEvents : ProgressBarEvents
{
    /// <summary>Set once yes has made the new game: the bar counts from then on.</summary>
    public bool createGalaxy;

    // Filled by the layout.
    public Button yesButton = null!;
    public Button noButton = null!;

    /// <summary>Where the screen tells the player that the new game could not be saved, or that the best score was unreadable.</summary>
    public Label saveProblem = null!;

    /// <summary>The line that warns of the saved game a new one replaces, shown only while there is one.</summary>
    public Label saveWarning = null!;

    protected override void Start()
    {
        frames = 0;
        createGalaxy = false;
        yesButton.AddListener(yesClick);
        noButton.AddListener(noClick);
        saveWarning.Node.Active = Platform.Storage.Exists(GameData.dataControl!.PlayerFilePath);
        ShowBelowAnswers();
    }

    protected override void Update()
    {
        if (createGalaxy && CountFrame())
            Platform.Screens.Load(ScreenNames.NavControlGalaxy);
    }

    /// <summary>
    /// A new game, saved at once. When the save fails the player is told on this screen and the
    /// bar does not start: yes can be pressed again, or no.
    /// </summary>
    public void yesClick()
    {
        var game = GameData.dataControl!;
        try
        {
            game.StartNewGame();
        }
        catch (SaveFileException problem)
        {
            saveProblem.Text = problem.Message;
            ShowBelowAnswers();
            return;
        }
        saveProblem.Text = ScoreFileNotice.Take(game);
        createGalaxy = true;
        ShowBelowAnswers();
    }

    /// <summary>The bar shows once yes has made the game, the problem only when there is one to tell.</summary>
    private void ShowBelowAnswers()
    {
        progress.Node.Active = createGalaxy;
        saveProblem.Node.Active = saveProblem.Text.Length > 0;
    }

    public void noClick() => Platform.Screens.Load(ScreenNames.Main);
}
