using System.Diagnostics;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>
/// The disk shim, built once from its C source beside the tests with the machine's C compiler,
/// to be put in front of a child process's C library with LD_PRELOAD.
/// </summary>
internal static class DiskShim
{
    private static readonly Lazy<string?> Built = new(Build);

    public static string Path => Built.Value ?? throw new InvalidOperationException("The disk shim could not be built.");

    /// <summary>Why the shim cannot be used here; null when it can.</summary>
    public static string? Missing =>
        !OperatingSystem.IsLinux() ? "the disk shim stands in front of Linux's C library"
        : Compiler is null ? "no C compiler (cc or gcc) to build the disk shim"
        : Built.Value is null ? "the disk shim did not build"
        : null;

    private static string? Compiler =>
        new[] { "cc", "gcc" }.SelectMany(name => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => System.IO.Path.Combine(dir, name)))
            .FirstOrDefault(File.Exists);

    private static string? Build()
    {
        if (!OperatingSystem.IsLinux() || Compiler is not { } compiler)
            return null;
        string source = System.IO.Path.Combine(AppContext.BaseDirectory, "Persistence", "Disk", "Native", "disk-shim.c");
        string library = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"starfreight-disk-shim-{Environment.ProcessId}.so");
        using var process = Process.Start(compiler, ["-shared", "-fPIC", "-O1", "-o", library, source, "-ldl"]);
        process.WaitForExit();
        return process.ExitCode == 0 ? library : null;
    }
}

/// <summary>A test on a real Unix file system; skipped on others.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            Skip = "named pipes at a path are a Unix file system's";
    }
}

/// <summary>A test through the disk shim; skipped with the reason where it cannot be built, unless CI=true.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShimFactAttribute : FactAttribute
{
    public ShimFactAttribute()
    {
        if (DiskShim.Missing is { } why && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = why;
    }
}
