using Starfreight.Engine;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>The cargo hold's status bar and its four ways out; the rows are <see cref="DisplayInventoryList"/>'s.</summary>
public sealed class OICButtonEvents : StatusBarEvents
{
    public Button navButton = null!;
    public Button logButton = null!;
    public Button backButton = null!;
    public Button quitButton = null!;

    protected override void Start()
    {
        FillStatusBar(dataControl!);
        navButton.AddListener(NavClick);
        logButton.AddListener(LogClick);
        backButton.AddListener(BackClick);
        quitButton.AddListener(QuitClick);
    }

    public void NavClick() => Platform.Screens.Load(ScreenNames.NavControlGalaxy);

    /// <summary>The log's back button then returns past the hold, to where the hold was opened from.</summary>
    public void LogClick() => Platform.Screens.Load(ScreenNames.Log);

    public void BackClick() => Platform.Screens.Load(dataControl!.LastScene);

    public void QuitClick() => Platform.Screens.Load(ScreenNames.SaveExitScore);
}
