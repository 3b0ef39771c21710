using System.Globalization;
using Raylib_cs;
using Starfreight.Desktop.Audio;
using Starfreight.Desktop.Input;
using Starfreight.Desktop.Rendering;
using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Crash;
using Starfreight.Screens.Widgets;

namespace Starfreight.Desktop;

/// <summary>
/// The game in a window: opens it, runs one game frame and draws it, sixty times a second,
/// until the window is closed or the game quits.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Starfreight";

    /// <summary>How long the loop rests between looks at the window while it is minimised.</summary>
    private const int MinimisedPauseMs = 50;

    private readonly DesktopOptions _options;
    private readonly ConsoleLog _log;

    public DesktopHost(DesktopOptions options, ConsoleLog log)
    {
        _options = options;
        _log = log;
    }

    /// <summary>Where each frame's time goes, when the command line asked for them.</summary>
    public FrameTimes? Times { get; init; }

    /// <summary>The game stopped on an error, and the player was told.</summary>
    public bool Crashed { get; private set; }

    /// <summary>Runs the game; false when no window could be opened.</summary>
    public bool Run(IStorage storage, int seed)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Shapes carry their own soft edges; multisampling is asked for only on request, since a
        // software renderer pays for it on every pixel of every frame. The loop keeps running
        // while the window is minimised (the window library would stop in it until it is
        // restored), so that input is still taken; it rests there on its own.
        // A high-DPI screen gives the window its own pixels, which the text is rasterised for.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(_options.Multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        // Opening the window takes a tenth of a second or more; meanwhile another thread makes
        // the game, opens its sound and starts rasterising the first screen's fonts.
        var keeper = new WindowKeeper(new SettingsFile(storage, _log), _options);
        var (width, height) = keeper.OpeningSize;
        var preparing = Task.Factory.StartNew(() => PrepareGame(storage, seed, width, height), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var icon = WindowIcon.Paint();
        Raylib.InitWindow(width, height, Title);
        bool opened = Raylib.IsWindowReady();
        var (clock, application, sound, renderer, platform) = preparing.GetAwaiter().GetResult();
        if (!opened)
        {
            sound.Dispose();
            return false;
        }
        WindowIcon.Set(icon);
        var units = WindowUnits.Opened();
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Window: {units.Width:F0}x{units.Height:F0}, {units.Density:0.##} pixels a unit."));
        // The first screen's text was made for a screen of one pixel a unit.
        if (units.Density != 1)
            renderer.Prepare(platform, units.Letterbox());
        Raylib.SetWindowMinSize(units.ToSystem(WindowSettings.MinWidth), units.ToSystem(WindowSettings.MinHeight));
        keeper.Restore(units);
        // Escape is a game key (it quits from the menu), not the window's own way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // At the normal pace the loop keeps its own time, so that a frame which would look the
        // same as the one on screen need not be drawn: a still screen costs the machine little.
        var pacer = _options.Uncapped ? null : new FramePacer(60);
        var input = new InputMapper();

        long frames = 0;
        var timing = new FrameCount(_options.Frames, _log);
        string shown = "";
        bool restored = false;
        try
        {
            while (!application.QuitRequested && !timing.Done)
            {
                keeper.Frame(units);
                Times?.FrameStarts();
                float startsAt = (float)Raylib.GetTime();
                var box = units.Letterbox();
                input.Fill(platform.Input, box);
                if (!GameLoop.Step(platform, clock, startsAt))
                {
                    Raylib.PollInputEvents();
                    continue;
                }
                // Each screen is named in the log as it opens, so a session can be followed afterwards.
                if (!string.Equals(shown, platform.Screens.ActiveScreenName, StringComparison.Ordinal))
                {
                    shown = platform.Screens.ActiveScreenName;
                    _log.Info("Screen: " + shown);
                    // Its text sizes are rasterised side by side on worker threads before its first
                    // frame draws them; the first screen was prepared while the window opened.
                    if (frames > 0)
                        renderer.Prepare(platform, box);
                }
                // Minimised, the game goes on taking input a few times a second and draws
                // nothing; the first frame back is drawn whatever it looks like, since the window
                // may have lost what it showed.
                if (Raylib.IsWindowMinimized())
                {
                    Raylib.PollInputEvents();
                    restored = true;
                    Thread.Sleep(MinimisedPauseMs);
                    continue;
                }
                if (pacer is null || restored)
                    renderer.Draw(platform, box, clock.Time);
                else if (!renderer.DrawIfChanged(platform, box, clock.Time))
                    Raylib.PollInputEvents();
                restored = false;
                timing.Drawn();
                Times?.FrameEnds(shown);
                frames++;
                // The planets are painted for the frames to come; a window closing after this
                // one (as when timing the start) has none.
                if (frames == 1 && !timing.Done)
                    renderer.PrepareTheRest();
                if (frames == 1 && _options.OpenScreen is { } screen)
                    SavedGameShortcut.Open(platform, screen);
                if (!timing.Done)
                    pacer?.Wait();
            }
        }
        finally
        {
            keeper.Save(units);
            // Textures, fonts and sounds go before the window and the audio device they live in.
            renderer.Dispose();
            sound.Dispose();
            Raylib.CloseWindow();
        }
        Crashed = application.Crashed;
        timing.Report();
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames in {clock.Time:F1} s, {frames / Math.Max(clock.Time, 0.001f):F0} a second."));
        _log.Info("Goodbye.");
        return true;
    }

    /// <summary>
    /// The game up to its first screen, built, and what that screen draws started: its planets'
    /// plain spheres and its text sizes. Nothing here touches the window, which is still opening.
    /// </summary>
    private Prepared PrepareGame(IStorage storage, int seed, int width, int height)
    {
        // The first lines of the log, and so the console's opening, fall here, beside the window's.
        _log.Info("Saves are kept in " + storage.DataDirectory);
        _log.Info("Seed: " + seed.ToString(CultureInfo.InvariantCulture));
        var clock = new ManualClock();
        var application = new HostApplication(HostApplication.GameVersion());
        var sound = new RaylibSound(_log);
        var renderer = new Renderer(_log);
        var platform = new Platform(new SeededRandom(seed), storage, _log, clock, sound, application);
        StarfreightGame.Boot(platform, _options.Widgets ? WidgetsLayout.ScreenName : ScreenNames.Main);
        CrashLayout.Install(platform);
        renderer.Prepare(platform, Letterbox.For(width, height));
        return new Prepared(clock, application, sound, renderer, platform);
    }

    private sealed record Prepared(ManualClock Clock, HostApplication Application, RaylibSound Sound, Renderer Renderer, Platform Platform);
}
