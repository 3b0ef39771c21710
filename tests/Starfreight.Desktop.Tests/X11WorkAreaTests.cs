namespace Starfreight.Desktop.Tests;

/// <summary>
/// What the window manager publishes about its desktops is taken as outside input: a desktop
/// number or a work area no desktop can have gives no work area, never an error at the start.
/// </summary>
public class X11WorkAreaTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0L, 0)]
    [InlineData(3L, 3)]
    [InlineData(-1L, 0)]
    [InlineData(4294967295L, 0)]         // a 32-bit all-ones, which a cast to int makes -1
    [InlineData(1_000_000_000L, 0)]      // four times it overflows an int
    public void A_published_desktop_number_counts_only_when_a_desktop_can_have_it(long? published, int expected) =>
        Assert.Equal(expected, X11Desktop.DesktopNumber(published));

    public static TheoryData<long[]?, int, int[]?> Areas => new()
    {
        { null, 0, null },
        { new long[] { 0, 40 }, 0, null },                                   // cut short
        { new long[] { 0, 40, 1920, 1040 }, 0, new[] { 0, 40, 1920, 1040 } },
        { new long[] { 0, 40, 1920, 1040, 10, 0, 1900, 1080 }, 1, new[] { 10, 0, 1900, 1080 } },
        { new long[] { 0, 40, 1920, 1040 }, 5, new[] { 0, 40, 1920, 1040 } }, // fewer published: the first
        { new long[] { 0, 0, 0, 1080 }, 0, null },                            // empty
        { new long[] { 0, 0, 4294967295L, 1080 }, 0, null },                 // past any screen
        { new long[] { -4294967296L, 0, 1920, 1080 }, 0, null },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_work_area_is_taken_only_as_a_screen_can_have_it(long[]? areas, int desktop, int[]? expected) =>
        Assert.Equal(expected, X11Desktop.Pick(areas, desktop) is { } r ? new[] { r.X, r.Y, r.Width, r.Height } : null);
}
