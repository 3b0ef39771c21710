using BenchmarkDotNet.Attributes;
using Starfreight.Screens;

namespace Starfreight.Benchmarks;

/// <summary>
/// Opening a screen in the game some hours in: the open screen discarded with everything it
/// made, the next one built from its layout, its opening step run, in the frame that shows
/// it. Budget: 1 ms each.
/// </summary>
public class ScreenLoadBenchmarks
{
    private GameInPlay _play = null!;

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = ScreenNames.Main;

    public static IEnumerable<string> Screens => ScreenNames.All;

    [GlobalSetup]
    public void Setup()
    {
        _play = new GameInPlay();
        _play.Host.Open(Screen);
        if (_play.Host.Screen != Screen)
            throw new InvalidOperationException($"Opening {Screen} led to {_play.Host.Screen}.");
    }

    [Benchmark]
    public void Open() => _play.Host.Open(Screen);
}
