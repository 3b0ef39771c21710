using BenchmarkDotNet.Attributes;
using Starfreight.Desktop.Disk;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// Saving and loading the game some hours in with real files in a fresh temporary directory:
/// both files written through a temporary file, flushed to the disk and moved into place;
/// the best score and the game read back into the store. Budget: 2 ms median each.
/// </summary>
public class SaveLoadBenchmarks
{
    private string _directory = "";
    private GameData _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "starfreight-bench-" + Guid.NewGuid().ToString("N"));
        _game = LateGame.Build(new FileStorage(_directory));
        _game.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public void Save() => _game.Save();

    [Benchmark]
    public bool Load() => _game.Load();
}
