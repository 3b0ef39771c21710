using Raylib_cs;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// The monitors' usable areas and the frame the desktop draws around a window, as far as the
/// platform tells them: on X11 the panels come off as the window manager publishes them; on
/// Windows the taskbar comes off and the frame is a standard window's at the screen's scale;
/// elsewhere a monitor is its whole area and no frame is counted. Asked once, at the start.
/// </summary>
internal static class DesktopAreas
{
    /// <summary>Each monitor's usable area in the window system's measure, the desktop's main monitor first.</summary>
    public static List<ScreenRect> Monitors()
    {
        var work = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? X11Desktop.WorkArea() : null;
        var monitors = new List<ScreenRect>();
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var whole = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (whole.Width <= 0 || whole.Height <= 0)
                continue;
            var usable = OperatingSystem.IsWindows() ? WindowsDesktop.WorkArea(whole) : work is { } area ? Within(whole, area) : whole;
            monitors.Add(usable);
        }
        return monitors;
    }

    /// <summary>The frame around a window at this many of the system's pixels a unit.</summary>
    public static WindowFrame Frame(float density) => OperatingSystem.IsWindows() ? WindowsDesktop.Frame(density) : WindowFrame.None;

    /// <summary>The part of the monitor the work area covers; the whole monitor where it covers none of it.</summary>
    private static ScreenRect Within(ScreenRect monitor, ScreenRect work)
    {
        int x = Math.Max(monitor.X, work.X), y = Math.Max(monitor.Y, work.Y);
        int right = Math.Min(monitor.Right, work.Right), bottom = Math.Min(monitor.Bottom, work.Bottom);
        return right > x && bottom > y ? new ScreenRect(x, y, right - x, bottom - y) : monitor;
    }
}
