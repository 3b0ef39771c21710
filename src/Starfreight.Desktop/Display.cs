using System.Runtime.InteropServices;

namespace Starfreight.Desktop;

/// <summary>Whether there is a screen to open the window on, and what to do when there is none.</summary>
internal static partial class Display
{
    public static bool Available(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            why = "no display is set (DISPLAY is empty)";
            return false;
        }
        // The window library cannot be asked twice once it has failed to reach a display, so
        // the display is tried here first.
        if (CanOpenX11())
            return true;
        why = $"the display '{display}' cannot be reached";
        return false;
    }

    public static string Advice(string why) =>
        $"Starfreight needs a display for its window, and {why}.{Environment.NewLine}" +
        "On a machine without a screen, run it under a virtual X server, for example:" + Environment.NewLine +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Starfreight.Desktop";

    /// <summary>
    /// The connection made to try the display. It stays open until the program ends: when it
    /// was the display's only client, closing it makes a bare X server (as under xvfb-run)
    /// reset itself, and the window's own connection would wait for that.
    /// </summary>
    private static nint s_tried;

    /// <summary>The X11 connection the display was tried on, or 0 when it was not tried.</summary>
    public static nint Connection => s_tried;

    private static bool CanOpenX11()
    {
        try
        {
            s_tried = XOpenDisplay(null);
            return s_tried != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: let the window library try for itself.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);
}
