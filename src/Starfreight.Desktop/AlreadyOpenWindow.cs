using Raylib_cs;
using Starfreight.Desktop.Input;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens.AlreadyOpen;

namespace Starfreight.Desktop;

/// <summary>
/// The notice a second copy of the game shows when another is already open on its data
/// directory: a small window of its own, so that a copy started from the desktop's menu, with no
/// console to print to, tells the player why it does not play. It closes by its OK button, by
/// Enter, Esc or Space, or by the window's close button.
/// </summary>
internal static class AlreadyOpenWindow
{
    public const string Title = "Starfreight is already open";

    /// <summary>The window's size in units: small, with the canvas at half its size.</summary>
    public const int Width = 640, Height = 360;

    /// <summary>Shows the notice until the player closes it; false when no window could be opened.</summary>
    public static bool Show(IStorage storage, ConsoleLog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        var icon = WindowIcon.Paint();
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
            return false;
        WindowIcon.Set(icon);
        // Escape is the notice's own key, as it is the game's.
        Raylib.SetExitKey(KeyboardKey.Null);
        var units = WindowUnits.Opened();
        var clock = new ManualClock();
        var application = new HostApplication(HostApplication.GameVersion());
        // The notice reads and writes nothing: the directory belongs to the copy that is open.
        var platform = new Platform(new SeededRandom(0), storage, log, clock, new SilentSound(), application);
        AlreadyOpenLayout.Open(platform, storage.DataDirectory);
        log.Info("Screen: " + platform.Screens.ActiveScreenName);
        var renderer = new Renderer(log);
        var input = new InputMapper();
        var pacer = new FramePacer(60);
        try
        {
            renderer.Prepare(platform, units.Letterbox());
            while (!application.QuitRequested)
            {
                var box = units.Letterbox();
                input.Fill(platform.Input, box);
                if (!GameLoop.Step(platform, clock, (float)Raylib.GetTime()) || !renderer.DrawIfChanged(platform, box, clock.Time))
                    Raylib.PollInputEvents();
                pacer.Wait();
            }
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return true;
    }
}
