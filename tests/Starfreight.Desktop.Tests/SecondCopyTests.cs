using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens.AlreadyOpen;
using Starfreight.Screens.Ui;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// Two copies of the game on one data directory: the second says so, on its standard error and
/// in a small window of its own, ends with code 4 once the player closes that, and the lock goes
/// with the first.
/// </summary>
public class SecondCopyTests
{
    private readonly ITestOutputHelper _output;

    public SecondCopyTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_second_copy_on_the_same_data_directory_shows_why_ends_with_code_4_when_closed_and_the_lock_dies_with_the_first()
    {
        var (dir, data) = WindowTools.FreshFolders("second-copy");

        using var x = XSession.Start();
        var first = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            first.WaitForScreen("Main");
            // Each way the player may close the notice: its keys and its button.
            foreach (string how in new[] { "Return", "Escape", "click" })
            {
                var second = GameWindow.OpenNotice(x, Path.Combine(dir, "notice-" + how), "--data-dir", data);
                try
                {
                    second.WaitForScreen(AlreadyOpenLayout.ScreenName);
                    Assert.Contains($"already open on the data directory {data}", second.Error, StringComparison.Ordinal);
                    second.Rest();
                    second.Shot("01-notice", s => Notice(second, s));
                    // Open until the player closes it.
                    Assert.Null(second.WaitForExit(TimeSpan.FromSeconds(1)));
                    int? code = how == "click" ? ClickOk(second) : second.QuitWith(how);
                    Assert.Equal(Program.AlreadyOpen, code);
                }
                finally
                {
                    _output.WriteLine(second.Output);
                    second.Dispose();
                }
            }
            // The first copy's log is its own: the second did not start one over it.
            Assert.Contains("Screen: Main", File.ReadAllText(Path.Combine(data, "starfreight.log")), StringComparison.Ordinal);
            Assert.DoesNotContain(AlreadyOpenLayout.ScreenName, File.ReadAllText(Path.Combine(data, "starfreight.log")), StringComparison.Ordinal);
        }
        finally
        {
            // Killed, not quit: an operating-system lock is gone with its process all the same.
            first.Dispose();
        }

        var next = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            next.WaitForScreen("Main");
            Assert.Equal(0, next.QuitWith("Escape"));
        }
        finally
        {
            next.Dispose();
        }
    }

    /// <summary>Null when the notice shows its message's lines of text in its panel and its OK button.</summary>
    private static string? Notice(GameWindow game, Screenshot shot)
    {
        var panel = AlreadyOpenLayout.MessageRect;
        // Each of the three lines: the message, the directory and what to do.
        (string What, Rect Line, Color Colour)[] lines =
        [
            ("the message", new Rect(panel.X + 30, panel.Y + 30, panel.Width - 60, 50), Theme.Text),
            ("the data directory", new Rect(panel.X + 30, panel.Y + 100, panel.Width - 60, 80), Theme.DimText),
            ("what to do", new Rect(panel.X + 30, panel.Y + 210, panel.Width - 60, 50), Theme.Text),
        ];
        return lines.Select(l => PlayedGameTests.Lit(game, shot, l.Line, l.Colour, 1500, l.What)).FirstOrDefault(why => why is not null)
            ?? PlayedGameTests.Face(game, shot, AlreadyOpenLayout.OkRect, WidgetPainter.ButtonFill, "OK")
            ?? PlayedGameTests.Lit(game, shot, AlreadyOpenLayout.OkRect with { X = AlreadyOpenLayout.OkRect.X + 120, Width = 160 }, Theme.Text, 300, "the OK caption");
    }

    private static int? ClickOk(GameWindow game)
    {
        game.Click(AlreadyOpenLayout.OkRect.Center);
        return game.WaitForExit(TimeSpan.FromSeconds(10));
    }
}
