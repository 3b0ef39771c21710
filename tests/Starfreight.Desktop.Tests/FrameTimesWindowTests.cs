using System.Globalization;
using Starfreight.Screens;

namespace Starfreight.Desktop.Tests;

/// <summary>The frame times the real window writes, for finding the frames that stutter.</summary>
public class FrameTimesWindowTests
{
    [WindowTheory]
    [InlineData(20)]
    public void Each_frame_drawn_is_one_line_of_its_milliseconds_and_the_screen_it_showed(int frames)
    {
        if (WindowTools.Missing() is { } why)
            Assert.Fail("CI=true, so the window tests must run, but " + why);
        string dir = Path.Combine(AppContext.BaseDirectory, "window-tests", "frame-times");
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        string times = Path.Combine(dir, "times.txt");

        using var x = XSession.Start();
        var run = ProgramRun.Game(["--data-dir", Path.Combine(dir, "data"), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-times", times],
            new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        string[] lines = File.ReadAllLines(times);
        Assert.Equal(frames, lines.Length);
        foreach (string line in lines)
        {
            string[] parts = line.Split(' ');
            Assert.Equal(2, parts.Length);
            Assert.True(double.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture) > 0, line);
            Assert.Equal(ScreenNames.Main, parts[1]);
        }
    }
}
