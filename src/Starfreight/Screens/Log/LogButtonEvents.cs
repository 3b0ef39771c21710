using Starfreight.Engine;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.Log;

/// <summary>The trade log's status bar and its four ways out; the rows are <see cref="TransactionLogList"/>'s.</summary>
public sealed class LogButtonEvents : StatusBarEvents
{
    public Button navButton = null!;
    public Button opsButton = null!;
    public Button backButton = null!;
    public Button quitButton = null!;

    protected override void Start()
    {
        FillStatusBar(dataControl!);
        navButton.AddListener(NavClick);
        opsButton.AddListener(OpsClick);
        backButton.AddListener(BackClick);
        quitButton.AddListener(QuitClick);
    }

    public void NavClick() => Platform.Screens.Load(ScreenNames.NavControlGalaxy);

    /// <summary>The hold's back button then returns past the log, to where the log was opened from.</summary>
    public void OpsClick() => Platform.Screens.Load(ScreenNames.OpsInventoryControl);

    public void BackClick() => Platform.Screens.Load(dataControl!.LastScene);

    public void QuitClick() => Platform.Screens.Load(ScreenNames.SaveExitScore);
}
