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
}
