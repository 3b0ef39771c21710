using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Main;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1.0f, 0f, 152f)] // bars above and below
    [InlineData(2560, 720, 1.0f, 640f, 0f)] // bars left and right
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    public void The_canvas_fills_the_window_as_far_as_it_can_without_stretching_and_is_centred(
        int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.Offset.X, 3);
        Assert.Equal(offsetY, box.Offset.Y, 3);
    }

    [Fact]
    public void A_click_in_the_window_lands_on_the_canvas_point_drawn_there()
    {
        var box = Letterbox.For(1000, 1000);
        var canvasPoint = new Vector2(640, 510); // the middle of the quit button

        var window = box.ToWindow(canvasPoint);
        Assert.Equal(new Vector2(500f, 617.1875f), window);
        Assert.Equal(canvasPoint, box.ToCanvas(window));
        // A click on the bar above the canvas is off the canvas.
        Assert.True(box.ToCanvas(new Vector2(500, 100)).Y < 0);
    }

    [Theory]
    [InlineData(1280, 720, 2f)]
    [InlineData(1001, 1000, 2f)] // bars of a fraction of a unit
    [InlineData(1280, 720, 1.5f)]
    public void A_window_on_a_scaled_screen_gives_the_canvas_the_pixels_of_a_window_that_many_times_larger(int width, int height, float density)
    {
        var scaled = Letterbox.For(width, height, density);
        var large = Letterbox.For(width * density, height * density);

        // Text and soft edges are made for the same pixels as in the larger window.
        Assert.Equal(large.Pixels, scaled.Pixels, 4);
        Assert.Equal(scaled.Scale * density, scaled.Pixels, 4);
        foreach (var canvas in new[] { new Vector2(640, 510), new Vector2(13.3f, 701.7f) })
        {
            // The pointer, reported in window units, lands on the canvas point drawn under it.
            var unit = scaled.ToWindow(canvas);
            Assert.Equal(canvas.X, scaled.ToCanvas(unit).X, 3);
            Assert.Equal(canvas.Y, scaled.ToCanvas(unit).Y, 3);
            Assert.Equal(large.ToWindow(canvas).X, unit.X * density, 3);
            Assert.Equal(large.ToWindow(canvas).Y, unit.Y * density, 3);
            // Text lands on the corner of a screen pixel, as in the larger window; not of a unit.
            var snapped = scaled.OnPixel(canvas);
            Assert.Equal(large.OnPixel(canvas).X, snapped.X, 3);
            Assert.Equal(large.OnPixel(canvas).Y, snapped.Y, 3);
            var pixel = scaled.ToWindow(snapped) * density;
            Assert.Equal(MathF.Round(pixel.X), pixel.X, 3);
            Assert.Equal(MathF.Round(pixel.Y), pixel.Y, 3);
        }
    }
    [Theory]
    [InlineData(640, 360, 1f)]
    [InlineData(480, 270, 1f)]
    [InlineData(800, 450, 1f)]
    [InlineData(1000, 900, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(640, 360, 2f)] // a small window on a screen scaled by two
    public void A_key_cap_reads_at_every_window_size_and_keeps_its_own_size_where_that_reads(int width, int height, float density)
    {
        float pixels = Letterbox.For(width, height, density).Pixels;
        float grown = Rendering.KeyCap.Grown(pixels);

        Assert.True(Rendering.KeyCap.TextSize * grown * pixels >= Rendering.KeyCap.LeastPixels - 1e-3f,
            $"at {width}x{height} the cap's text is {Rendering.KeyCap.TextSize * grown * pixels:F1} pixels high");
        Assert.Equal(Rendering.KeyCap.TextSize * pixels >= Rendering.KeyCap.LeastPixels, grown == 1);
        // The menu's buttons hold their caps however far they are grown.
        Assert.True(Rendering.KeyCap.Fits(MainLayout.NewGameRect, grown), $"a cap grown {grown:F2} times does not fit the menu's buttons");
    }
}

/// <summary>The real window at sizes far from the canvas's own: a small one, and ones of another shape.</summary>
public class LetterboxWindowTests
{
    private static readonly (string Name, Rect Rect)[] MenuButtons =
        [("new game", MainLayout.NewGameRect), ("load game", MainLayout.LoadGameRect), ("quit", MainLayout.QuitGameRect)];

    private readonly ITestOutputHelper _output;

    public LetterboxWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void In_a_window_of_640x360_every_menu_button_still_shows_its_key()
    {
        var (dir, data) = WindowTools.FreshFolders("letterbox-small");
        using var x = XSession.Start();
        Play(GameWindow.Open(x, dir, 640, 360, "--data-dir", data), game =>
            game.Shot("01-Main", s => MenuButtons.Select(b => KeyCap(game, s, b.Rect, b.Name)).FirstOrDefault(why => why is not null)));
    }

    [WindowTheory]
    [InlineData(1000, 900)] // bars above and below
    [InlineData(1600, 600)] // bars left and right
    public void In_a_window_of_another_shape_the_sky_reaches_over_the_bars(int width, int height)
    {
        var (dir, data) = WindowTools.FreshFolders($"letterbox-{width}x{height}");
        using var x = XSession.Start();
        Play(GameWindow.Open(x, dir, width, height, "--data-dir", data), game =>
        {
            var box = game.Box;
            var canvas = new Rect(box.Offset.X, box.Offset.Y, Canvas.Width * box.Scale, Canvas.Height * box.Scale);
            // The two bars, a pixel clear of the canvas's edge.
            Rect[] bars = box.Offset.Y > 0
                ? [new Rect(0, 0, width, canvas.Y - 1), new Rect(0, canvas.YMax + 1, width, height - canvas.YMax - 1)]
                : [new Rect(0, 0, canvas.X - 1, height), new Rect(canvas.XMax + 1, 0, width - canvas.XMax - 1, height)];
            game.Shot("01-Main", s => bars.Select(bar => Sky(s, bar)).FirstOrDefault(why => why is not null) ?? Seamless(s, box, canvas));
        });
    }

    /// <summary>Null when the right end of the button, where its key cap sits, shows the cap's light text on the button's face.</summary>
    private static string? KeyCap(GameWindow game, Screenshot shot, Rect button, string name)
    {
        var cap = game.ToWindow(new Rect(button.XMax - 64, button.Y + 8, 60, button.Height - 16));
        int lit = shot.Count(cap, p => p.B > 120 && p.R > 70);
        return lit >= 6 ? null : $"the {name} button's key cap shows {lit} light pixels";
    }

    /// <summary>Null when the bar shows the sky: its dark blue, hardly any plain black, and some stars.</summary>
    private static string? Sky(Screenshot shot, Rect bar)
    {
        var pixels = shot.Pixels(bar).ToList();
        double black = pixels.Count(p => p.R + p.G + p.B < 6) / (double)pixels.Count;
        int stars = pixels.Count(p => Math.Min(p.R, Math.Min(p.G, p.B)) > 120);
        var median = shot.Median(bar);
        if (black > 0.02)
            return $"{black:P0} of the bar at {bar} is plain black";
        if (median.B <= median.R || median.B < 10)
            return $"the bar at {bar} is {median}, not the sky's dark blue";
        return stars > 0 ? null : $"the bar at {bar} shows no star";
    }

    /// <summary>Null when the sky runs on over the canvas's edge: the lines just either side of it are alike.</summary>
    private static string? Seamless(Screenshot shot, Letterbox box, Rect canvas)
    {
        var (inside, outside) = box.Offset.Y > 0
            ? (new Rect(canvas.X, canvas.Y + 1, canvas.Width, 2), new Rect(canvas.X, canvas.Y - 3, canvas.Width, 2))
            : (new Rect(canvas.X + 1, canvas.Y, 2, canvas.Height), new Rect(canvas.X - 3, canvas.Y, 2, canvas.Height));
        var a = shot.Median(inside);
        var b = shot.Median(outside);
        int step = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
        return step <= 6 ? null : $"the sky steps from {b} to {a} at the canvas's edge";
    }

    private void Play(GameWindow game, Action<GameWindow> look)
    {
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.Rest();
            look(game);
            Assert.Equal(0, game.QuitWith("Escape"));
        }
        finally
        {
            _output.WriteLine(game.Output);
            game.Dispose();
        }
    }
}
