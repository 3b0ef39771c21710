/*
 * Runs the real program on an X server of the test's own for a set number of frames, then reads
 * the timing file it leaves behind. The --frames option ends the run, so the file is read only
 * after the program has exited.
 */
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
        var (dir, data) = WindowTools.FreshFolders("frame-times");
        string times = Path.Combine(dir, "times.txt");

        using var x = XSession.Start();
        var run = ProgramRun.Game(["--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-times", times],
            new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        string[] lines = File.ReadAllLines(times);
        Assert.Equal(frames, lines.Length);
        foreach (string line in lines)
        {
            string[] parts = line.Split(' ');
            Assert.Equal(2, parts.Length);
            // Parsing with the invariant culture expects a decimal point whatever the machine's
            // locale.
            Assert.True(double.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture) > 0, line);
            Assert.Equal(ScreenNames.Main, parts[1]);
        }
    }
}
