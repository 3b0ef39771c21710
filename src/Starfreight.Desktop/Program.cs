using Starfreight.Desktop.Disk;

namespace Starfreight.Desktop;

internal static class Program
{
    public const int NoDisplay = 3;
    public const int Failed = 1;
    public const int AlreadyOpen = 4;
    public const int Crashed = 5;
    public const int LibraryMissing = 6;

    private static int Main(string[] args)
    {
        // The console is opened only when there is something to say: opening it is slow enough
        // to be seen before the window.
        using var usage = new StringWriter();
        using var problems = new StringWriter();
        var (options, exitCode) = CommandLine.Parse(args, usage, problems);
        if (options is null)
        {
            Console.Out.Write(usage);
            Console.Error.Write(problems);
            return exitCode;
        }

        if (!WindowLibrary.TryLoad(out string missing))
        {
            Console.Error.WriteLine(missing);
            return LibraryMissing;
        }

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
        using var held = DataDirectoryLock.TryTake(storage.DataDirectory);
        if (held is null)
        {
            Console.Error.WriteLine($"Starfreight is already open on the data directory {storage.DataDirectory}; play on there, or close it first.");
            // Started from the desktop's menu there is no console to read that in: a window says it too.
            AlreadyOpenWindow.Show(storage, log);
            return AlreadyOpen;
        }
        log.OpenFile(storage.DataDirectory);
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
        using var timesFile = times;

        var host = new DesktopHost(options, log) { Times = times };
        if (!host.Run(storage, seed))
        {
            Console.Error.WriteLine(Display.Advice("the window could not be opened"));
            return NoDisplay;
        }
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
            Console.Error.WriteLine($"The icon cannot be written to '{path}': {e.Message}");
            return Failed;
        }
    }
}
