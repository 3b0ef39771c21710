using Starfreight.Engine;
using Starfreight.Screens.Saving;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.LoadGame;

/// <summary>
/// Loads the saved game as it opens, runs its bar for 101 frames, then opens the galaxy map,
/// or the main menu with a message when there was no game to load.
/// </summary>
public sealed class LGControl : ProgressBarEvents
{
    public const string NoFileMessage = "No Game Data file found.";

    /// <summary>The message template; its copy shows at the template's place on the screen.</summary>
    public Node msgError = null!;

    public bool loadFail;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        bool loaded = game.Load();
        // A save the main menu already found unreadable has been set aside, so this load finds
        // no file; the store still holds what went wrong, and that is what the player is told.
        string? message = loaded ? null : game.PlayerFileProblem?.Message ?? NoFileMessage;
        game.DismissPlayerFileProblem();

        loadFail = message is not null;
        // A best score that had to be set aside is worth telling even when the game loaded.
        string notice = message ?? ScoreFileNotice.Take(game);
        if (notice.Length > 0)
        {
            var copy = Node.Scene!.Instantiate(msgError);
            copy.Label!.Text = notice;
        }
        frames = 0;
    }

    protected override void Update()
    {
        if (CountFrame())
            Platform.Screens.Load(loadFail ? ScreenNames.Main : ScreenNames.NavControlGalaxy);
    }
}
