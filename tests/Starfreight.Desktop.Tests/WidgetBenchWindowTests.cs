/*
 * Checks that dragging a window in the running game moves both what is drawn and what can be
 * clicked. A headless run of the widget bench supplies the window and button positions, which then
 * steer a real pointer in the game on its own X server. Screenshots are judged by the title bar
 * fill at the expected places, and clicks by the program's output and, once it has exited, its log
 * file.
 */
using System.Numerics;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens.Widgets;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>The widget bench in the real window: a window dragged and its button clicked with the real pointer.</summary>
public class WidgetBenchWindowTests
{
    private readonly ITestOutputHelper _output;

    public WidgetBenchWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [InlineData(1280, 720)]
    public void A_window_dragged_with_the_pointer_stays_where_it_was_dropped_and_its_button_logs_its_id(int width, int height)
    {
        // Only reached with a tool missing under CI=true, since WindowTheory skips the test
        // elsewhere.
        if (WindowTools.Missing() is { } why)
            Assert.Fail("CI=true, so the window tests must run, but " + why);
        string dir = Path.Combine(AppContext.BaseDirectory, "window-tests", $"widgets-{width}x{height}");
        // Clears the last run's folder, so the screenshots and the log read at the end come from
        // this run.
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);

        // Where the bench puts its windows and its close button, from the bench itself.
        var bench = new HeadlessHost(new SeededRandom(0), new MemoryStorage());
        StarfreightGame.Boot(bench.Platform, GameStart.Widgets);
        bench.Frame();
        var popUps = bench.Find("PopUps").GetBehaviour<PopUps>()!;
        Rect first = popUps.windowRect0, second = popUps.windowRect1;
        var close = bench.Find("CloseButton").CanvasRect;
        // Relative to a window's top left corner: for a window at (x, y) the click lands at (x +
        // 60, y + 30).
        var hello = new Rect(10, 20, 100, 20);

        using var x = XSession.Start();
        var game = GameWindow.Open(x, dir, width, height, "--widgets", "--data-dir", data);
        try
        {
            game.WaitForScreen(WidgetsLayout.ScreenName);
            game.Rest();
            game.Shot("01-bench", s => Title(game, s, first) ?? Title(game, s, second));

            // Window 1 is taken by its title and dropped far to the right and down.
            var offset = new Vector2(520, 300);
            var grip = new Vector2(second.X + second.Width - 12, second.Y + 8);
            game.Drag(grip, grip + offset);
            game.Rest();
            // The window should travel exactly as far as the pointer, wherever in the title bar it
            // was gripped.
            var moved = second with { X = second.X + offset.X, Y = second.Y + offset.Y };
            game.Shot("02-dragged", s => Title(game, s, moved)
                ?? (s.Shows(game.ToWindow(TitleStrip(second)), GuiPainter.TitleFill) ? "window 1 still shows where it was" : null), change: 0.002);

            // Clicking at the new place shows that the button moved with the drawing.
            game.Click(hello.Offset(moved.Position).Center);
            game.WaitForOutput("Got a click in window 1", TimeSpan.FromSeconds(5));
            game.Click(hello.Offset(first.Position).Center);
            game.WaitForOutput("Got a click in window 0", TimeSpan.FromSeconds(5));
            game.Rest();
            // The window stays where it was dropped after the clicks.
            game.Shot("03-clicked", s => Title(game, s, moved), change: 0);

            game.Click(close.Center);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            // Written before the game is disposed, and on failure too, so a failed run still
            // reports its output and screenshot folder.
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
        string log = File.ReadAllText(Path.Combine(data, ConsoleLog.FileName));
        Assert.Contains("info: Got a click in window 1", log, StringComparison.Ordinal);
        Assert.Contains("info: Got a click in window 0", log, StringComparison.Ordinal);
    }

    /// <summary>The left end of a window's title bar, clear of its title.</summary>
    private static Rect TitleStrip(Rect window) => new(window.X + 4, window.Y + 4, 14, Gui.TitleHeight - 8);

    /// <summary>
    /// Null means the title bar was found, so calls chain with ?? and the first problem is the one
    /// reported.
    /// </summary>
    private static string? Title(GameWindow game, Screenshot shot, Rect window)
    {
        var strip = game.ToWindow(TitleStrip(window));
        return shot.Shows(strip, GuiPainter.TitleFill) ? null : $"no title bar at {window}: {shot.Median(strip)}";
    }
}
