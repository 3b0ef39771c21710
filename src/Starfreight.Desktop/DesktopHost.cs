using System.Globalization;
using Raylib_cs;
using Starfreight.Desktop.Audio;
using Starfreight.Desktop.Rendering;
using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.Screens.Crash;

namespace Starfreight.Desktop;

/// <summary>
/// The game in a window: opens it while the game is made beside it, runs the frames until the
/// window is closed or the game quits (<see cref="FrameLoop"/>), keeps the window's place and
/// closes it.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Starfreight";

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
        var kept = keeper.KeptOptions;
        var preparing = Task.Factory.StartNew(() => PrepareGame(storage, seed, width, height, kept), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var icon = WindowIcon.Paint();
        Raylib.InitWindow(width, height, Title);
        bool opened = Raylib.IsWindowReady();
        var game = preparing.GetAwaiter().GetResult();
        if (!opened)
        {
            game.Sound.Dispose();
            return false;
        }
        WindowIcon.Set(icon);
        var units = WindowUnits.Opened();
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Window: {units.Width:F0}x{units.Height:F0}, {units.Density:0.##} pixels a unit."));
        // The first screen's text was made for a screen of one pixel a unit.
        if (units.Density != 1)
            game.Renderer.Prepare(game.Platform, units.Letterbox());
        Raylib.SetWindowMinSize(units.ToSystem(WindowSettings.MinWidth), units.ToSystem(WindowSettings.MinHeight));
        keeper.Restore(units);
        // Escape is a game key (it quits from the menu), not the window's own way out.
        Raylib.SetExitKey(KeyboardKey.Null);

        var loop = new FrameLoop(game, keeper, units, _options, _log) { Times = Times };
        try
        {
            loop.Run();
        }
        finally
        {
            keeper.Save(units, game.Platform.Options);
            // Textures, fonts and sounds go before the window and the audio device they live in.
            game.Renderer.Dispose();
            game.Sound.Dispose();
            Raylib.CloseWindow();
        }
        Crashed = game.Application.Crashed;
        loop.Report();
        _log.Info("Goodbye.");
        return true;
    }

    /// <summary>
    /// The game up to its first screen, built, and what that screen draws started: its planets'
    /// plain spheres and its text sizes. Nothing here touches the window, which is still opening.
    /// </summary>
    private PreparedGame PrepareGame(IStorage storage, int seed, int width, int height, OptionsSettings? kept)
    {
        // The first lines of the log, and so the console's opening, fall here, beside the window's.
        _log.Info("Saves are kept in " + storage.DataDirectory);
        _log.Info("Seed: " + seed.ToString(CultureInfo.InvariantCulture));
        var clock = new ManualClock(() => DateTime.UtcNow);
        var application = new HostApplication(HostApplication.GameVersion());
        var sound = new RaylibSound(_log);
        var renderer = new Renderer(_log);
        var platform = new Platform(new SeededRandom(seed), storage, _log, clock, sound, application, new RaylibClipboard());
        sound.Options = platform.Options;
        // The choices are the player's before the first screen is made: its text and keys follow them.
        kept?.ApplyTo(platform.Options, _log);
        StarfreightGame.Boot(platform, _options.Start);
        CrashLayout.Install(platform);
        renderer.Prepare(platform, Letterbox.For(width, height));
        return new PreparedGame(clock, application, sound, renderer, platform);
    }
}
