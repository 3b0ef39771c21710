using Starfreight.Desktop.Rendering;

namespace Starfreight.Desktop.Tests;

public class FontCacheTests
{
    [Fact]
    public void Text_is_rasterised_close_to_the_size_it_shows_at_from_a_short_ladder_of_sizes()
    {
        var sizes = new HashSet<int>();
        for (float pixels = 6; pixels <= 240; pixels += 0.25f)
        {
            int step = FontCache.Step(pixels);
            // Whole pixels, on steps about 8% apart above 12 pixels.
            Assert.InRange(step, pixels * 0.96f - 0.5f, pixels * 1.04f + 0.5f);
            sizes.Add(step);
        }
        // Resizing the window through every size from 6 to 240 pixels loads few fonts.
        Assert.InRange(sizes.Count, 10, 60);
    }
}
