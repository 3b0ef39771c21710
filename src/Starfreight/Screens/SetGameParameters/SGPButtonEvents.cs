using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Screens.SetGameParameters;

/// <summary>
/// The new-game question. Yes builds and saves a new game, then the bar counts 101 frames
/// and the galaxy map opens; no goes back to the main menu, also while the bar runs.
/// </summary>
public sealed class SGPButtonEvents : Behaviour
{
    /// <summary>The bar runs for this many frames; the map opens in the frame after the last.</summary>
    private const int FramesToRun = 100;

    private const float StepPerFrame = 0.01f;

    // Filled by the layout.
    public Button yesButton = null!;
    public Button noButton = null!;
    public Scrollbar progress = null!;

    /// <summary>Where the screen tells the player that the new game could not be saved, or that the best score was unreadable.</summary>
    public Label saveProblem = null!;

    public int frames;
    public bool createGalaxy;

    protected override void Start()
    {
        yesButton.AddListener(yesClick);
        noButton.AddListener(noClick);
        frames = 0;
        createGalaxy = false;
    }

    protected override void Update()
    {
        if (!createGalaxy)
            return;
        frames++;
        progress.Value = (float)frames * StepPerFrame;
        if (frames > FramesToRun)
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
            return;
        }
        saveProblem.Text = ScoreFileNotice.Take(game);
        createGalaxy = true;
    }

    public void noClick() => Platform.Screens.Load(ScreenNames.Main);
}
