using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Closing;
using Starfreight.Screens.Saving;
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
    /// builds the first screen <paramref name="start"/> asks for (the main menu unless told
    /// otherwise), so that the host's first frame shows it. A close of the window asks first
    /// when it would lose play. The main menu makes the store. The widget bench stands apart
    /// from the game: only a boot into it can reach it, and its close button quits.
    /// </summary>
    public static void Boot(Platform platform, GameStart? start = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        start ??= GameStart.MainMenu;
        ScreenTable.RegisterAll(platform.Screens);
        if (start.WidgetBench)
            WidgetsLayout.Register(platform.Screens);
        platform.WidgetStyle = Theme.Widgets;
        platform.CloseHandler = new CloseGuard(platform).Close;
        MuteKey.Install(platform);
        platform.Screens.Load(start.FirstScreen);
        GameLoop.OpenRequestedScreen(platform);
    }

    /// <summary>
    /// The host calls this once the first frame is on screen: a start that names a screen of the
    /// saved game loads the game and asks for that screen, which the next frame opens.
    /// </summary>
    public static void FirstFrameShown(Platform platform, GameStart start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (start.SavedGameScreen is { } screen)
            SavedGameShortcut.Open(platform, screen);
    }
}
