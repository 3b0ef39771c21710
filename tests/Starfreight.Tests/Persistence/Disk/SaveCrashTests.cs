using System.Collections.Concurrent;
using System.Diagnostics;
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>
/// A program saving games one after another is killed outright at random moments. Whatever
/// the moment, the files it leaves hold the game it had saved last or the one it was saving,
/// whole, and they load; the next run saves on over whatever the kill left behind.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 30;
    private const int Seed = 2024;
    private const double LongestWaitMs = 6;

    private readonly ConcurrentDictionary<(int Seed, int N), byte[]> _expected = new();

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_previous_game_or_the_new_one_whole()
    {
        var root = Directory.CreateTempSubdirectory("starfreight-crash-");
        try
        {
            int[] kills = new int[Lanes];
            Parallel.For(0, Lanes, lane => kills[lane] = Lane(Seed + lane, Path.Combine(root.FullName, $"lane{lane}")));
            output.WriteLine($"{Lanes * KillsPerLane} kills; games saved per lane: {string.Join(", ", kills)}");
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Kills a saving program again and again in one directory; the number of the last game saved.</summary>
    private int Lane(int seed, string directory)
    {
        var moments = new Random(seed);
        int first = 1;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            double waitMs = moments.NextDouble() * LongestWaitMs;
            var (saved, saving) = RunAndKill(seed, directory, first, waitMs);
            string replay = $"seed {seed}, kill {kill}, {waitMs:F3} ms after game {first} was saved, while saving {saving}";
            Check(seed, directory, saved, saving, replay);
            first = saving + 1;
        }
        return first - 1;
    }

    /// <summary>Starts the program at game <paramref name="first"/>, waits until that one is saved and a little more, kills it.</summary>
    private static (int Saved, int Saving) RunAndKill(int seed, string directory, int first, double waitMs)
    {
        using var process = Process.Start(ChildProcess.Crasher("loop", directory, $"{seed}", $"{first}"))!;
        var lines = new List<string>();
        using var firstSaved = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            for (string? line; (line = process.StandardOutput.ReadLine()) is not null;)
            {
                lock (lines)
                    lines.Add(line);
                if (line == $"saved {first}")
                    firstSaved.Set();
            }
        });
        _ = process.StandardError.ReadToEndAsync();
        if (!firstSaved.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"The saving program never saved game {first}: {string.Join(" / ", lines)}");
        }
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < waitMs)
            Thread.SpinWait(20);
        process.Kill(); // SIGKILL: no handler, no flush, no finally
        process.WaitForExit();
        reader.Wait();

        int saved = Last(lines, "saved ");
        int saving = Math.Max(saved, Last(lines, "saving "));
        return (saved, saving);
    }

    private static int Last(List<string> lines, string prefix)
    {
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            if (lines[i].StartsWith(prefix, StringComparison.Ordinal))
                return int.Parse(lines[i][prefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return 0;
    }

    /// <summary>
    /// The player file is game <paramref name="saved"/> or game <paramref name="saving"/>, its bytes
    /// in order, and loads; the score is that of the same game or, when the kill fell between the two
    /// files, of the one before. Nothing is set aside as unreadable.
    /// </summary>
    private void Check(int seed, string directory, int saved, int saving, string replay)
    {
        var storage = new FileStorage(directory);
        var reader = new GameData(new SeededRandom(seed), storage, new MemoryLog());
        Assert.True(File.Exists(reader.PlayerFilePath), $"No player file is left ({replay}).");
        byte[] onDisk = File.ReadAllBytes(reader.PlayerFilePath);
        // Bytes after a message's end are never read, so a game followed by an old tail is that game.
        int held = onDisk.AsSpan().StartsWith(Expected(seed, saving)) ? saving
            : onDisk.AsSpan().StartsWith(Expected(seed, saved)) ? saved
            : throw new Xunit.Sdk.XunitException($"The player file holds neither game {saved} nor game {saving} ({replay}).");

        Assert.True(reader.Load(), $"The save did not load: {reader.PlayerFileProblem?.Message} ({replay})");
        Assert.True(reader.ScoreFileProblem is null, $"The score file did not load: {reader.ScoreFileProblem?.Message} ({replay})");
        Assert.Equal((float)held, reader.starDate);
        Assert.Same(reader.currentStar, reader.galaxy[held % reader.galaxy.Count]);
        int scored = (int)reader.bestStarDate;
        Assert.True(scored == held || (scored == saved && held == saving),
            $"Game {held} is on disk with the best score of game {scored} ({replay}).");
        Assert.Equal(Generations.Credits(scored), reader.bestCredits);

        var left = Directory.GetFiles(directory).Select(Path.GetFileName).Where(name => !name!.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], left.Order());
    }

    private byte[] Expected(int seed, int n) => _expected.GetOrAdd((seed, n), key =>
    {
        var storage = new MemoryStorage();
        var game = Generations.Build(key.Seed, key.N, storage);
        game.Save();
        return storage.Read(game.PlayerFilePath);
    });
}
