using Raylib_cs;
using Starfreight.Desktop.Input;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// Remembers the window between runs: its size, its place and whether it fills the screen,
/// kept in settings.json and put back at the next start. F11 and Alt+Enter fill the screen and
/// give it back. A size on the command line wins for that run, and that run's window is not kept.
/// Sizes are kept in window units, which a high-DPI screen scales as it opens the window; the
/// place is where the window system has it.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly SettingsFile _file;
    private readonly bool _sizeGiven;
    private readonly WindowSettings? _kept;
    private WindowSettings _windowed;

    public WindowKeeper(SettingsFile file, DesktopOptions options)
    {
        _file = file;
        _sizeGiven = options.WindowGiven;
        _kept = _sizeGiven ? null : file.Load();
        _windowed = _kept ?? new WindowSettings(options.WindowWidth, options.WindowHeight);
    }

    /// <summary>The size to open the window at.</summary>
    public (int Width, int Height) OpeningSize => (_windowed.Width, _windowed.Height);

    /// <summary>Puts the window back where it was and as full as it was; call once the window is open.</summary>
    public void Restore()
    {
        if (_kept is { X: { } x, Y: { } y } && OnSomeMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
        if (_kept is { Fullscreen: true })
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Seconds between looks at where the window is: asking the window system is a round trip to it.</summary>
    private const double NoteEvery = 1;

    private double _notedAt = double.NegativeInfinity;

    /// <summary>
    /// <see cref="FullscreenKeys"/> toggle the whole screen. The windowed size and place are noted when the
    /// window is resized or toggled, and once a second besides, since a move sends no event.
    /// </summary>
    public void Frame(WindowUnits units)
    {
        if (FullscreenKeys.Pressed())
        {
            Note(units);
            bool leaving = Fullscreen;
            Raylib.ToggleBorderlessWindowed();
            // The window library gives a scaled window back at its size in units taken as pixels.
            if (leaving && units.ToSystem(_windowed.Width) != _windowed.Width)
                Raylib.SetWindowSize(units.ToSystem(_windowed.Width), units.ToSystem(_windowed.Height));
            return;
        }
        double now = Raylib.GetTime();
        if (Raylib.IsWindowResized() || now - _notedAt >= NoteEvery)
        {
            _notedAt = now;
            Note(units);
        }
    }

    /// <summary>Keeps the window as it is now for the next start, unless the command line chose it.</summary>
    public void Save(WindowUnits units)
    {
        if (_sizeGiven)
            return;
        Note(units);
        _file.Save(_windowed with { Fullscreen = Fullscreen });
    }

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private void Note(WindowUnits units)
    {
        if (Fullscreen || Raylib.IsWindowMinimized())
            return;
        var at = Raylib.GetWindowPosition();
        _windowed = WindowSettings.Kept(units.Width, units.Height, at.X, at.Y);
    }

    /// <summary>A place kept from another set of monitors may be off every screen now; the window then opens where the desktop puts it.</summary>
    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (x >= origin.X - 50 && y >= origin.Y - 50 && x < origin.X + Raylib.GetMonitorWidth(m) - 50 && y < origin.Y + Raylib.GetMonitorHeight(m) - 50)
                return true;
        }
        return false;
    }
}
