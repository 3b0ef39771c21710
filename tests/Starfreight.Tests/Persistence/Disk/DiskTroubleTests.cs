/*
 * Drives saves and loads into disk failures, then checks what the player is told and what is left
 * in storage. Two tests use a FileStorage under a temporary directory that a finally block
 * deletes; the others use a MemoryStorage told to fail at a chosen point. Apart from the test of
 * the lost data directory, each makes a good save, copies its bytes, causes the failure, and
 * compares the bytes afterwards. That order matters: a failure caused earlier would hit the setup
 * and leave nothing to compare. Tests of screens take their game from InGame, while the rest call
 * the game directly.
 */
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>
/// A disk that fills up, a data directory that is gone or is not a directory: the player is
/// told on the screen that was saving or loading, the previous save stays whole, and play goes on.
/// </summary>
[Collection(StoreCollection.Name)]
public class DiskTroubleTests
{
    /// <summary>
    /// The save runs in a child process because a file size limit holds for a whole process: set
    /// here, it would also stop the test runner's own writes.
    /// </summary>
    [Fact]
    public void A_full_disk_refuses_the_save_the_previous_one_stays_whole_and_the_game_goes_on()
    {
        var directory = Directory.CreateTempSubdirectory("starfreight-full-");
        try
        {
            var storage = new FileStorage(directory.FullName);
            var previous = Generations.Build(3, 1, storage);
            previous.Save();
            byte[] before = File.ReadAllBytes(previous.PlayerFilePath);
            // The 24 here and the 24 blocks passed below belong together: both mean 24,576 bytes,
            // so change them as a pair.
            Assert.True(before.Length > 24 * 1024); // more than the limit below: no save fits

            // A program that may write no file beyond 24 KiB, as a disk with that much room left.
            var (lines, errors, exit) = ChildProcess.Run(
                ChildProcess.CrasherUnderFileSizeLimit(24, "once", directory.FullName, "3", "30"), TimeSpan.FromSeconds(60));

            // A refused save is an outcome the child reports on its output and survives, hence
            // exit code 0; any other code means that it broke down, and its error output says how.
            Assert.True(exit == 0, $"exit {exit}: {errors}");
            Assert.StartsWith("failed The game could not be saved; the previous save is kept. The disk would not take a file that large.", lines[0], StringComparison.Ordinal);
            Assert.StartsWith("going on", lines[1], StringComparison.Ordinal);
            Assert.Equal(before, File.ReadAllBytes(previous.PlayerFilePath));
            // The exact listing also shows that no .tmp file is left. Order() is needed because
            // GetFiles promises no order.
            Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], Directory.GetFiles(directory.FullName).Select(Path.GetFileName).Order());
            // A fresh GameData can know only what the files hold. Star date 1 belongs to game 1,
            // saved above; had the child's game 30 got through, it would be 30.
            var reader = new GameData(new SeededRandom(3), storage, new MemoryLog());
            Assert.True(reader.Load());
            Assert.Equal(1f, reader.starDate);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_full_disk_on_the_save_and_exit_screen_is_shown_there_and_the_old_save_stays()
    {
        var storage = new MemoryStorage();
        var play = InGame(storage);
        byte[] before = storage.Read(play.Game.PlayerFilePath);
        // Makes the refused save differ from the old one, so that equal bytes below mean the old
        // file was kept and not replaced by an identical one.
        play.Game.credits += 500;

        // Set before Open because opening the screen is itself what saves, and after InGame, whose
        // own save has to succeed.
        storage.FailNextWriteAfter(300);
        play.Host.Open(ScreenNames.SaveExitScore);

        Assert.StartsWith("The game could not be saved; the previous save is kept.", play.Host.Find("Save Problem").Label!.Text, StringComparison.Ordinal);
        Assert.Equal(before, storage.Read(play.Game.PlayerFilePath));
        Assert.DoesNotContain(storage.Paths, p => p.EndsWith(".tmp", StringComparison.Ordinal));
        play.Host.Click("Exit");
        Assert.True(play.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_data_directory_that_became_a_file_is_shown_on_the_new_game_and_save_screens_and_play_goes_on()
    {
        var root = Directory.CreateTempSubdirectory("starfreight-nodir-");
        try
        {
            // The data directory sits one level below root, so it can be deleted and replaced by a
            // file while root remains for the cleanup. InGame's save creates it.
            string data = Path.Combine(root.FullName, "data");
            var storage = new FileStorage(data);
            var play = InGame(storage);
            // Running as root, file modes stop nothing: a regular file where the directory was does.
            Directory.Delete(data, recursive: true);
            File.WriteAllText(data, "not a directory");

            play.Host.Open(ScreenNames.SetGameParameters);
            play.Host.Click("Yes");
            string problem = play.Host.Find("Save Problem").Label!.Text;
            Assert.StartsWith("The game could not be saved; the previous save is kept.", problem, StringComparison.Ordinal);
            play.Host.Frames(120);
            Assert.Equal(ScreenNames.SetGameParameters, play.Host.Screen); // the bar waits for a saved game
            Assert.Equal(20, play.Game.galaxy.Count); // the new game is in hand all the same

            play.Host.Open(ScreenNames.SaveExitScore);
            Assert.StartsWith("The game could not be saved;", play.Host.Find("Save Problem").Label!.Text, StringComparison.Ordinal);
            // The credits are still filled in after the refusal, as a whole number: 100 would read
            // "100" in any culture.
            Assert.Equal(play.Game.credits.ToString("F0", System.Globalization.CultureInfo.InvariantCulture), play.Host.Find("Controller").GetBehaviour<Starfreight.Screens.SaveExitScore.SaveExitDisplay>()!.gameCredits.Text);

            // The directory comes back: the next save goes through.
            File.Delete(data);
            // Opening the screen again runs the save again. Nothing stands at the data path now,
            // so the same storage has to make the directory anew, and the old problem text must be
            // cleared.
            play.Host.Open(ScreenNames.SaveExitScore);
            Assert.Equal("", play.Host.Find("Save Problem").Label!.Text);
            Assert.True(File.Exists(play.Game.PlayerFilePath));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_set_aside_and_shown_on_the_load_screen_and_the_menu_returns()
    {
        var storage = new MemoryStorage();
        var play = InGame(storage);
        byte[] saved = storage.Read(play.Game.PlayerFilePath);
        storage.FailOpening(play.Game.PlayerFilePath);
        // A second driver over the same storage starts without the first one's game, so the load
        // has to go through the file.
        var host = new ScreenDriver(new SeededRandom(1), storage).Host;
        host.Click("LoadGame");
        host.Frame();

        Assert.Equal(ScreenNames.LoadGame, host.Screen);
        string shown = host.Screens.Active!.Roots.First(n => n.Name == "Error Message").Label!.Text;
        string keptAt = play.Game.PlayerFilePath + ".unreadable";
        Assert.Equal($"The saved game could not be read. It could not be opened (Input/output error). The file was kept as {keptAt}.", shown);
        // No click is sent: with the single frame above, the screen has 103 frames to show the
        // message and go back to the main menu by itself.
        host.Frames(102);
        Assert.Equal(ScreenNames.Main, host.Screen);
        // Set aside whole, so the next new game's save cannot overwrite it.
        Assert.False(storage.Exists(play.Game.PlayerFilePath));
        Assert.Equal(saved, storage.Read(keptAt));
    }

    [Fact]
    public void A_save_that_can_be_neither_opened_nor_set_aside_stays_where_it_is_and_no_save_overwrites_it()
    {
        var storage = new MemoryStorage();
        var game = Games.New(4, storage);
        byte[] saved = storage.Read(game.PlayerFilePath), score = storage.Read(game.ScoreFilePath);
        foreach (string path in new[] { game.PlayerFilePath, game.ScoreFilePath })
        {
            storage.FailOpening(path);
            // Setting a file aside is a move, so refusing that too takes away the way out seen in
            // the test above, where the file ended up under .unreadable.
            storage.FailMoving(path);
        }

        var reader = Games.Empty(storage);
        var problem = Games.Refused(reader);
        Assert.Equal("The saved game could not be read. It could not be opened (Input/output error). It could not be set aside either, so it stays where it is and the game will not save over it.", problem.Message);
        // KeptAt names the place a file was moved to, so it is null when the file never left its
        // path.
        Assert.Null(problem.KeptAt);
        Assert.NotNull(reader.ScoreFileProblem);

        // A new game is played, but neither file is written over.
        var refused = Assert.Throws<SaveFileException>(reader.StartNewGame);
        Assert.StartsWith($"The game could not be saved: {game.PlayerFilePath} could not be read or set aside", refused.Message, StringComparison.Ordinal);
        // The galaxy is complete although StartNewGame threw: the game is built before its save is
        // tried.
        Assert.Equal(20, reader.galaxy.Count);
        // Read still returns the bytes of a path whose opening was made to fail, which lets the
        // test inspect both files.
        Assert.Equal(saved, storage.Read(game.PlayerFilePath));
        Assert.Equal(score, storage.Read(game.ScoreFilePath));
    }

    [Fact]
    public void A_flush_to_disk_that_fails_is_a_failed_save_and_the_previous_one_stays()
    {
        var storage = new MemoryStorage();
        var game = Games.New(4, storage);
        byte[] before = storage.Read(game.PlayerFilePath);
        // Changes what the save would write and the credits that the best score is measured
        // against, so both checks below would notice a save that went through.
        game.credits += 250;

        storage.FailNextFlush();
        var problem = Assert.Throws<SaveFileException>(game.Save);

        Assert.Equal("The game could not be saved; the previous save is kept. Input/output error", problem.Message);
        Assert.Equal(before, storage.Read(game.PlayerFilePath));
        Assert.Equal(100f, game.bestCredits); // the score file was not reached
        Assert.DoesNotContain(storage.Paths, p => p.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>A store in a game through the real screens, saved once.</summary>
    private static (HeadlessHost Host, GameData Game) InGame(IStorage storage)
    {
        var play = new ScreenDriver(new SeededRandom(8), storage);
        // StartNewGame saves by itself, which is why callers can read the player file at once
        // without calling Save.
        play.Game.StartNewGame();
        play.Open(ScreenNames.NavControlGalaxy);
        return (play.Host, play.Game);
    }
}
