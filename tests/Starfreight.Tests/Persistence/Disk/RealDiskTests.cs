/*
 * Runs the game's saves and loads through a FileStorage on a temporary directory, which is made
 * anew for each test and removed by Dispose. Two tests put pipes or a directory at a save's path
 * and read the refusals. Two more run the save crasher as a child with the disk shim, because
 * LD_PRELOAD takes effect only when a process starts. The others save in this process and inspect
 * what is loaded or left on disk.
 */
using System.Diagnostics;
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>
/// Save files on a real disk, where something other than a file can stand at a save's path,
/// and where the disk itself can refuse to keep what was written.
/// </summary>
public sealed class RealDiskTests : IDisposable
{
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("starfreight-disk-");

    public void Dispose() => _directory.Delete(recursive: true);

    /// <summary>
    /// Each use makes a new FileStorage, so two games in one test share nothing but the directory.
    /// </summary>
    private FileStorage Storage => new(_directory.FullName);

    [UnixFact]
    public void A_named_pipe_at_either_save_is_refused_at_once_and_left_alone()
    {
        var game = new GameData(new SeededRandom(2), Storage, new MemoryLog());
        foreach (string path in new[] { game.PlayerFilePath, game.ScoreFilePath })
            Run("mkfifo", path);

        // Opening a pipe for reading blocks until a writer comes. The load therefore runs on a
        // task with a ten-second limit, which turns a hang into a failed assertion.
        var load = Task.Run(() => Games.Refused(game));
        try
        {
            Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "the load waited on the pipe");
        }
        finally
        {
            // In the finally block so that a stuck load is freed even when the assertion above
            // throws; after a load that finished, it does nothing.
            Release(load, game.PlayerFilePath, game.ScoreFilePath);
        }
        Assert.Equal($"The saved game could not be read. {game.PlayerFilePath} is a pipe or a device, not a regular file.", load.Result.Message);
        Assert.StartsWith($"The best score could not be read and starts again at 1. {game.ScoreFilePath} is a pipe", game.ScoreFileProblem!.Message, StringComparison.Ordinal);
        Assert.Equal((1f, 1f), (game.bestCredits, game.bestStarDate));
        Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], _directory.GetFiles().Select(f => f.Name).Order());
    }

    [Fact]
    public void A_directory_at_the_save_is_named_as_one_when_loading_and_when_saving()
    {
        var game = new GameData(new SeededRandom(2), Storage, new MemoryLog());
        Directory.CreateDirectory(game.PlayerFilePath);

        var unread = Games.Refused(game);
        Assert.Equal($"The saved game could not be read. {game.PlayerFilePath} is a directory, not a regular file.", unread.Message);

        var unsaved = Assert.Throws<SaveFileException>(game.StartNewGame);
        Assert.Equal($"The game could not be saved: {game.PlayerFilePath} is a directory, not a regular file.", unsaved.Message);
        Assert.True(Directory.Exists(game.PlayerFilePath));
        // No scoreInfo.dat appears, since the refusal at the player file ends the save before the
        // score is written. GetFiles would leave out the directory, so all entries are listed.
        Assert.Equal(["playerInfo.dat"], _directory.GetFileSystemInfos().Select(f => f.Name));
    }

    [Fact]
    public void The_real_disk_saves_and_loads_with_nothing_of_the_window_loaded()
    {
        var game = Generations.Build(3, 1, Storage);
        game.Save();
        Assert.True(new GameData(new SeededRandom(3), Storage, new MemoryLog()).Load());

        // The real disk lives with the window's other real parts; the headless tests reach it
        // without the window's library, so they need no display.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Raylib-cs");
        // The list of assemblies shows managed code only, so the native modules are searched as
        // well, where a name such as libraylib.so would match. Both checks cover the whole test
        // process: another test that loads the library in it would fail this one.
        using var self = Process.GetCurrentProcess();
        Assert.DoesNotContain(self.Modules.Cast<ProcessModule>(), m => m.ModuleName.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    [ShimFact]
    public void A_flush_to_disk_that_fails_keeps_the_previous_save_and_says_so()
    {
        var previous = Generations.Build(3, 1, Storage);
        previous.Save();
        byte[] before = File.ReadAllBytes(previous.PlayerFilePath);

        var run = ChildProcess.Crasher("once", _directory.FullName, "3", "2");
        // Set on the child alone: the previous save above was made by this process, without the
        // shim, and so reached the disk normally.
        run.Environment["LD_PRELOAD"] = DiskShim.Path;
        run.Environment["STARFREIGHT_SHIM_FAIL_FSYNC"] = "1";
        var (lines, errors, exit) = ChildProcess.Run(run, TimeSpan.FromSeconds(60));

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.StartsWith("failed The game could not be saved; the previous save is kept. Input/output error", lines[0], StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(previous.PlayerFilePath));
        Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], _directory.GetFiles().Select(f => f.Name).Order());
    }

    [ShimFact]
    public void Each_save_reaches_the_disk_before_its_move_and_the_directory_after_it()
    {
        // Kept outside the save directory, so the log's own path cannot pass the filter below; the
        // GUID keeps concurrent runs apart.
        string log = Path.Combine(Path.GetTempPath(), $"starfreight-shim-{Guid.NewGuid():N}.log");
        try
        {
            var run = ChildProcess.Crasher("once", _directory.FullName, "3", "2");
            run.Environment["LD_PRELOAD"] = DiskShim.Path;
            run.Environment["STARFREIGHT_SHIM_LOG"] = log;
            var (lines, errors, exit) = ChildProcess.Run(run, TimeSpan.FromSeconds(60));
            Assert.True(exit == 0 && lines[0] == "saved 2", $"exit {exit}: {string.Join("\n", lines)} {errors}");

            string dir = _directory.FullName;
            var ours = File.ReadAllLines(log).Where(l => l.Contains(dir, StringComparison.Ordinal)).ToList();
            // The order is what survives a power cut. The file is flushed before the rename, so
            // its final name never points at unwritten data, and the directory afterwards, so the
            // rename itself is kept. The player file goes through all three steps before the score
            // file begins.
            string[] expected =
            [
                $"fsync {dir}/playerInfo.dat.tmp", $"rename {dir}/playerInfo.dat.tmp {dir}/playerInfo.dat", $"fsync {dir}",
                $"fsync {dir}/scoreInfo.dat.tmp", $"rename {dir}/scoreInfo.dat.tmp {dir}/scoreInfo.dat", $"fsync {dir}",
            ];
            Assert.Equal(expected, ours);
        }
        finally
        {
            File.Delete(log);
        }
    }

    /// <summary>A load stuck in opening a pipe is let go by a writer, so that the test run can end.</summary>
    private static void Release(Task load, params string[] pipes)
    {
        // A load can block on one pipe and, once freed, on the next, hence as many rounds as
        // pipes. Opening for writing blocks too when nobody reads, so each try is waited for two
        // seconds at most: two pipes take up to 2 x 2 x 2 = 8 seconds.
        for (int round = 0; round < pipes.Length && !load.IsCompleted; round++)
        {
            foreach (string pipe in pipes.Where(File.Exists))
                Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose()).Wait(TimeSpan.FromSeconds(2));
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        // Stops the test here if the program failed, since without its pipe the test would check
        // something else.
        Assert.Equal(0, process.ExitCode);
    }

    [Fact]
    public void A_charter_keeps_its_journal_and_save_in_a_folder_of_its_own_made_on_the_real_disk()
    {
        var game = new GameData(new SeededRandom(3), Storage, new MemoryLog());
        var code = Starfreight.Charters.GalaxyCode.FromValue(4_242);
        // The code, length and time are fixed because they make up the file names: length 10 and
        // this time give a stem ending in -10-20260506-070809.
        game.StartCharter(code, 10, "1.0-test", new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        game.Save();
        Assert.True(game.ResumeCharter(), game.CharterSaveProblem);
        game.EndCharter("1.0-test", new DateOnly(2026, 5, 6));

        var folder = new DirectoryInfo(Path.Combine(_directory.FullName, "charters"));
        string stem = $"{code}-10-20260506-070809";
        Assert.Equal([stem + ".journal", stem + ".result"], folder.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal));
        // A charter's save leaves no playerInfo.dat or scoreInfo.dat in the data directory.
        Assert.Equal(["charters", "records.json"], _directory.GetFileSystemInfos().Select(f => f.Name).Order(StringComparer.Ordinal));
        string[] lines = File.ReadAllLines(Path.Combine(folder.FullName, stem + ".journal"));
        Assert.Equal(["Starfreight charter journal 1", "game 1.0-test", $"code {code}", "length 10"], lines[..4]);
        // After four header lines, each entry starts with its number and event, and only those two
        // words are compared. They follow the calls above; StartCharter adds no numbered entry, so
        // Save is 1.
        Assert.Equal(["1 save", "2 resume", "3 end"], lines[4..].Select(l => string.Join(' ', l.Split(' ')[..2])));
    }
}
