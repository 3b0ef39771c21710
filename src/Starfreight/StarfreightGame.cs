using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Closing;
using Starfreight.Screens.Ui;
using Starfreight.Screens.Widgets;

namespace Starfreight;

/// <summary>
/// The one way to start the game on a platform: the window, the headless host, the tests and
/// the benchmarks all boot it here, so that what they run is the game the player gets.
/// </summary>
public static class StarfreightGame
{
    /// <summary>
    /// Registers the game's screens, gives the window the game's widget style, and opens and
    /// builds the first screen, so that the host's first frame shows it. A close of the
    /// window asks first when it would lose play. The main menu makes
    /// the store. The widget bench stands apart from the game: only a boot into it can reach it,
    /// and its close button quits.
    /// </summary>
    public static void Boot(Platform platform, string firstScreen = ScreenNames.Main)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ScreenTable.RegisterAll(platform.Screens);
        if (string.Equals(firstScreen, WidgetsLayout.ScreenName, StringComparison.Ordinal))
            WidgetsLayout.Register(platform.Screens);
        platform.WidgetStyle = Theme.Widgets;
        platform.CloseHandler = new CloseGuard(platform).Close;
        platform.Screens.Load(firstScreen);
        GameLoop.OpenRequestedScreen(platform);
    }
}
