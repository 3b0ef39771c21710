using BenchmarkDotNet.Attributes;
using Starfreight.Charters;
using Starfreight.Charters.Par;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// The par of a charter from a new game's opening, played on a copy of the opening world to the
/// charter's end. Budget: 100 ms for 60 star dates, and a cost about in line with the length.
/// </summary>
public class ParBenchmarks
{
    private const int Seed = 1;

    private GameData _opening = null!;

    [Params(10, 30, 60, 600)]
    public int StarDates { get; set; }

    [GlobalSetup]
    public void Open() => _opening = Games.New(Seed);

    [Benchmark]
    public float Par()
    {
        var world = WorldCopy.Of(_opening.galaxy, _opening.Ship, _opening.transactionLogEntries);
        return ParPlanner.Play(world.Galaxy, world.Ship, GalaxyCode.FromValue(Seed), world.Ship.starDate + StarDates).Credits;
    }

    /// <summary>Not a budget: the copy's share of <see cref="Par"/>, for scale.</summary>
    [Benchmark]
    public WorldCopy CopyOnly() => WorldCopy.Of(_opening.galaxy, _opening.Ship, _opening.transactionLogEntries);
}
