using System.Diagnostics;
using System.Runtime.Versioning;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The program run as the system's unprivileged user, nobody, through setpriv. The tests run as
/// root here, whom no file's mode and no other user's ownership stops: what a player meets in a
/// file that is not theirs to read or a directory not theirs to write shows only to another user.
/// </summary>
internal static class AnotherUser
{
    /// <summary>nobody's user and group.</summary>
    public const int Id = 65534;

    /// <summary>Why the program cannot be run as another user here, or null when it can.</summary>
    public static string? Missing() =>
        !OperatingSystem.IsLinux() ? "running as another user is checked on Linux"
        : !Environment.IsPrivilegedProcess ? "the tests do not run as root, so they cannot run the program as another user"
        : WindowTools.Find("setpriv") is null ? "setpriv (util-linux) is missing"
        : null;

    /// <summary>The game's program with these arguments, run as nobody.</summary>
    public static (string File, string[] Args) Game(params string[] args) =>
        ("setpriv", [$"--reuid={Id}", $"--regid={Id}", "--clear-groups", "--", ProgramRun.Dotnet, ProgramRun.GameDll, .. args]);

    /// <summary>Gives the file or directory to nobody.</summary>
    public static void Owns(string path) => Run("chown", $"{Id}:{Id}", path);

    /// <summary>Lets every user through the directory, as a temporary directory (made for its owner alone) does not.</summary>
    [UnsupportedOSPlatform("windows")]
    public static void MayEnter(string directory) =>
        File.SetUnixFileMode(directory, File.GetUnixFileMode(directory) | UnixFileMode.OtherExecute | UnixFileMode.OtherRead | UnixFileMode.GroupExecute | UnixFileMode.GroupRead);

    public static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} ended with {process.ExitCode}");
    }
}

/// <summary>A test that runs the program as another user; skipped with the reason where it cannot be.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnotherUserFactAttribute : FactAttribute
{
    public AnotherUserFactAttribute()
    {
        if ((WindowTools.Missing() ?? AnotherUser.Missing()) is { } why)
            Skip = why;
    }
}

/// <summary>A test of what a Unix file system can hold at a path: links, named pipes, modes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixFilesFactAttribute : FactAttribute
{
    public UnixFilesFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            Skip = "links, named pipes and modes are a Unix file system's";
    }
}

/// <summary>A table of cases of what a Unix file system can hold at a path, skipped as <see cref="UnixFilesFactAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixFilesTheoryAttribute : TheoryAttribute
{
    public UnixFilesTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            Skip = "links, named pipes and modes are a Unix file system's";
    }
}
