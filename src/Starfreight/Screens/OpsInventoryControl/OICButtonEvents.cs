using Starfreight.Engine;
using Starfreight.Screens.HoldAndLog;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>The cargo hold's status bar and its four ways out; the rows are <see cref="DisplayInventoryList"/>'s.</summary>
public sealed class OICButtonEvents : HoldAndLogEvents
{
    public Button logButton = null!;

    private protected override void ListenAcross() => logButton.AddListener(LogClick);

    /// <summary>The log's back button then returns past the hold, to where the hold was opened from.</summary>
    public void LogClick() => Platform.Screens.Load(ScreenNames.Log);
}
