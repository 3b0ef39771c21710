/*
 * Checks how GameData.Save, Load and LoadHiScore share two files, one for the player and one for
 * the best score. Most tests build a small game over a MemoryStorage, save it or plant bytes at
 * its file paths, and read the result back through a second game on the same storage. Failed
 * writes are injected through the storage: directly for the player file, and through
 * FailSecondWrite for the score file, which a save opens second. The last test repeats the round
 * trip on a real temporary directory.
 */
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Writing;

/// <summary>The best-score rule, what each file carries, and saves that fail.</summary>
public class SaveAndScoreTests
{
    /// <summary>
    /// The star date at the save is fixed at 30, so a new record shows up as a changed date. The
    /// middle row tells a strict comparison from a loose one: with 100 against 100, a loose one
    /// would move the date from 7 to 30.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, 7f, 150f, 30f)] // more credits: the best moves to now
    [InlineData(100f, 100f, 7f, 100f, 7f)] // equal credits keep the earlier record
    [InlineData(50f, 100f, 7f, 100f, 7f)] // fewer credits keep it too
    public void A_save_raises_the_best_score_only_for_strictly_more_credits(float credits, float best, float bestDate, float newBest, float newBestDate)
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.credits = credits;
        game.starDate = 30f;
        game.bestCredits = best;
        game.bestStarDate = bestDate;

        game.Save();

        Assert.Equal((newBest, newBestDate), (game.bestCredits, game.bestStarDate));
        // A second game on the same storage reads the score back, so the rule has to hold in the
        // file as well as in the fields of the game that saved.
        var reader = Games.Empty(storage);
        reader.LoadHiScore();
        Assert.Equal((newBest, newBestDate), (reader.bestCredits, reader.bestStarDate));
    }

    [Fact]
    public void The_player_file_carries_no_best_score_and_loading_it_leaves_the_best_alone()
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        // This best must not be below the game's own credits, or the save would replace it and its
        // date.
        game.bestCredits = 9000;
        game.bestStarDate = 12;
        game.Save();
        // The file is deserialized directly rather than through Load, so the zeros are what the
        // bytes hold and not something the loader put there.
        var player = (PlayerData)Oracle.Deserialize(storage.Read(game.PlayerFilePath));
        Assert.Equal((0f, 0f), (player.bestCredits, player.bestStarDate));

        // A player file with a best score in it: only the score file counts.
        var other = Oracle.PlayerOf(SaveCases.Small());
        // These figures beat the 9000 at star date 12 that the save above left in the score file,
        // so a loader that took them, or kept the larger of the two, would be caught.
        other.bestCredits = 777777;
        other.bestStarDate = 777;
        storage.Put(game.PlayerFilePath, Oracle.Serialize(other));
        var loaded = Games.Empty(storage);
        Assert.True(loaded.Load());
        Assert.Equal((9000f, 12f), (loaded.bestCredits, loaded.bestStarDate));
    }

    [Fact]
    public void Without_a_player_file_load_answers_false_after_reading_the_best_score()
    {
        var storage = new MemoryStorage();
        // This game only supplies the path of the score file; nothing is saved through it.
        var writer = Games.Empty(storage);
        storage.Put(writer.ScoreFilePath, Oracle.Serialize(new ScoreData { bestCredits = 5000, bestStarDate = 80 }));
        var game = Games.Empty(storage);

        Assert.False(game.Load());
        Assert.Equal((5000f, 80f), (game.bestCredits, game.bestStarDate));
        Assert.Null(game.currentStar);

        // With neither file present the 42 in memory does not survive: a missing score file sets
        // the best to 1 and 1 instead of leaving it as it was.
        var bare = Games.Empty(new MemoryStorage());
        bare.bestCredits = 42;
        Assert.False(bare.Load());
        Assert.Equal((1f, 1f), (bare.bestCredits, bare.bestStarDate));
    }

    /// <summary>
    /// The cuts run from before the first byte to well into the file. The small game's file has to
    /// be long enough for the cut at 2000 to strike, or the save would succeed and Assert.Throws
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(1L)]
    [InlineData(500L)]
    [InlineData(2000L)]
    public void An_interrupted_player_file_leaves_the_previous_save_whole_and_the_score_alone(long bytesWritten)
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.Save();
        byte[] previous = storage.Read(game.PlayerFilePath);
        byte[] previousScore = storage.Read(game.ScoreFilePath);

        // Both changes matter: the new name and credits would alter the player file, and 99999
        // would raise the best, so unchanged bytes prove that neither file was replaced.
        game.galaxy[0].name = "Renamed";
        game.credits = 99999;
        storage.FailNextWriteAfter(bytesWritten);
        var problem = Assert.Throws<SaveFileException>(game.Save);

        Assert.Equal(game.PlayerFilePath, problem.FilePath);
        Assert.Equal(previous, storage.Read(game.PlayerFilePath));
        Assert.Equal(previousScore, storage.Read(game.ScoreFilePath));
        Assert.Equal(1234.5f, game.bestCredits);
        // The exact list of paths also shows that the failed save left no partial file behind.
        Assert.Equal([game.PlayerFilePath, game.ScoreFilePath], storage.Paths.Order());
        // The next save goes through.
        game.Save();
        // The failed save kept the new credits in memory, so the retry raises the best from 1234.5
        // to 99999.
        Assert.Equal(99999f, game.bestCredits);
    }

    [Fact]
    public void An_interrupted_score_file_keeps_the_previous_best_on_disk_and_in_the_store()
    {
        var storage = new MemoryStorage();
        var flaky = new FailSecondWrite(storage);
        var game = SaveCases.Small(flaky);
        // This save runs before the storage is armed, so its two writes succeed and are not
        // counted towards the failure.
        game.Save();
        byte[] previousPlayer = storage.Read(game.PlayerFilePath);
        byte[] previousScore = storage.Read(game.ScoreFilePath);

        game.credits = 200000;
        flaky.Armed = true;
        var problem = Assert.Throws<SaveFileException>(game.Save);

        // The path in the exception shows that the second file opened was the score file, which
        // makes this a failure after the player file was written.
        Assert.Equal(game.ScoreFilePath, problem.FilePath);
        Assert.Equal(previousScore, storage.Read(game.ScoreFilePath));
        Assert.NotEqual(previousPlayer, storage.Read(game.PlayerFilePath)); // the game itself was saved
        Assert.Equal(1234.5f, game.bestCredits); // the best rises only once it is on disk
    }

    [Fact]
    public void An_unreadable_score_file_is_kept_aside_and_the_game_goes_on_from_one_and_one()
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.Save();
        storage.Put(game.ScoreFilePath, [0, 1, 2, 3]);

        var loaded = Games.Empty(storage);
        Assert.True(loaded.Load());

        Sameness.AssertSameGame(game, loaded);
        Assert.Equal((1f, 1f), (loaded.bestCredits, loaded.bestStarDate));
        var problem = loaded.ScoreFileProblem;
        Assert.NotNull(problem);
        Assert.Equal([0, 1, 2, 3], storage.Read(problem.KeptAt!));
        // The bad file has been moved off its usual path, so the second load below finds no score
        // file there. That load must not clear the problem already recorded.
        Assert.False(storage.Exists(game.ScoreFilePath));
        // Loading again (the menu does) still shows the problem until a screen dismisses it.
        Assert.True(loaded.Load());
        Assert.Same(problem, loaded.ScoreFileProblem);
        loaded.DismissScoreFileProblem();
        Assert.Null(loaded.ScoreFileProblem);
    }

    /// <summary>
    /// Each row spoils one value and leaves the other plausible. The near-limit rows are the next
    /// float up: floats at 2^45 are 2^22 apart, giving 35184372088832 + 4194304 = 35184376283136,
    /// and at 2^27 they are 16 apart, giving 134217728 + 16 = 134217744.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 10f)]
    [InlineData(float.PositiveInfinity, 10f)]
    [InlineData(float.NegativeInfinity, 10f)]
    [InlineData(-1f, 10f)]
    [InlineData(float.MaxValue, 10f)]
    [InlineData(500f, float.NaN)]
    [InlineData(500f, float.PositiveInfinity)]
    [InlineData(500f, -0.5f)]
    [InlineData(500f, float.MaxValue)]
    [InlineData(70368744177664f, 10f)] // 2^46 credits
    [InlineData(35184376283136f, 10f)] // the float after 2^45, the most credits play holds
    [InlineData(500f, 134217744f)] // the float after 2^27, the latest star date play reaches
    [InlineData(500f, 268435456f)] // 2^28
    public void A_best_score_that_no_play_can_make_is_kept_aside_and_the_best_starts_at_one_and_one(float bestCredits, float bestStarDate)
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        // The helper takes the star date first and the credits second, the reverse of this test's
        // parameters. Both are floats, so a swap would compile.
        byte[] score = Oracle.ScoreFile(bestStarDate, bestCredits);
        storage.Put(game.ScoreFilePath, score);

        game.LoadHiScore();

        Assert.Equal((1f, 1f), (game.bestCredits, game.bestStarDate));
        var problem = game.ScoreFileProblem;
        Assert.NotNull(problem);
        Assert.StartsWith("The best score could not be read and starts again at 1.", problem.Message, StringComparison.Ordinal);
        Assert.Equal(score, storage.Read(problem.KeptAt!));
        // Play beats the fresh best at the next save.
        game.Save();
        Assert.Equal(game.credits, game.bestCredits);
    }

    [Fact]
    public void A_player_file_in_place_of_the_score_file_is_unreadable_too()
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        // The bytes are well formed but hold the wrong kind of data, so deserializing without an
        // error is not enough for a score file to count.
        storage.Put(game.ScoreFilePath, Oracle.PlayerFile(game));
        game.bestCredits = 50;

        game.LoadHiScore();

        Assert.Equal((1f, 1f), (game.bestCredits, game.bestStarDate));
        Assert.NotNull(game.ScoreFileProblem);
    }

    [Fact]
    public void Real_files_live_in_a_directory_that_is_created_when_missing()
    {
        // Both the unique folder and the "saves" folder inside it are missing at first, so the
        // storage has to create two levels. The unique name keeps runs apart.
        string directory = Path.Combine(Path.GetTempPath(), "starfreight-" + Guid.NewGuid().ToString("N"), "saves");
        try
        {
            var storage = new FileStorage(directory);
            Assert.True(Directory.Exists(directory));
            var game = new GameData(new SeededRandom(4), storage, new MemoryLog());
            game.StartNewGame();
            // No Save has been called yet, so this also shows that starting a new game writes the
            // player file itself.
            Assert.Equal(Oracle.PlayerFile(game), File.ReadAllBytes(directory + "/playerInfo.dat"));
            game.galaxy.RemoveRange(1, 19);
            // The current star may be among those just removed, and it has to be one of the
            // galaxy's stars before the save.
            game.currentStar = game.galaxy[0];
            game.Save();
            Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], Directory.GetFiles(directory).Select(Path.GetFileName).Order());

            var loaded = new GameData(new SeededRandom(4), new FileStorage(directory), new MemoryLog());
            Assert.True(loaded.Load());
            Sameness.AssertSameGame(game, loaded);
        }
        finally
        {
            // Deletes the parent of "saves", which is the unique folder, so that nothing of the
            // test stays in the temporary directory.
            Directory.Delete(Path.GetDirectoryName(directory)!, recursive: true);
        }
    }

    /// <summary>Storage that, once armed, fails the second file it opens for writing on its first byte.</summary>
    private sealed class FailSecondWrite(MemoryStorage inner) : IStorage
    {
        private int _opened;

        public bool Armed { get; set; }

        public string DataDirectory => inner.DataDirectory;
        public bool Exists(string path) => inner.Exists(path);
        public Stream OpenExisting(string path) => inner.OpenExisting(path);
        public void Move(string from, string to) => inner.Move(from, to);
        public void FlushToDisk(Stream stream) => inner.FlushToDisk(stream);
        public void FlushDirectory() => inner.FlushDirectory();
        public void Delete(string path) => inner.Delete(path);

        public Stream OpenOrCreate(string path)
        {
            // The count moves only while armed, because && skips the increment otherwise. In an
            // armed save the player file makes it 1 and passes; the score file makes it 2 and sets
            // the failure just before the inner storage opens it. Later opens count 3 and up and
            // pass.
            if (Armed && ++_opened == 2)
                inner.FailNextWriteAfter(0);
            return inner.OpenOrCreate(path);
        }
    }
}
