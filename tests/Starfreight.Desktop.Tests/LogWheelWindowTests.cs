using System.Globalization;
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The mouse wheel on the trade log of a saved game some hours in, in the real window: the list
/// shows after two notches down what it shows after two presses of Down, and it stops at the
/// newest and the oldest rows however far the wheel turns. A headless copy of the same saved
/// game says where the list is.
/// </summary>
[Collection(ShadowCollection.Name)]
public class LogWheelWindowTests
{
    /// <summary>Below this share of differing pixels two views of the list are the same rows (the sky behind them twinkles).</summary>
    private const double Same = 0.005;

    /// <summary>A move of a row or more changes at least this share of the list's pixels (the text is sparse on the rows' plain panels).</summary>
    private const double Moved = 0.02;

    private readonly ITestOutputHelper _output;

    public LogWheelWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [MemberData(nameof(PlayedGameTests.Sizes), MemberType = typeof(PlayedGameTests))]
    public void The_wheel_scrolls_the_log_as_the_keys_do_and_stops_at_both_ends(int width, int height, int scale)
    {
        var (dir, data) = WindowTools.FreshFolders($"log-wheel-{width}x{height}-at-{scale}");
        LateGame.Build(new FileStorage(data)).Save();
        var kept = new MemoryStorage();
        LateGame.Build(kept).Save();
        var shadow = new ScreenDriver(new SeededRandom(1), kept);
        Assert.True(shadow.Game.Load());
        shadow.Open(ScreenNames.Log);
        var list = shadow.RectOf("LogList");
        var position = shadow.RectOf("LogPosition");
        // The rows in view and the line that counts them.
        var rows = new Rect(list.X, list.Y, list.Width, position.YMax - list.Y);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"Rows 1 to 5 of {LateGame.LogEntries}"), shadow.Text("LogPosition"));

        using var x = XSession.Start(1920 * scale, 1080 * scale, scale);
        var game = GameWindow.Open(x, dir, width, height, "--data-dir", data, "--open", ScreenNames.Log);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.WaitForScreen(ScreenNames.Log);
            Thread.Sleep(300);
            game.PointAt(list.Center);
            var top = game.Shot("01-newest", _ => null);
            var area = game.ToWindow(rows);
            string? Shows(Screenshot shot, Screenshot like, string what) =>
                shot.DifferingFraction(like, area) is var d && d < Same ? null : $"the list is not {what}: {d:P1} of it differs";
            string? Moves(Screenshot shot, Screenshot from, string what) =>
                shot.DifferingFraction(from, area) is var d && d >= Moved ? null : $"the list did not move {what}: {d:P1} of it differs";

            game.Key("Down");
            game.Key("Down");
            var twoDown = game.Shot("02-keys-two-down", s => Moves(s, top, "two rows down"));
            game.Key("Home");
            game.Shot("03-keys-home", s => Shows(s, top, "back at the newest rows"));

            game.Wheel(list.Center, -2);
            game.Shot("04-wheel-two-down", s => Shows(s, twoDown, "two rows down, as after two presses of Down"));
            game.Wheel(list.Center, 5);
            game.Shot("05-wheel-up-past-the-newest", s => Shows(s, top, "at the newest rows"));

            game.Key("End");
            var oldest = game.Shot("06-keys-end", s => Moves(s, top, "to the oldest rows"));
            game.Key("Home");
            game.Shot("07-keys-home", s => Shows(s, top, "back at the newest rows"));
            game.Wheel(list.Center, -(LateGame.LogEntries + 6));
            game.Shot("08-wheel-down-past-the-oldest", s => Shows(s, oldest, "at the oldest rows, as after End"));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }
}
