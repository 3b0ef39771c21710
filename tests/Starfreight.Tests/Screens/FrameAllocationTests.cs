using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Tests.Screens;

/// <summary>
/// What a frame of each screen allocates in a game some hours in (a hold of sixteen lines, a long
/// log): nothing, except on the cargo hold, which makes its rows again every frame within its budget.
/// </summary>
[Collection(StoreCollection.Name)]
public class FrameAllocationTests
{
    /// <summary>The hold's rows, sixteen of them, may take this much a frame.</summary>
    private const long HoldBudget = 16 * 1024;

    [Theory]
    [InlineData(ScreenNames.Main, 0)]
    [InlineData(ScreenNames.NavControlGalaxy, 0)]
    [InlineData(ScreenNames.NavControlSolar, 0)]
    [InlineData(ScreenNames.OpsControlPlanet, 0)]
    [InlineData(ScreenNames.SliderBuySell, 0)]
    [InlineData(ScreenNames.Log, 0)]
    [InlineData(ScreenNames.OpsInventoryControl, HoldBudget)]
    public void A_frame_allocates_no_more_than_its_budget(string screen, long budget)
    {
        var driver = new ScreenDriver(new SeededRandom(LateGame.Seed), new MemoryStorage());
        LateGame.PlayInto(driver.Game, 50);
        driver.Open(screen);
        Assert.Equal(screen, driver.Screen);
        driver.Host.Frames(32);

        const int frames = 64;
        long before = GC.GetAllocatedBytesForCurrentThread();
        driver.Host.Frames(frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame <= budget, $"A frame of {screen} allocates {perFrame} B, over its budget of {budget} B.");
    }
}
