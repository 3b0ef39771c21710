using System.Runtime.InteropServices;
using Starfreight.Desktop.Settings;

namespace Starfreight.Desktop;

/// <summary>
/// What an X11 window manager publishes about the desktop on its root window: the work area,
/// the part of the screen its panels leave to windows. Asked on the connection the display was
/// tried on; without one, or without a window manager that publishes it, there is none.
/// </summary>
internal static partial class X11Desktop
{
    private const nint Cardinal = 6;

    /// <summary>The current desktop's work area, or null when none is published.</summary>
    public static ScreenRect? WorkArea()
    {
        nint display = Display.Connection;
        if (display == 0)
            return null;
        try
        {
            nint root = XDefaultRootWindow(display);
            long? current = Cardinals(display, root, "_NET_CURRENT_DESKTOP", 1) is [var c] ? c : null;
            int desktop = DesktopNumber(current);
            return Pick(Cardinals(display, root, "_NET_WORKAREA", 4 * (desktop + 1)), desktop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The most desktops a window manager is taken at its word for; past it, the first desktop counts.</summary>
    private const int MostDesktops = 1024;

    /// <summary>The current desktop's number as published, or 0 when none is, or it is not one a desktop can have.</summary>
    internal static int DesktopNumber(long? published) =>
        published is >= 0 and < MostDesktops ? (int)published.Value : 0;

    /// <summary>
    /// The work area of desktop <paramref name="desktop"/> among the published ones, four numbers a
    /// desktop (x, y, width and height); the first desktop's when fewer are published; none when
    /// not even one is, or its size is empty or past what a screen can be.
    /// </summary>
    internal static ScreenRect? Pick(long[]? areas, int desktop)
    {
        if (areas is null || areas.Length < 4 || desktop < 0)
            return null;
        int at = areas.Length >= 4L * (desktop + 1) ? 4 * desktop : 0;
        long x = areas[at], y = areas[at + 1], width = areas[at + 2], height = areas[at + 3];
        return width is > 0 and <= int.MaxValue && height is > 0 and <= int.MaxValue
            && x is >= int.MinValue and <= int.MaxValue && y is >= int.MinValue and <= int.MaxValue
            ? new ScreenRect((int)x, (int)y, (int)width, (int)height)
            : null;
    }

    /// <summary>The first <paramref name="count"/> numbers of a CARDINAL property of the window, or null when it has none.</summary>
    private static long[]? Cardinals(nint display, nint window, string name, int count)
    {
        nint atom = XInternAtom(display, name, 1);
        if (atom == 0)
            return null;
        int status = XGetWindowProperty(display, window, atom, 0, count, 0, Cardinal, out nint type, out int format, out nint items, out _, out nint data);
        try
        {
            if (status != 0 || type != Cardinal || format != 32 || data == 0)
                return null;
            // Xlib hands 32-bit items over as C longs, a pointer's width each.
            var values = new long[(int)items];
            for (int i = 0; i < values.Length; i++)
                values[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
            return values;
        }
        finally
        {
            if (data != 0)
                _ = XFree(data);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
