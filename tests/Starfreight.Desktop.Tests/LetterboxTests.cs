using System.Numerics;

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
}
