using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.Main;

/// <summary>The main menu: a new game, the saved game, a charter, the options, or quit; and the game's version.</summary>
public sealed class MainButtonEvents : Behaviour
{
    public Button newGame = null!;
    public Button loadGame = null!;
    public Button charter = null!;
    public Button options = null!;
    public Button quitGame = null!;
    public SoundClip toneClip = null!;
    public Label versionText = null!;

    protected override void Start()
    {
        newGame.AddListener(newGameClick);
        loadGame.AddListener(loadGameClick);
        charter.AddListener(charterClick);
        options.AddListener(optionsClick);
        quitGame.AddListener(quitGameClick);
        versionText.Text = "Version: " + Platform.Application.Version;
    }

    public void newGameClick()
    {
        Platform.Sound.Play(toneClip);
        Platform.Screens.Load(ScreenNames.SetGameParameters);
    }

    public void loadGameClick()
    {
        Platform.Sound.Play(toneClip);
        // The load screen reads the saved game again and reports the outcome, so the result is
        // not looked at here: an unreadable save is set aside, and the load screen tells the
        // player what happened and where the file was kept.
        GameData.dataControl?.Load();
        Platform.Screens.Load(ScreenNames.LoadGame);
    }

    public void charterClick()
    {
        Platform.Sound.Play(toneClip);
        Platform.Screens.Load(ScreenNames.Charter);
    }

    public void optionsClick()
    {
        Platform.Sound.Play(toneClip);
        Platform.Screens.Load(ScreenNames.Options);
    }

    public void quitGameClick()
    {
        Platform.Sound.Play(toneClip);
        Platform.Application.Quit();
    }
}
