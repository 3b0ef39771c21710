/*
 * Sets up data directories whose lock path is free, held, blocked or closed to the user, and
 * checks the exit code and wording that come back. Two tests call DataDirectoryLock.TryTake in
 * process, one feeds LockProblem.Of made-up exceptions, and the last starts the built program. The
 * directories come from Data, below one temporary root that Dispose deletes. Make both creates an
 * obstacle and returns the words the message must use for it. ReadOnlyMount and AnotherUser supply
 * the cases that need special rights, which are left out with a printed reason when Missing
 * returns one.
 */
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The lock on the data directory: taken when nothing is in its way, "already open" only while
/// another copy holds it, and each other trouble said in one line with its own exit code.
/// </summary>
public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// xunit builds a new instance for every test and theory row, so each row has its own root and
    /// can use the same name, "in-the-way", without meeting another row's obstacle.
    /// </summary>
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("starfreight-lock-");

    public DataDirectoryLockTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _directory.Delete(recursive: true);

    /// <summary>
    /// Names must differ within one test: creating a directory that exists is no error, so a
    /// repeated name would silently share the lock path.
    /// </summary>
    private string Data(string name)
    {
        string data = Path.Combine(_directory.FullName, name);
        Directory.CreateDirectory(data);
        return data;
    }

    private static string LockIn(string data) => Path.Combine(data, DataDirectoryLock.FileName);

    /// <summary>What may stand at the lock's path, made in a data directory.</summary>
    public static TheoryData<string> InTheWay => new() { "a directory", "a link to nowhere", "a link to a file not yet made", "a link that loops", "a named pipe" };

    /// <summary>
    /// Puts the obstacle at the lock's path and returns the phrase that follows that path in the
    /// expected message, so a new kind needs its row in InTheWay and its case here.
    /// </summary>
    private static string Make(string what, string data)
    {
        string path = LockIn(data);
        switch (what)
        {
            case "a directory":
                Directory.CreateDirectory(path);
                return "is a directory";
            case "a link to nowhere":
                // The target's parent directory is missing too, so opening through this link could
                // create nothing; the next case has a parent that exists, where it could.
                File.CreateSymbolicLink(path, "/nonexistent/starfreight.lock");
                return "is a link to /nonexistent/starfreight.lock, which does not exist";
            case "a link to a file not yet made":
                // Opened as it is, the lock would make a file elsewhere, and lock that.
                File.CreateSymbolicLink(path, Path.Combine(data, "elsewhere"));
                return $"is a link to {Path.Combine(data, "elsewhere")}, which does not exist";
            case "a link that loops":
                // The target is a bare file name, which resolves against the link's own directory
                // and so names the link itself.
                File.CreateSymbolicLink(path, DataDirectoryLock.FileName);
                return "is a link that leads back to itself";
            case "a named pipe":
                AnotherUser.Run("mkfifo", path);
                return "is a pipe or a device";
            default:
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }

    [UnixFilesTheory]
    [MemberData(nameof(InTheWay))]
    public void Something_else_at_the_lock_s_path_is_named_with_code_8_and_left_as_it_is(string what)
    {
        string data = Data("in-the-way");
        string why = Make(what, data);
        // FileInfo reads the disk when first asked and then keeps what it saw, so the values are
        // copied out before TryTake runs, and a second FileInfo is made afterwards.
        var before = new FileInfo(LockIn(data));
        (string? link, FileAttributes attributes) = (before.LinkTarget, before.Attributes);

        Assert.False(DataDirectoryLock.TryTake(data, out var held, out var problem));

        Assert.Null(held);
        Assert.Equal(Program.LockInTheWay, problem.ExitCode);
        Assert.Equal($"Starfreight cannot lock its data directory {data}: {LockIn(data)} {why}, not the lock file the game makes there; remove it and start again.", problem.Message);
        var after = new FileInfo(LockIn(data));
        Assert.Equal((link, attributes), (after.LinkTarget, after.Attributes));
        // This bites in the "not yet made" row, where following the link would have created the
        // file; in the other rows nothing points there.
        Assert.False(File.Exists(Path.Combine(data, "elsewhere")));
    }

    [Fact]
    public void The_lock_is_taken_on_a_free_directory_and_on_the_file_an_earlier_run_left_and_refused_while_held()
    {
        string data = Data("free");
        Assert.True(DataDirectoryLock.TryTake(data, out var first, out var none));
        using (first)
        {
            Assert.Null(none);
            // The second attempt comes from the same process while the first lock is undisposed,
            // so a lock that only kept other processes out would fail here.
            Assert.False(DataDirectoryLock.TryTake(data, out var second, out var problem));
            Assert.Null(second);
            Assert.Equal(Program.AlreadyOpen, problem.ExitCode);
            Assert.True(problem.HeldByAnotherCopy);
            Assert.Equal($"Starfreight is already open on the data directory {data}; play on there, or close it first.", problem.Message);
        }
        // Releasing leaves the file behind, so the next take shows that the file's presence alone
        // does not count as being open.
        Assert.True(File.Exists(LockIn(data)));
        Assert.True(DataDirectoryLock.TryTake(data, out var again, out _));
        again.Dispose();
    }

    /// <summary>
    /// LockProblem.Of is called directly, so no failing disk is needed. The same
    /// UnauthorizedAccessException yields two messages: with the lock file there the file is
    /// blamed, without it the directory.
    /// </summary>
    [Fact]
    public void Each_failure_of_the_system_is_said_with_its_own_code_and_the_system_s_words_where_no_plainer_ones_fit()
    {
        string data = Data("failures"), path = LockIn(data);
        (Exception Failure, bool FileThere, int Code, string Said)[] cases =
        [
            (new UnauthorizedAccessException("denied"), true, Program.LockNotPermitted, $"this user may not open {path}; remove it (it only marks a running game) or make it this user's"),
            (new UnauthorizedAccessException("denied"), false, Program.LockNotPermitted, "this user may not write in it; start with --data-dir on a directory of your own, or make this one this user's"),
            (new IOException("Read-only file system", 30), false, Program.ReadOnlyDisk, "it is on a read-only file system, where no game could be saved either; start with --data-dir on one that can be written"),
            (new IOException("Input/output error : 'x'", 5), true, Program.LockFailed, "Input/output error : 'x'"),
        ];
        foreach (var (failure, fileThere, code, said) in cases)
        {
            // All cases share one path, so each sets the file's presence afresh; File.Delete does
            // nothing when the file is already gone.
            if (fileThere)
                File.WriteAllBytes(path, []);
            else
                File.Delete(path);
            var problem = LockProblem.Of(data, failure);
            Assert.Equal((code, $"Starfreight cannot lock its data directory {data}: {said}."), (problem.ExitCode, problem.Message));
            Assert.False(problem.HeldByAnotherCopy);
        }
    }

    /// <summary>The real program, started on a data directory with trouble at its lock: its code and its one line.</summary>
    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public void The_program_says_what_stands_in_the_lock_s_way_in_one_line_and_ends_with_its_code()
    {
        string notADirectory = Data("program-dir"), dangling = Data("program-link"), readOnly = Data("program-read-only");
        Make("a directory", notADirectory);
        Make("a link to nowhere", dangling);
        // Said is only a fragment that the program's line must contain, while Code must match
        // exactly.
        var cases = new List<(string What, string Data, (string File, string[] Args) Run, int Code, string Said)>
        {
            ("a directory at the lock", notADirectory, Game(notADirectory), Program.LockInTheWay, "is a directory"),
            ("a link to nowhere at the lock", dangling, Game(dangling), Program.LockInTheWay, "is a link to /nonexistent/starfreight.lock"),
        };
        if (ReadOnlyMount.Missing() is null)
            cases.Add(("a read-only file system", readOnly, ReadOnlyMount.Game(readOnly), Program.ReadOnlyDisk, "read-only file system"));
        else
            _output.WriteLine("Not tried, a read-only file system: " + ReadOnlyMount.Missing());
        if (AnotherUser.Missing() is null)
        {
            // On Unix the temporary root is created for its owner alone, so another user could not
            // otherwise reach the directories below it.
            AnotherUser.MayEnter(_directory.FullName);
            // The player's data directory with a lock of root's in it that no one else may open.
            string theirs = Data("program-their-lock");
            AnotherUser.Owns(theirs);
            // Written after Owns, so the change of owner cannot take in the lock file.
            File.WriteAllBytes(LockIn(theirs), []);
            File.SetUnixFileMode(LockIn(theirs), UnixFileMode.None);
            // root's data directory, which the player may enter and read, not write.
            string notWritable = Data("program-not-writable");
            cases.Add(("another user's lock at mode 000", theirs, AnotherUser.Game("--data-dir", theirs), Program.LockNotPermitted, $"this user may not open {LockIn(theirs)}"));
            cases.Add(("a data directory the player may not write", notWritable, AnotherUser.Game("--data-dir", notWritable), Program.LockNotPermitted, "this user may not write in it"));
        }
        else
        {
            _output.WriteLine("Not tried, files of another user: " + AnotherUser.Missing());
        }

        using var x = XSession.Start();
        // Failures are gathered rather than asserted one by one, so a single run reports every
        // case that went wrong.
        var wrong = new List<string>();
        foreach (var (what, data, (file, args), code, said) in cases)
        {
            var run = ProgramRun.Start(file, args, TimeSpan.FromSeconds(30), new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null });
            _output.WriteLine($"{what}: {run}");
            var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The count is tested before lines[0] is read: with nothing on standard error the
            // array is empty, and the indexing would throw instead of recording the failure.
            if (run.ExitCode != code || lines.Length != 1 || !lines[0].StartsWith($"Starfreight cannot lock its data directory {data}: ", StringComparison.Ordinal)
                || !lines[0].Contains(said, StringComparison.Ordinal) || (run.Output + run.Error).Contains("Exception", StringComparison.Ordinal))
                wrong.Add($"{what}: wanted exit {code} and one line with '{said}', got {run}");
            // The log belongs to the copy that has the directory: this one opened none.
            if (File.Exists(Path.Combine(data, "starfreight.log")))
                wrong.Add($"{what}: a log was started");
        }
        Assert.True(wrong.Count == 0, string.Join("\n\n", wrong));
    }

    private static (string, string[]) Game(string data) => (ProgramRun.Dotnet, [ProgramRun.GameDll, "--data-dir", data]);
}

/// <summary>
/// The program run with its data directory made read-only for it alone, by a read-only bind mount
/// in a mount namespace of its own (unshare), as on a read-only medium; nothing outside it sees the mount.
/// </summary>
internal static class ReadOnlyMount
{
    /// <summary>
    /// Null means the mount can be made; otherwise the text is the reason. The cheap checks come
    /// first, and the last tries a real mount, since even root may be refused one, as in some
    /// containers.
    /// </summary>
    public static string? Missing() =>
        !OperatingSystem.IsLinux() ? "read-only mounts are made on Linux"
        : !Environment.IsPrivilegedProcess ? "the tests do not run as root, so they cannot mount"
        : WindowTools.Find("unshare") is null ? "unshare (util-linux) is missing"
        : ProgramRun.Start("unshare", ["--mount", "--", "mount", "--bind", "-o", "ro", "/tmp", "/tmp"], TimeSpan.FromSeconds(20)) is { ExitCode: not 0 } tried
            ? "this machine lets no mount be made: " + tried.Error.Trim()
            : null;

    /// <summary>
    /// sh takes the first argument after the script as $0, here the data directory, and the rest as
    /// "$@", the command to run, so paths need no quoting inside the script. If the mount fails,
    /// &amp;&amp; keeps the program from starting on a writable directory. exec puts the program in
    /// the shell's place, so the exit code is its own.
    /// </summary>
    public static (string File, string[] Args) Game(string data) =>
        ("unshare", ["--mount", "--", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && exec \"$@\"", data, ProgramRun.Dotnet, ProgramRun.GameDll, "--data-dir", data]);
}
