using System.Globalization;
using Raylib_cs;
using Starfreight.Desktop.Input;
using Starfreight.Desktop.Settings;
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>
/// The window's frames, one after another, until the game quits or the frames asked for are
/// drawn: each takes the window's input, runs one game frame and draws it, sixty a second
/// unless uncapped.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>How long the loop rests between looks at the window while it is minimised.</summary>
    private const int MinimisedPauseMs = 50;

    private readonly PreparedGame _game;
    private readonly WindowKeeper _keeper;
    private readonly WindowUnits _units;
    private readonly GameStart _start;
    private readonly ILog _log;
    // At the normal pace the loop keeps its own time, so that a frame which would look the
    // same as the one on screen need not be drawn: a still screen costs the machine little.
    private readonly FramePacer? _pacer;
    private readonly FrameCount _timing;
    private readonly InputMapper _input = new();

    private long _frames;
    private string _shown = "";
    private bool _restored;

    public FrameLoop(PreparedGame game, WindowKeeper keeper, WindowUnits units, DesktopOptions options, ILog log)
    {
        _game = game;
        _keeper = keeper;
        _units = units;
        _start = options.Start;
        _log = log;
        _pacer = options.Uncapped ? null : new FramePacer(60);
        _timing = new FrameCount(options.Frames, log);
    }

    /// <summary>Where each frame's time goes, when the command line asked for them.</summary>
    public FrameTimes? Times { get; init; }

    public void Run()
    {
        while (!_game.Application.QuitRequested && !_timing.Done)
            Frame();
    }

    /// <summary>The frames drawn and their rate, for the log's last lines.</summary>
    public void Report()
    {
        _timing.Report();
        float time = _game.Clock.Time;
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{_frames} frames in {time:F1} s, {_frames / Math.Max(time, 0.001f):F0} a second."));
    }

    private void Frame()
    {
        var (platform, renderer, clock) = (_game.Platform, _game.Renderer, _game.Clock);
        _keeper.Frame(_units, platform.Options.Display);
        Times?.FrameStarts();
        float startsAt = (float)Raylib.GetTime();
        var box = _units.Letterbox();
        _input.Fill(platform.Input, box);
        if (!GameLoop.Step(platform, clock, startsAt))
        {
            Raylib.PollInputEvents();
            return;
        }
        NoteScreen(box);
        // Minimised, the game goes on taking input a few times a second and draws
        // nothing; the first frame back is drawn whatever it looks like, since the window
        // may have lost what it showed.
        if (Raylib.IsWindowMinimized())
        {
            Raylib.PollInputEvents();
            _restored = true;
            Thread.Sleep(MinimisedPauseMs);
            return;
        }
        if (_pacer is null || _restored)
            renderer.Draw(platform, box, clock.Time);
        else if (!renderer.DrawIfChanged(platform, box, clock.Time))
            Raylib.PollInputEvents();
        _restored = false;
        _timing.Drawn();
        Times?.FrameEnds(_shown);
        _frames++;
        if (_frames == 1)
        {
            // The planets are painted for the frames to come; a window closing after this
            // one (as when timing the start) has none.
            if (!_timing.Done)
                renderer.PrepareTheRest();
            StarfreightGame.FirstFrameShown(platform, _start);
        }
        if (!_timing.Done)
            _pacer?.Wait();
    }

    /// <summary>Each screen is named in the log as it opens, so a session can be followed afterwards.</summary>
    private void NoteScreen(Letterbox box)
    {
        var platform = _game.Platform;
        if (string.Equals(_shown, platform.Screens.ActiveScreenName, StringComparison.Ordinal))
            return;
        _shown = platform.Screens.ActiveScreenName;
        _log.Info("Screen: " + _shown);
        // Its text sizes are rasterised side by side on worker threads before its first
        // frame draws them; the first screen was prepared while the window opened.
        if (_frames > 0)
            _game.Renderer.Prepare(platform, box);
    }
}
