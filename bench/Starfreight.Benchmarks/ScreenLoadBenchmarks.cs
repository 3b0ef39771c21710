using BenchmarkDotNet.Attributes;
using Starfreight.Screens;

namespace Starfreight.Benchmarks;

/// <summary>
/// Opening a screen in the game some hours in: the open screen discarded with everything it
/// made, the next one built from its layout, its opening step run, in the frame that shows
/// it. Budget: 1 ms each.
/// </summary>
public class ScreenLoadBenchmarks : EachScreen
{
    private GameInPlay _play = null!;

    [GlobalSetup]
    public void Setup()
    {
        _play = new GameInPlay();
        _play.Show(Screen);
    }

    [Benchmark]
    public void Open() => _play.Host.Open(Screen);
}
