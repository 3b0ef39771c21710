using Starfreight.Engine;
using Starfreight.Screens.StatusBar;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.HoldAndLog;

/// <summary>
/// What the cargo hold's and the trade log's controllers share: the status bar and four ways
/// out, to the galaxy map, to the other of the two screens, back, and to save and exit. The way
/// across notes nothing, so back returns past both to where the first of them was opened from.
/// </summary>
public abstract class HoldAndLogEvents : StatusBarEvents
{
    public Button navButton = null!;
    public Button backButton = null!;
    public Button quitButton = null!;

    protected override void Start()
    {
        FillStatusBar(dataControl!);
        navButton.AddListener(NavClick);
        ListenAcross();
        backButton.AddListener(BackClick);
        quitButton.AddListener(QuitClick);
    }

    /// <summary>Registers the handler of the button to the other screen, which each screen names its own way.</summary>
    private protected abstract void ListenAcross();

    public void NavClick() => Platform.Screens.Load(ScreenNames.NavControlGalaxy);

    public void BackClick() => Platform.Screens.Load(dataControl!.LastScene);

    public void QuitClick() => Platform.Screens.Load(ScreenNames.SaveExitScore);
}
