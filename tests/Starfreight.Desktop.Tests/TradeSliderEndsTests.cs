using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The trade slider's drawn bar and the pointer's range are one: in a window of any size, a press
/// on the first or the last pixel of the bar as it is drawn there, or a little past it, gives the
/// least or the most. The trade screen runs headless and takes the pointer as the window reports
/// it, in whole window units turned into canvas points through the window's letterbox.
/// </summary>
[Collection(ShadowCollection.Name)]
public class TradeSliderEndsTests
{
    [Theory]
    // window width and height in units (a high-DPI screen's 1280x720 is 2560x1440 of them), the slider's most
    [InlineData(640, 360, 50)]
    [InlineData(960, 540, 50)]
    [InlineData(960, 540, 439)]
    [InlineData(1280, 720, 50)]
    [InlineData(1280, 720, 439)]
    [InlineData(1366, 768, 439)]
    [InlineData(1920, 1080, 439)]
    [InlineData(2560, 1440, 439)]
    [InlineData(1280, 1024, 439)]   // bars above and below the canvas
    [InlineData(2560, 720, 439)]    // bars left and right
    public void A_press_on_either_end_of_the_drawn_bar_gives_the_least_and_the_most(int width, int height, int most)
    {
        var shadow = TradeInOrbit.OnTradeScreen();
        var node = shadow.Find("SliderAmount");
        var slider = node.Slider!;
        slider.MaxValue = most;
        var box = Letterbox.For(width, height);
        var (first, last) = DrawnColumns(box, Slider.Bar(node.CanvasRect));
        float row = MathF.Floor(box.ToWindow(node.CanvasRect.Center).Y);

        foreach (var (column, expected, where) in new[]
        {
            (last, most, "the bar's last pixel"), (first, 0, "the bar's first pixel"),
            (last + 2, most, "just past the bar's end"), (first - 2, 0, "just before the bar's start"),
        })
        {
            Press(shadow.Host, box.ToCanvas(new Vector2(column, row)));
            Assert.True(slider.Value == expected, $"{width}x{height}: a press on {where} (column {column}) gives {slider.Value}, not {expected}");
        }
    }

    /// <summary>The first and last window columns whose pixel centres the bar covers: the ones drawn.</summary>
    private static (float First, float Last) DrawnColumns(Letterbox box, Rect bar)
    {
        float from = box.ToWindow(bar.Position).X, to = box.ToWindow(new Vector2(bar.XMax, bar.Y)).X;
        return (MathF.Ceiling(from - 0.5f), MathF.Ceiling(to - 0.5f) - 1);
    }

    private static void Press(HeadlessHost host, Vector2 at)
    {
        host.MovePointer(at);
        host.PressFrame();
        host.ReleaseFrame();
    }
}
