using BenchmarkDotNet.Attributes;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>A new galaxy of 20 stars, planets and markets included. Budget: 50 µs.</summary>
public class GalaxyBenchmarks
{
    private readonly NoStorage _storage = new();
    private readonly MemoryLog _log = new();
    private int _seed;

    [Benchmark]
    public GameData CreateGalaxy()
    {
        var game = new GameData(new SeededRandom(++_seed), _storage, _log);
        game.CreateGalaxy(20);
        return game;
    }

    /// <summary>Not a budget: what building the benchmarks' fixture game costs, for scale.</summary>
    [Benchmark]
    public GameData RealisticGameFixture() => LateGame.Build(_storage);
}
