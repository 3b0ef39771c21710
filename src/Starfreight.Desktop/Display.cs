namespace Starfreight.Desktop;

/// <summary>Whether there is a screen to open the window on, and what to do when there is none.</summary>
internal static class Display
{
    public static bool Available(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        why = "no display is set (DISPLAY is empty)";
        return false;
    }

    public static string Advice(string why) =>
        $"Starfreight needs a display for its window, and {why}.{Environment.NewLine}" +
        "On a machine without a screen, run it under a virtual X server, for example:" + Environment.NewLine +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Starfreight.Desktop";
}
