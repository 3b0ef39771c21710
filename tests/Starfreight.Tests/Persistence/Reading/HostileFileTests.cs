/*
 * Feeds families of damaged player files to a game's load and checks that each is refused within
 * bounds on time and memory, or, for random byte flips alone, loads as a sound game. The theory
 * turns the name of a kind into a list of files, spreads them over parallel workers and gives each
 * worker its own Loader, whose Try loads one file and reports an Outcome. The workers share the
 * list, a queue of failures and counters updated by interlocked operations. A Loader keeps one
 * saved game and a record of what it held; a refusal must leave that game unchanged, and a
 * successful load makes the Loader build another. A separate fact loads a 100 MB file from a real
 * directory.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Starfreight.Desktop.Disk;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using Starfreight.Tests.Play;
using Xunit.Abstractions;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Player files built to hurt: each one is refused with our one exception and a message for
/// the player, quickly and in little memory, with the game in hand untouched and the file kept
/// aside byte for byte. A damaged file that still reads as a game must be a sound game.
/// </summary>
public class HostileFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// Holds for one load, not for a whole kind. It is wall time, so time spent waiting for a
    /// processor that other workers use counts too.
    /// </summary>
    private const double LongestSeconds = 1;
    /// <summary>
    /// 32 MiB for one load, counted on the loading thread, so the allocations of other workers do
    /// not add to it.
    /// </summary>
    private const long MostBytesAllocated = 32L * 1024 * 1024;

    /// <summary>
    /// Each string is the key that Make and MayLoad compare with, so its wording must change in
    /// step there; Make throws for a kind it does not know.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "every truncation of a late game",
        "10,000 seeded byte flips",
        "references to a record of every other kind, at every reference of a small save",
        "references to a record of another kind, at every reference of a late game",
        "references to ids that do not exist",
        "lists whose count exceeds their array",
        "a current star that is not in the galaxy",
        "nesting 10,000 deep",
    ];

    /// <summary>Whether a file of this kind may still read as a (sound) game.</summary>
    private static bool MayLoad(string kind) => kind is "10,000 seeded byte flips";

    /// <summary>
    /// The two wrong-kind families trade breadth for size: the small save tries each other kind at
    /// a reference, the late game just one.
    /// </summary>
    private static IEnumerable<byte[]> Make(string kind) => kind switch
    {
        "every truncation of a late game" => DamagedSaves.Truncations(DamagedSaves.LateSave()),
        "10,000 seeded byte flips" => DamagedSaves.SeededFlips(DamagedSaves.LateSave(), 7001, 10_000),
        "references to a record of every other kind, at every reference of a small save" => DamagedSaves.WrongKinds(DamagedSaves.SmallSave(), everyKind: true),
        "references to a record of another kind, at every reference of a late game" => DamagedSaves.WrongKinds(DamagedSaves.LateSave(), everyKind: false),
        "references to ids that do not exist" => DamagedSaves.MissingIds(DamagedSaves.LateSave()),
        "lists whose count exceeds their array" => DamagedSaves.OversizedLists(),
        "a current star that is not in the galaxy" => DamagedSaves.StrangerStars(),
        "nesting 10,000 deep" => DamagedSaves.DeepNesting(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hostile_player_file_is_refused_quickly_in_little_memory_and_leaves_the_game_as_it_was(string kind)
    {
        // Built in full first, because the partitioner needs a count and the workers index into
        // the list. This also keeps the making of the files out of the measured time.
        var files = Make(kind).ToList();
        // Workers queue what went wrong instead of asserting, so one bad file does not stop the
        // rest and the final message can name up to 20 of them.
        var failures = new ConcurrentQueue<string>();
        int refused = 0, loaded = 0;
        long slowestTicks = 0, mostAllocated = 0;

        // Files are independent: each worker keeps its own game and its own storage.
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(0, files.Count, Math.Max(1, files.Count / 64)),
            () => new Loader(),
            (range, _, loader) =>
            {
                // A range is a 64th of the files, at least one: 10,000 flips give ranges of 156.
                for (int i = range.Item1; i < range.Item2; i++)
                {
                    var outcome = loader.Try(files[i]);
                    if (outcome.Failure is not null)
                        failures.Enqueue($"file {i} of \"{kind}\": {outcome.Failure}");
                    else if (outcome.Loaded && !MayLoad(kind))
                        failures.Enqueue($"file {i} of \"{kind}\" loaded");
                    // The conditional yields a reference to one of the two counters, so a single
                    // interlocked add serves both. A game that loaded unsound still counts as
                    // loaded.
                    Interlocked.Add(ref outcome.Loaded ? ref loaded : ref refused, 1);
                    Max(ref slowestTicks, outcome.Ticks);
                    Max(ref mostAllocated, outcome.Allocated);
                }
                return loader;
            },
            _ => { });

        output.WriteLine($"{files.Count} files: {refused} refused, {loaded} loaded as sound games; slowest {TimeSpan.FromTicks(slowestTicks).TotalMilliseconds:F1} ms, most allocated {mostAllocated / 1024} KiB");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Take(20)));
        // Matters for the flips, where loading is allowed: of 10,000 files at least 5,001 must be
        // refused.
        Assert.True(refused > loaded);
    }

    [Fact]
    public void A_player_file_of_100_megabytes_is_refused_unread_and_kept_aside_whole()
    {
        var directory = Directory.CreateTempSubdirectory("starfreight-huge-");
        try
        {
            // Works on real files, so SetLength can give the size without a 100 MB array in the
            // test.
            var storage = new FileStorage(directory.FullName);
            var game = LateGame.Build(storage, 5);
            game.Save();
            byte[] before = Snapshot(game);
            using (var file = new FileStream(game.PlayerFilePath, FileMode.Open))
                file.SetLength(100L * 1024 * 1024); // a real save followed by 100 MB of zeros, sparse on disk

            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            var problem = Games.Refused(game);
            clock.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            output.WriteLine($"{clock.Elapsed.TotalMilliseconds:F1} ms, {allocated / 1024} KiB allocated: {problem.Message}");
            Assert.True(clock.Elapsed.TotalSeconds < LongestSeconds);
            // This is what shows the file was not read: holding its 100 MiB in memory would take a
            // hundred times the allowance.
            Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
            Assert.Equal(before, Snapshot(game));
            Assert.False(File.Exists(game.PlayerFilePath));
            Assert.Equal(100L * 1024 * 1024, new FileInfo(problem.KeptAt!).Length);
            Assert.Same(problem, game.PlayerFileProblem);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Raises a shared maximum without a lock. The exchange succeeds only if the value is still the
    /// one seen; otherwise the loop reads again and ends once its own value is no longer greater.
    /// When 7 and 9 race from 5, the result is 9 in either order: 7 is overwritten, or finds 9 and
    /// gives up.
    /// </summary>
    private static void Max(ref long most, long value)
    {
        for (long seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }

    /// <summary>Everything a load may change, as bytes: the game as a player file, and the best score.</summary>
    private static byte[] Snapshot(GameData game) =>
        [.. new NrbfWriter().Write(Oracle.PlayerOf(game)), .. BitConverter.GetBytes(game.bestCredits), .. BitConverter.GetBytes(game.bestStarDate)];

    /// <summary>
    /// Failure is null when the file met the expectations checked in Try; a loaded but unsound game
    /// has both Loaded and a Failure. Ticks are TimeSpan ticks of 100 ns, Allocated is in bytes.
    /// </summary>
    private readonly record struct Outcome(bool Loaded, string? Failure, long Ticks, long Allocated);

    /// <summary>One game in hand, saved; each hostile file is put in place of its player file and loaded.</summary>
    private sealed class Loader
    {
        private readonly MemoryStorage _storage = new();
        private GameData _game = null!;
        private byte[] _before = null!;
        private List<StarData> _galaxy = null!;
        private StarData? _star;
        private List<InventoryItem> _hold = null!;
        private List<TransactionLogEntry> _log = null!;
        /// <summary>
        /// Advances only when the cheap comparisons in Unchanged have passed, and Reset does not
        /// clear it. The full snapshot is therefore taken on the 1st, 65th, 129th such check and so
        /// on.
        /// </summary>
        private int _checks;
        private (float, float, float, int, int, float, float) _numbers;

        public Loader() => Reset();

        public Outcome Try(byte[] bad)
        {
            _storage.Put(_game.PlayerFilePath, bad);
            // The measured span also covers Refusal, so its comparison of the kept file and its
            // occasional snapshot count towards both limits.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            string? failure = null;
            bool loaded = false;
            try
            {
                // False can mean refused or nothing found. A file was put there just before, so
                // false without a PlayerFileProblem is itself a failure.
                loaded = _game.Load();
                if (!loaded)
                    failure = _game.PlayerFileProblem is { } problem ? Refusal(problem, bad) : "no saved game found";
            }
#pragma warning disable CA1031 // any other exception is the fault being looked for
            catch (Exception other)
#pragma warning restore CA1031
            {
                failure = $"{other.GetType().Name}: {other.Message}";
            }
            long ticks = Stopwatch.GetElapsedTime(started).Ticks;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            // The assignments with ??= keep the first failure found, so a slow load does not hide
            // a wrong exception.
            if (ticks > TimeSpan.FromSeconds(LongestSeconds).Ticks)
                failure ??= $"took {TimeSpan.FromTicks(ticks).TotalMilliseconds} ms";
            if (allocated > MostBytesAllocated)
                failure ??= $"allocated {allocated} bytes";
            if (loaded)
            {
                var broken = Invariants.Broken(_game);
                if (broken.Count > 0)
                    failure ??= "loaded an unsound game: " + string.Join("; ", broken.Take(3));
                // The load replaced the objects that the fields remember. Without a new game the
                // next refusal would be compared with the wrong one.
                Reset();
            }
            return new Outcome(loaded, failure, ticks, allocated);
        }

        /// <summary>
        /// Gives null for a proper refusal, otherwise the first promise broken. KeptAt is checked
        /// before it is used to read the kept file.
        /// </summary>
        private string? Refusal(SaveFileException problem, byte[] bad)
        {
            if (_storage.Exists(_game.PlayerFilePath))
                return "the damaged file was left in place";
            if (problem.KeptAt is null || !_storage.Exists(problem.KeptAt))
                return "the damaged file was not kept";
            if (!_storage.Read(problem.KeptAt).AsSpan().SequenceEqual(bad))
                return "the kept file differs from the damaged one";
            if (!problem.Message.StartsWith("The saved game could not be read.", StringComparison.Ordinal) || !problem.Message.Contains(problem.KeptAt, StringComparison.Ordinal))
                return $"the message does not say what happened: {problem.Message}";
            if (!Unchanged())
                return "the game in hand changed";
            // Stops the storage from growing by one kept file with each refusal.
            _storage.Delete(problem.KeptAt);
            return null;
        }

        /// <summary>
        /// A load adopts what it read only once all of it is read, field by field: the same
        /// objects and numbers in hand show that none of it arrived. The whole game is compared
        /// byte for byte now and then, in case a load ever reached inside the objects.
        /// </summary>
        private bool Unchanged() =>
            ReferenceEquals(_game.galaxy, _galaxy) && ReferenceEquals(_game.currentStar, _star)
            && ReferenceEquals(_game.shipInventory, _hold) && ReferenceEquals(_game.transactionLogEntries, _log)
            && Numbers(_game) == _numbers
            && (_checks++ % 64 != 0 || _before.AsSpan().SequenceEqual(Snapshot(_game)));

        /// <summary>
        /// The record is taken after Save, so it describes the game as saving left it.
        /// </summary>
        private void Reset()
        {
            _game = LateGame.Build(_storage, 9);
            _game.Save();
            _before = Snapshot(_game);
            (_galaxy, _star, _hold, _log) = (_game.galaxy, _game.currentStar, _game.shipInventory, _game.transactionLogEntries);
            _numbers = Numbers(_game);
        }

        private static (float, float, float, int, int, float, float) Numbers(GameData game) =>
            (game.starDate, game.credits, game.tonnageInventory, game.tonnageMax, game.currentPlanet, game.bestCredits, game.bestStarDate);
    }
}
