using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.TestKit;

namespace Starfreight.Tests.Screens;

/// <summary>
/// What a frame of the market and of the hold allocates in a game some hours in (a full hold,
/// a long log, so every line has a known buyer or its mark): the market nothing; the hold, which
/// makes its rows again every frame, no more with the known buyers beside them than without.
/// </summary>
[Collection(StoreCollection.Name)]
public sealed class TradeScreensFrameAllocationTests
{
    private const int Frames = 32;

    private readonly ScreenDriver _driver = new(new SeededRandom(LateGame.Seed), new MemoryStorage());

    public TradeScreensFrameAllocationTests() => LateGame.PlayInto(_driver.Game);

    [Fact]
    public void A_frame_of_the_market_allocates_nothing()
    {
        _driver.Open(ScreenNames.OpsControlPlanet);

        Assert.Equal(0, PerFrame());
    }

    [Fact]
    public void The_holds_known_buyers_add_nothing_to_what_a_frame_allocates()
    {
        _driver.Open(ScreenNames.OpsInventoryControl);
        long withBuyers = PerFrame();

        _driver.Find("KnownBuyers").Active = false;
        long withoutBuyers = PerFrame();

        Assert.Equal(withoutBuyers, withBuyers);
    }

    private long PerFrame()
    {
        _driver.Host.Frames(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _driver.Host.Frames(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }
}
