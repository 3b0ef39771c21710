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
            int desktop = Cardinals(display, root, "_NET_CURRENT_DESKTOP", 1) is [var current] ? (int)current : 0;
            // Four numbers a desktop: x, y, width and height.
            var areas = Cardinals(display, root, "_NET_WORKAREA", 4 * (desktop + 1));
            if (areas is null || areas.Length < 4)
                return null;
            int at = areas.Length >= 4 * (desktop + 1) ? 4 * desktop : 0;
            return areas[at + 2] > 0 && areas[at + 3] > 0
                ? new ScreenRect((int)areas[at], (int)areas[at + 1], (int)areas[at + 2], (int)areas[at + 3])
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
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
