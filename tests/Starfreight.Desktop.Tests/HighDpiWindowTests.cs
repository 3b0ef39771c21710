using System.Text.Json;
using Starfreight.Desktop.Rendering;
using Starfreight.Screens;
using Starfreight.Screens.Main;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The game on an X screen that scales, as a high-DPI desktop does: the window is scaled, its text
/// is made for the screen's own pixels, the pointer lands where it points, the whole window opens
/// on the screen, and the size kept for the next start is the one the player would ask for.
/// </summary>
public class HighDpiWindowTests
{
    private static readonly (string Name, Engine.Rect Rect)[] Buttons =
        [("new game", MainLayout.NewGameRect), ("load game", MainLayout.LoadGameRect), ("quit", MainLayout.QuitGameRect)];

    private readonly ITestOutputHelper _output;

    public HighDpiWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void At_twice_the_scale_the_menu_is_drawn_as_sharp_as_a_window_of_twice_the_size_and_plays_by_the_pointer()
    {
        var (dir, data) = WindowTools.FreshFolders("high-dpi");

        // The menu as a screen of one pixel a unit draws it in a window of 2560x1440: its captions
        // are rasterised at that size, the sharpest they can be.
        Screenshot sharp;
        using (var plain = XSession.Start(2560, 1440))
            sharp = MenuShot(GameWindow.Open(plain, Path.Combine(dir, "one-pixel-a-unit"), 2560, 1440, "--data-dir", Path.Combine(dir, "plain-data")));

        using var x = XSession.Start(2880, 1620, scale: 2);
        var game = GameWindow.OpenAsKept(x, Path.Combine(dir, "two-pixels-a-unit"), 1280, 720, "--data-dir", data);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            // The window is asked for at 1280x720 units and the screen makes it twice that in pixels.
            game.WaitForOutput("Window: 1280x720, 2 pixels a unit.", TimeSpan.FromSeconds(10));
            Assert.Equal((2560, 1440), game.Geometry());
            game.Rest();
            var shot = game.Shot("01-Main", s => PlayedGameTests.Face(game, s, MainLayout.NewGameRect, WidgetPainter.ButtonFill, "new game"));
            // Text rasterised at the window's units and stretched to its pixels would blur every
            // glyph's edge; made for the pixels, it is the same as in the window of twice the size.
            foreach (var (name, rect) in Buttons)
            {
                double differing = shot.DifferingFraction(sharp, game.ToWindow(rect));
                Assert.True(differing < 0.01, $"{differing:P1} of the {name} button differs from the one drawn at one pixel a unit");
            }

            // Filling the screen and back gives the window its scaled size again.
            game.Toggle("F11", (2880, 1620));
            game.Toggle("F11", (2560, 1440));
            // After the window was resized the pointer still lands on the button it points at.
            game.Click(MainLayout.NewGameRect.Center);
            game.WaitForScreen(ScreenNames.SetGameParameters);
            game.Key("Escape");
            game.WaitForScreen(ScreenNames.Main);
            Assert.Equal(0, game.QuitWith("Escape"));
        }
        finally
        {
            _output.WriteLine(game.Output);
            game.Dispose();
        }

        // Kept in units, the size opens the same window on this screen and on one of one pixel a unit.
        using var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.Equal((1280, 720), (kept.RootElement.GetProperty("width").GetInt32(), kept.RootElement.GetProperty("height").GetInt32()));
    }

    [WindowFact]
    public void At_one_and_a_half_times_the_scale_the_window_opens_whole_within_the_panels_at_every_start_and_its_kept_size_stays()
    {
        var (dir, data) = WindowTools.FreshFolders("high-dpi-fit");
        string settings = Path.Combine(data, "settings.json");
        // A screen of 1280x720 units, less a panel 40 pixels high at the bottom.
        using var x = XSession.Start(1920, 1080, scale: 1.5f);
        x.SetWorkArea(0, 0, 1920, 1040);
        var usable = new Engine.Rect(0, 0, 1920, 1040);

        // The first start, with nothing kept: the size asked for is the whole screen's.
        var first = Start(x, Path.Combine(dir, "first"), data, usable);
        Assert.Equal((1280, 720), KeptSize(settings));

        // Kept as the report had it: at (320, 160), where the window ran 318 pixels past the
        // right edge and 135 past the bottom. It opens whole, shrunk to the panels' edge, and at
        // every start alike; the size kept is the one asked for, not the one it was shrunk to.
        File.WriteAllText(settings, "{ \"width\": 1280, \"height\": 720, \"x\": 320, \"y\": 160 }");
        var kept = Start(x, Path.Combine(dir, "kept"), data, usable);
        Assert.Equal(first, kept);
        Assert.Equal((1280, 720), KeptSize(settings));
        Assert.Equal(kept, Start(x, Path.Combine(dir, "again"), data, usable));
        Assert.Equal((1280, 720), KeptSize(settings));

        // A smaller window kept partly off the lower right corner is moved in whole, at its size.
        File.WriteAllText(settings, "{ \"width\": 800, \"height\": 450, \"x\": 1500, \"y\": 900 }");
        var moved = Start(x, Path.Combine(dir, "moved"), data, usable);
        Assert.Equal((720, 365, 1200, 675), moved);
        Assert.Equal((800, 450), KeptSize(settings));
    }

    /// <summary>Starts the program as kept, checks its whole window lies on the usable area, quits; its place and size.</summary>
    private (int X, int Y, int Width, int Height) Start(XSession x, string shots, string data, Engine.Rect usable)
    {
        var game = GameWindow.OpenAsKept(x, shots, 1280, 720, "--data-dir", data);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            // Once placed, the window stays put: give the start a moment to have done it.
            Thread.Sleep(500);
            var (left, top) = game.Place();
            var (width, height) = game.Geometry();
            Assert.True(left >= usable.X && top >= usable.Y && left + width <= usable.XMax && top + height <= usable.YMax,
                $"the window at ({left}, {top}), {width}x{height}, is not whole within {usable}");
            Assert.Equal(0, game.QuitWith("Escape"));
            return (left, top, width, height);
        }
        finally
        {
            _output.WriteLine(game.Output);
            game.Dispose();
        }
    }

    private static (int Width, int Height) KeptSize(string settings)
    {
        using var kept = JsonDocument.Parse(File.ReadAllText(settings));
        return (kept.RootElement.GetProperty("width").GetInt32(), kept.RootElement.GetProperty("height").GetInt32());
    }

    /// <summary>The main menu once it shows, then the program quit.</summary>
    private Screenshot MenuShot(GameWindow game)
    {
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.Rest();
            var shot = game.Shot("01-Main", s => PlayedGameTests.Face(game, s, MainLayout.NewGameRect, WidgetPainter.ButtonFill, "new game"));
            Assert.Equal(0, game.QuitWith("Escape"));
            return shot;
        }
        finally
        {
            _output.WriteLine(game.Output);
            game.Dispose();
        }
    }
}
