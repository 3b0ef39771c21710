using System.Runtime.InteropServices;
using Starfreight.Desktop.Settings;

namespace Starfreight.Desktop;

/// <summary>
/// What Windows tells of the desktop: a monitor's work area, the part its taskbar leaves to
/// windows, and the frame it draws around a resizable window at a scale. Where it cannot tell,
/// the whole monitor and no frame.
/// </summary>
internal static partial class WindowsDesktop
{
    /// <summary>The style of a resizable window with a title bar, as the window library makes one.</summary>
    private const uint OverlappedWindow = 0x00CF0000;

    /// <summary>Gives no monitor for a point on none.</summary>
    private const uint DefaultToNull = 0;

    public static ScreenRect WorkArea(ScreenRect monitor)
    {
        try
        {
            nint handle = MonitorFromPoint(new Point(monitor.X + monitor.Width / 2, monitor.Y + monitor.Height / 2), DefaultToNull);
            var info = new MonitorInfo { Size = Marshal.SizeOf<MonitorInfo>() };
            if (handle != 0 && GetMonitorInfoW(handle, ref info) != 0 && info.Work.Right > info.Work.Left && info.Work.Bottom > info.Work.Top)
                return new ScreenRect(info.Work.Left, info.Work.Top, info.Work.Right - info.Work.Left, info.Work.Bottom - info.Work.Top);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older Windows: the whole monitor.
        }
        return monitor;
    }

    public static WindowFrame Frame(float density)
    {
        try
        {
            var rect = default(Rect);
            if (AdjustWindowRectExForDpi(ref rect, OverlappedWindow, 0, 0, (uint)MathF.Round(96 * density)) != 0)
                return new WindowFrame(-rect.Left, -rect.Top, rect.Right, rect.Bottom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A Windows older than its per-monitor scaling: no frame counted.
        }
        return WindowFrame.None;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Point(int X, int Y);

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left, Top, Right, Bottom;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MonitorInfo
    {
        public int Size;
        public Rect Monitor;
        public Rect Work;
        public uint Flags;
    }

    [LibraryImport("user32.dll")]
    private static partial nint MonitorFromPoint(Point point, uint flags);

    [LibraryImport("user32.dll")]
    private static partial int GetMonitorInfoW(nint monitor, ref MonitorInfo info);

    [LibraryImport("user32.dll")]
    private static partial int AdjustWindowRectExForDpi(ref Rect rect, uint style, int menu, uint extendedStyle, uint dpi);
}
