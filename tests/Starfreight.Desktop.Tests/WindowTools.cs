namespace Starfreight.Desktop.Tests;

/// <summary>
/// What the window tests need from the machine: a virtual X server (xvfb-run), a real pointer
/// and keyboard (xdotool), screenshots (ImageMagick) and the window's properties (xprop). Where they are missing the tests are
/// skipped with the reason, except under CI=true, where the missing piece is a failure.
/// </summary>
internal static class WindowTools
{
    public static readonly string[] Needed = ["xvfb-run", "Xvfb", "xdotool", "import", "convert", "xprop"];

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux())
            return "the window tests drive a virtual X server, which this machine (not Linux) does not have";
        var missing = Needed.Where(tool => Find(tool) is null).ToList();
        return missing.Count == 0 ? null
            : $"the window tests need {string.Join(", ", missing)} (Debian: apt-get install xvfb xauth xdotool imagemagick x11-utils)";
    }

    /// <summary>
    /// Fails the test where the window tests must run but cannot; otherwise makes the test's
    /// screenshot folder afresh under window-tests, with an empty data directory in it.
    /// </summary>
    public static (string Dir, string Data) FreshFolders(string name)
    {
        if (Missing() is { } why)
            Assert.Fail("CI=true, so the window tests must run, but " + why);
        string dir = Path.Combine(AppContext.BaseDirectory, "window-tests", name);
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        return (dir, data);
    }

    public static string? Find(string tool)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            string path = Path.Combine(dir, tool);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}

/// <summary>A test of the real window; skipped with the reason where the machine lacks what it needs, unless CI=true.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowTools.Missing() is { } why && !WindowTools.InCi)
            Skip = why;
    }
}

/// <summary>A single test of the real window, skipped as <see cref="WindowTheoryAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTools.Missing() is { } why && !WindowTools.InCi)
            Skip = why;
    }
}

/// <summary>A test that runs the real program on Linux with no display at all.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the display check is a Linux one";
    }
}
