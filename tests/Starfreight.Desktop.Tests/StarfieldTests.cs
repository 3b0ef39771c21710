/*
 * Checks that a quarter-size sky, stretched four times each way, looks like the same sky painted
 * at full size. The test paints both with the same variant and tint, and Pixels turns each image
 * into a byte array. It then does the bilinear stretch by hand on the CPU and compares the result
 * with the full picture, keeping a sum for the average and a maximum for the worst value.
 */
using Raylib_cs;
using Starfreight.Desktop.Rendering;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Tests;

public class StarfieldTests
{
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(3, 1920, 1080)]
    public void The_small_sky_of_the_first_frames_stretched_over_the_window_looks_as_the_whole_sky_does(int variant, int width, int height)
    {
        var whole = Pixels(Starfield.PaintStill(new Backdrops.Key(variant, GColor.White, width, height)));
        var small = Pixels(Starfield.PaintStill(new Backdrops.Key(variant, GColor.White, width / 4, height / 4)));
        int smallWidth = width / 4, smallHeight = height / 4;

        double total = 0;
        int worst = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Stretched as the window's bilinear filter stretches it: a texel's centre is the middle of its 4x4 block.
                float u = Math.Clamp((x + 0.5f) / 4f - 0.5f, 0, smallWidth - 1), v = Math.Clamp((y + 0.5f) / 4f - 0.5f, 0, smallHeight - 1);
                // At x = 5, u is 5.5 / 4 - 0.5 = 0.875, so texels 0 and 1 blend with fx = 0.875.
                // At the right edge of a 1280 window u is held at 319, and x1 stays there too
                // instead of reading past the row.
                int x0 = (int)u, y0 = (int)v, x1 = Math.Min(x0 + 1, smallWidth - 1), y1 = Math.Min(y0 + 1, smallHeight - 1);
                float fx = u - x0, fy = v - y0;
                for (int channel = 0; channel < 3; channel++)
                {
                    float Texel(int tx, int ty) => small[(ty * smallWidth + tx) * 4 + channel];
                    float stretched = (1 - fy) * ((1 - fx) * Texel(x0, y0) + fx * Texel(x1, y0)) + fy * ((1 - fx) * Texel(x0, y1) + fx * Texel(x1, y1));
                    int difference = (int)MathF.Round(MathF.Abs(stretched - whole[(y * width + x) * 4 + channel]));
                    total += difference;
                    worst = Math.Max(worst, difference);
                }
            }
        }
        // Red, green and blue count as separate samples, hence the 3.0, which also keeps the
        // product out of int arithmetic. Alpha is not compared.
        double mean = total / (3.0 * width * height);
        Assert.True(mean < 0.5, $"the stretched sky differs by {mean:F2} levels on average");
        Assert.True(worst <= 3, $"the stretched sky differs by {worst} levels at worst");
    }

    /// <summary>The image's bytes, red, green, blue and alpha a pixel; the image is let go.</summary>
    private static unsafe byte[] Pixels(Image image)
    {
        try
        {
            // The copy has to be made before the finally block frees the native memory that the
            // span points into. The length assumes four bytes a pixel.
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
