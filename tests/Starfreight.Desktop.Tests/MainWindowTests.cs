/*
 * Starts the game on a virtual display through window-session.sh, then judges the run by what it
 * left behind: the lines printed to standard output, screen.ppm and game.log. The expected places
 * on screen come from MainLayout, turned from canvas to window coordinates by Letterbox. Nothing
 * is read until ProgramRun.Start has returned, so the files are complete or the run has been
 * killed.
 */
using System.Globalization;
using System.Numerics;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens.Main;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>The real program in a real window on a virtual X server, played with the real pointer and keyboard.</summary>
public class MainWindowTests
{
    private readonly ITestOutputHelper _output;

    public MainWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [InlineData(1280, 720, "click")]
    [InlineData(960, 540, "Escape")]
    public void The_main_menu_shows_its_three_buttons_the_version_and_the_icon_and_quitting_ends_the_program_with_code_0(
        int width, int height, string quit)
    {
        if (WindowTools.Missing() is { } why)
            Assert.Fail("CI=true, so the window tests must run, but " + why);
        string dir = Path.Combine(AppContext.BaseDirectory, "window-tests", $"main-{width}x{height}-{quit}");
        // A screenshot or log left by an earlier run would otherwise be read as this run's.
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);

        // Where the quit button's middle lands in a window of this size.
        var box = Letterbox.For(width, height);
        var quitAt = box.ToWindow(MainLayout.QuitGameRect.Center);
        string[] how = quit == "click"
            ? ["click", ((int)quitAt.X).ToString(CultureInfo.InvariantCulture), ((int)quitAt.Y).ToString(CultureInfo.InvariantCulture)]
            : ["key", quit];

        // With -a, xvfb-run picks a free display number. The 1280x720 screen is just large enough
        // for the bigger of the two windows.
        var run = ProgramRun.Start(WindowTools.Find("xvfb-run")!,
            ["-a", "-s", "-screen 0 1280x720x24", "bash", Path.Combine(AppContext.BaseDirectory, "window-session.sh"),
             dir, ProgramRun.Dotnet, ProgramRun.GameDll, $"{width}x{height}", .. how],
            TimeSpan.FromSeconds(90));
        string gameLog = File.Exists(Path.Combine(dir, "game.log")) ? File.ReadAllText(Path.Combine(dir, "game.log")) : "";
        // Written before the first assertion, so a failing run still shows its output.
        _output.WriteLine($"screenshot: {Path.Combine(dir, "screen.png")}\n{run}\n--- game\n{gameLog}");

        // A timeout and a missing window are ruled out first; otherwise Line would fail with a
        // less telling message.
        Assert.False(run.TimedOut, run.ToString());
        Assert.DoesNotContain("no-window", run.Output, StringComparison.Ordinal);
        // Four numbers are expected; only the last two, the size, are checked, as the window may
        // be placed anywhere.
        var geometry = Line(run.Output, "geometry=").Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal([width, height], geometry[2..]);
        Assert.Equal("Icon (64 x 64)", Line(run.Output, "icon="));

        var shot = Screenshot.ReadPpm(Path.Combine(dir, "screen.ppm"));
        // The screenshot is of the window alone, so its pixels start at the window's corner
        // wherever the window has been placed on the screen.
        Rect OnScreen(Rect canvas)
        {
            var a = box.ToWindow(canvas.Position);
            var b = box.ToWindow(new Vector2(canvas.XMax, canvas.YMax));
            return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }
        Assert.True(shot.DistinctColours() > 1000, "the frame is not blank");

        var fill = WidgetPainter.ButtonFill;
        foreach (var (name, rect) in new[] { ("new game", MainLayout.NewGameRect), ("load game", MainLayout.LoadGameRect), ("quit", MainLayout.QuitGameRect) })
        {
            // The face: the button's own colour on its left, where no text is.
            var face = shot.Median(OnScreen(rect with { X = rect.X + 8, Y = rect.Y + 8, Width = 40, Height = rect.Height - 16 }));
            Assert.True(Near(face.R, fill.R) && Near(face.G, fill.G) && Near(face.B, fill.B),
                $"the {name} button's face is {face}, not the button colour");
            // The caption: bright text in the middle.
            int text = shot.Count(OnScreen(rect with { X = rect.X + rect.Width * 0.2f, Width = rect.Width * 0.6f }), p => Math.Min(p.R, Math.Min(p.G, p.B)) > 190);
            // Pixel counts grow with the square of the scale: at 960x540 the scale is 0.75, so the
            // caption needs more than 120 * 0.5625 = 67.5 pixels.
            Assert.True(text > 120 * box.Scale * box.Scale, $"the {name} button shows {text} pixels of caption");
        }
        int version = shot.Count(OnScreen(MainLayout.VersionRect), p => p.R + p.G + p.B > 330);
        Assert.True(version > 60 * box.Scale * box.Scale, $"the version label shows {version} pixels of text");

        // The game's own exit code is the printed one; run.ExitCode belongs to xvfb-run.
        Assert.Equal("0", Line(run.Output, "exit="));
        Assert.Contains("Goodbye.", gameLog, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected channel runs from 0 to 1 and the pixel's from 0 to 255: 0.5 becomes 127.5,
    /// which accepts 104 to 151.
    /// </summary>
    private static bool Near(int channel, float expected) => Math.Abs(channel - expected * 255f) <= 24;

    /// <summary>
    /// Returns what follows the prefix on the first line that starts with it, and fails the test
    /// with the whole output when there is none.
    /// </summary>
    private static string Line(string output, string prefix) =>
        output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..]
        ?? throw new Xunit.Sdk.XunitException($"The session printed no '{prefix}' line:\n{output}");
}
