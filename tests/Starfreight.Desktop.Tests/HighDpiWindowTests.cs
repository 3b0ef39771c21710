using System.Text.Json;
using Starfreight.Desktop.Rendering;
using Starfreight.Screens;
using Starfreight.Screens.Main;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The game on an X screen that scales by two, as a high-DPI desktop does: the window is scaled,
/// its text is made for the screen's own pixels, the pointer lands where it points, and the size
/// kept for the next start is the one the player would ask for.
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
