/*
 * Runs the program from its command line to its exit code, in stages that each end the run early
 * when they fail. Journal verification and icon writing branch off as soon as what they need is
 * ready, so neither takes the data directory's lock. A normal start goes on through the display
 * check, storage, the lock, the log file and the optional frame times, then hands over to
 * DesktopHost. The order matters: a refused start must leave the running copy's log alone.
 */
using Starfreight.Desktop.Disk;

namespace Starfreight.Desktop;

internal static class Program
{
    /// <summary>
    /// Exit codes must stay distinct across classes: 7 is missing here because
    /// JournalVerification.Refused returns it, and LockProblem tells a running copy by comparing
    /// with AlreadyOpen.
    /// </summary>
    public const int NoDisplay = 3;
    public const int Failed = 1;
    public const int AlreadyOpen = 4;
    public const int Crashed = 5;
    public const int LibraryMissing = 6;
    public const int LockInTheWay = 8;
    public const int LockNotPermitted = 9;
    public const int ReadOnlyDisk = 10;
    public const int LockFailed = 11;

    private static int Main(string[] args)
    {
        WindowsConsole.UseParents();
        // The console is opened only when there is something to say: opening it is slow enough
        // to be seen before the window.
        using var usage = new StringWriter();
        using var problems = new StringWriter();
        var (options, exitCode) = CommandLine.Parse(args, usage, problems);
        // Null options end the run here with the parser's own exit code, after its buffered text
        // is written out.
        if (options is null)
        {
            Console.Out.Write(usage);
            Console.Error.Write(problems);
            return exitCode;
        }

        // A verification needs neither the window's library nor a display.
        if (options.VerifyJournal is { } journal)
            return JournalVerification.Run(journal, Console.Out, Console.Error);

        if (!WindowLibrary.TryLoad(out string missing))
        {
            WindowsConsole.Problem(missing);
            return LibraryMissing;
        }

        // Comes after the library check because Raylib encodes the PNG, and before the display
        // check because no window is opened.
        if (options.IconFile is { } icon)
            return WriteIcon(icon);

        if (!Display.Available(out string why))
        {
            Console.Error.WriteLine(Display.Advice(why));
            return NoDisplay;
        }

        using var log = new ConsoleLog(() => Console.Out);
        FileStorage storage;
        try
        {
            storage = new FileStorage(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data directory '{options.DataDirectory}' cannot be used: {e.Message}");
            return Failed;
        }
        // Taken before the log is opened: the log belongs to the copy that is already running.
        if (!DataDirectoryLock.TryTake(storage.DataDirectory, out var held, out var refused))
        {
            Console.Error.WriteLine(refused.Message);
            // Started from the desktop's menu there is no console to read that in: a window says it too.
            if (refused.HeldByAnotherCopy)
                AlreadyOpenWindow.Show(storage, log);
            return refused.ExitCode;
        }
        // Holds the lock until Main returns, so it covers the whole of host.Run.
        using var directoryLock = held;
        log.OpenFile(storage.DataDirectory);
        // Only a missing seed is replaced by a random one; a given 0 is kept.
        int seed = options.Seed ?? Random.Shared.Next();
        FrameTimes? times;
        try
        {
            times = FrameTimes.Open(options.FrameTimes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The frame times cannot be written to '{options.FrameTimes}': {e.Message}");
            return Failed;
        }
        // Stays null when no path was given, and using then disposes nothing.
        using var timesFile = times;

        var host = new DesktopHost(options, log) { Times = times };
        if (!host.Run(storage, seed))
        {
            Console.Error.WriteLine(Display.Advice("the window could not be opened"));
            return NoDisplay;
        }
        // Reached only when Run returned true, so a crash is told apart from a window that never
        // opened.
        return host.Crashed ? Crashed : 0;
    }

    private static int WriteIcon(string path)
    {
        try
        {
            IconFile.Write(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A failed PNG encoding is reported here too, since IconFile throws it as an
            // IOException.
            Console.Error.WriteLine($"The icon cannot be written to '{path}': {e.Message}");
            return Failed;
        }
    }
}
