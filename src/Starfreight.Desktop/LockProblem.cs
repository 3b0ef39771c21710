using Starfreight.Desktop.Disk;

namespace Starfreight.Desktop;

/// <summary>
/// What keeps the game from locking its data directory: one line for the player with the real
/// cause, and the program's exit code for it. "Already open" is said only when the system
/// answers that another process holds the lock.
/// </summary>
internal sealed record LockProblem(int ExitCode, string Message)
{
    // The system's numbers for these failures, which the platform's file errors carry as their
    // HResult on Linux and macOS, and in the low word of it on Windows.
    private static readonly int HeldElsewhere = OperatingSystem.IsMacOS() ? 35 : 11; // EWOULDBLOCK
    private const int ReadOnlyFileSystem = 30; // EROFS
    private const int WindowsSharingViolation = 32, WindowsLockViolation = 33, WindowsWriteProtected = 19;

    public bool HeldByAnotherCopy => ExitCode == Program.AlreadyOpen;

    /// <summary>What stands at the lock's path in the lock's way, before any open: none when nothing does or a file does.</summary>
    public static LockProblem? InTheWay(string directory, string path)
    {
        string? why = null;
        var info = new FileInfo(path);
        if (Directory.Exists(path))
            why = "is a directory";
        else if (info.LinkTarget is { } target)
            why = LeadsNowhere(info) is { } nowhere ? $"is a link {nowhere}" : null;
        else if (UnixFiles.Supported && UnixFiles.HoldsOtherThanAFile(path))
            why = "is a pipe or a device";
        return why is null ? null
            : new(Program.LockInTheWay, $"{Cannot(directory)}{path} {why}, not the lock file the game makes there; remove it and start again.");
    }

    /// <summary>The problem an open of the lock failed with.</summary>
    public static LockProblem Of(string directory, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        string path = Path.Combine(directory, DataDirectoryLock.FileName);
        int code = OperatingSystem.IsWindows() ? failure.HResult & 0xFFFF : failure.HResult;
        return failure switch
        {
            IOException when code == HeldElsewhere || (OperatingSystem.IsWindows() && code is WindowsSharingViolation or WindowsLockViolation) =>
                new(Program.AlreadyOpen, $"Starfreight is already open on the data directory {directory}; play on there, or close it first."),
            UnauthorizedAccessException when Path.Exists(path) =>
                new(Program.LockNotPermitted, $"{Cannot(directory)}this user may not open {path}; remove it (it only marks a running game) or make it this user's."),
            UnauthorizedAccessException =>
                new(Program.LockNotPermitted, $"{Cannot(directory)}this user may not write in it; start with --data-dir on a directory of your own, or make this one this user's."),
            IOException when code == (OperatingSystem.IsWindows() ? WindowsWriteProtected : ReadOnlyFileSystem) =>
                new(Program.ReadOnlyDisk, $"{Cannot(directory)}it is on a read-only file system, where no game could be saved either; start with --data-dir on one that can be written."),
            _ => new(Program.LockFailed, $"{Cannot(directory)}{failure.Message.TrimEnd('.')}."),
        };
    }

    private static string Cannot(string directory) => $"Starfreight cannot lock its data directory {directory}: ";

    /// <summary>
    /// How a link leads nowhere, or null when it ends at something. Opened as it is, a link to a
    /// missing file would have the lock make that file, wherever it points.
    /// </summary>
    private static string? LeadsNowhere(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } ? null : $"to {link.LinkTarget}, which does not exist";
        }
        catch (IOException)
        {
            return "that leads back to itself";
        }
    }
}
