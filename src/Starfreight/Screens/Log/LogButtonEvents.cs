using Starfreight.Engine;
using Starfreight.Screens.HoldAndLog;

namespace Starfreight.Screens.Log;

/// <summary>The trade log's status bar and its four ways out; the rows are <see cref="TransactionLogList"/>'s.</summary>
public sealed class LogButtonEvents : HoldAndLogEvents
{
    public Button opsButton = null!;

    private protected override void ListenAcross() => opsButton.AddListener(OpsClick);

    /// <summary>The hold's back button then returns past the log, to where the log was opened from.</summary>
    public void OpsClick() => Platform.Screens.Load(ScreenNames.OpsInventoryControl);
}
