using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Saving;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.HoldAndLog;

/// <summary>What the cargo hold's and the trade log's layouts share: the row of four ways out along the bottom, and Ctrl+S.</summary>
internal static class HoldAndLogLayout
{
    private const float ButtonWidth = 240;
    private const float Gap = 30;
    private const float FirstX = (Canvas.Width - (4 * ButtonWidth + 3 * Gap)) / 2;

    /// <summary>
    /// Left to right: the galaxy map, the other screen, back, save and exit. The controller gets
    /// the three it shares; the button across is returned for the field it has on its own screen.
    /// </summary>
    public static Button WaysOut(Scene scene, HoldAndLogEvents c, float y, string acrossName, string acrossCaption, PlayerAction across)
    {
        ArgumentNullException.ThrowIfNull(c);
        Rect At(int i) => new(FirstX + i * (ButtonWidth + Gap), y, ButtonWidth, 60);
        c.navButton = UiKit.Button(scene, null, "navButton", At(0), "Galaxy Map", null, ControlTable.HoldAndLog.GalaxyMap);
        var acrossButton = UiKit.Button(scene, null, acrossName, At(1), acrossCaption, null, across);
        c.backButton = UiKit.Button(scene, null, "backButton", At(2), "Back", null, ControlTable.HoldAndLog.Back);
        c.quitButton = UiKit.Button(scene, null, "quitButton", At(3), "Save & Exit", null, ControlTable.Playing.SaveAndExit);
        // Just above the buttons, over the foot of the table while it shows.
        QuickSave.Attach(scene, UiKit.Notice(scene, "Notice", new Rect(FirstX, y - 78, 4 * ButtonWidth + 3 * Gap, 72)));
        return acrossButton;
    }
}
