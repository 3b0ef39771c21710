using Raylib_cs;
using Starfreight.Desktop.Input;
using Starfreight.Engine;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// Remembers the window between runs: its size, its place and whether it fills the screen,
/// kept in settings.json and put back at the next start, where the whole window is made to fit
/// the monitor it opens on. F11 and Alt+Enter fill the screen and give it back. A size on the
/// command line wins for that run, and that run's window is not kept. Sizes are kept in window
/// units, which a high-DPI screen scales as it opens the window; the place is where the window
/// system has it.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly SettingsFile _file;
    private readonly bool _sizeGiven;
    private readonly WindowSettings? _kept;

    /// <summary>What the file held, window and options, whether or not the command line chose the window.</summary>
    private readonly WindowSettings? _loaded;

    /// <summary>The size the window opens for: the one kept, or the command line's.</summary>
    private readonly WindowSettings _asked;

    /// <summary>The size the start gave the window to fit its monitor, in the window system's measure.</summary>
    private (int Width, int Height) _given;

    /// <summary>The windowed size in the window system's measure, when last noted.</summary>
    private (int Width, int Height) _noted;

    private WindowSettings _windowed;

    public WindowKeeper(SettingsFile file, DesktopOptions options)
    {
        _file = file;
        _sizeGiven = options.WindowGiven;
        _loaded = file.Load();
        _kept = _sizeGiven ? null : _loaded;
        _asked = _kept ?? new WindowSettings(options.WindowWidth, options.WindowHeight);
        _windowed = _asked;
    }

    /// <summary>The options screen's choices as the file kept them, if it did.</summary>
    public OptionsSettings? KeptOptions => _loaded?.Options;

    /// <summary>The size to open the window at.</summary>
    public (int Width, int Height) OpeningSize => (_asked.Width, _asked.Height);

    /// <summary>
    /// Puts the window back where it was, moved and if need be shrunk to fit the monitor it opens
    /// on, and as full as it was; call once the window is open.
    /// </summary>
    public void Restore(WindowUnits units)
    {
        var at = Raylib.GetWindowPosition();
        var opened = new ScreenRect((int)at.X, (int)at.Y, WindowUnits.SystemWidth, WindowUnits.SystemHeight);
        var asked = new ScreenRect(_kept?.X ?? opened.X, _kept?.Y ?? opened.Y, units.ToSystem(_asked.Width), units.ToSystem(_asked.Height));
        var placed = WindowPlacement.Fit(asked, opened, DesktopAreas.Monitors(), DesktopAreas.Frame(units.SystemPerUnit));
        if (placed.Width != opened.Width || placed.Height != opened.Height)
            Raylib.SetWindowSize(placed.Width, placed.Height);
        if (placed.X != opened.X || placed.Y != opened.Y)
            Raylib.SetWindowPosition(placed.X, placed.Y);
        _given = _noted = (placed.Width, placed.Height);
        if (_kept is { Fullscreen: true })
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Seconds between looks at where the window is: asking the window system is a round trip to it.</summary>
    private const double NoteEvery = 1;

    private double _notedAt = double.NegativeInfinity;

    /// <summary>
    /// <see cref="FullscreenKeys"/> toggle the whole screen, and the options screen asks for it or for a size. The windowed size and place are noted when the
    /// window is resized or toggled, and once a second besides, since a move sends no event.
    /// </summary>
    public void Frame(WindowUnits units, DisplayChoice display)
    {
        ArgumentNullException.ThrowIfNull(display);
        display.HasWindow = true;
        if (display.SizeAsked is { } size)
        {
            display.SizeAsked = null;
            if (Fullscreen)
                Toggle(units);
            Raylib.SetWindowSize(units.ToSystem(size.Width), units.ToSystem(size.Height));
        }
        bool toggle = FullscreenKeys.Pressed() || (display.FullscreenAsked is { } full && full != Fullscreen);
        display.FullscreenAsked = null;
        if (toggle)
        {
            Toggle(units);
            display.Fullscreen = Fullscreen;
            return;
        }
        display.Fullscreen = Fullscreen;
        display.Size = (_windowed.Width, _windowed.Height);
        double now = Raylib.GetTime();
        if (Raylib.IsWindowResized() || now - _notedAt >= NoteEvery)
        {
            _notedAt = now;
            Note(units);
        }
    }

    private void Toggle(WindowUnits units)
    {
        Note(units);
        bool leaving = Fullscreen;
        Raylib.ToggleBorderlessWindowed();
        // The window library gives a scaled window back at its size in units taken as pixels.
        if (leaving && units.ToSystem(_windowed.Width) != _windowed.Width)
            Raylib.SetWindowSize(_noted.Width, _noted.Height);
    }

    /// <summary>
    /// Keeps the window as it is now for the next start, unless the command line chose it, and the
    /// options as they are: a run whose window the command line chose keeps the window the file had.
    /// </summary>
    public void Save(WindowUnits units, PlayerOptions options)
    {
        // Choices as the file had them (or had none, at their defaults) leave the file as it was.
        var chosen = OptionsSettings.Of(options);
        bool same = chosen == (_loaded?.Options ?? new OptionsSettings());
        var kept = same ? _loaded?.Options : chosen;
        if (_sizeGiven)
        {
            if (!same)
                _file.Save((_loaded ?? new WindowSettings(_asked.Width, _asked.Height)) with { Options = kept });
            return;
        }
        Note(units);
        _file.Save(_windowed with { Fullscreen = Fullscreen, Options = kept });
    }

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private void Note(WindowUnits units)
    {
        if (Fullscreen || Raylib.IsWindowMinimized())
            return;
        var at = Raylib.GetWindowPosition();
        _noted = (WindowUnits.SystemWidth, WindowUnits.SystemHeight);
        _windowed = WindowSettings.Noted(_asked, _given, _noted, (units.Width, units.Height), at.X, at.Y);
    }
}
