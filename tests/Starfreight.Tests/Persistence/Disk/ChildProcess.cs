using System.Diagnostics;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>Starts the save-crasher program that sits beside the tests, with its output read line by line.</summary>
internal static class ChildProcess
{
    private static string Program => Path.Combine(AppContext.BaseDirectory, "Starfreight.SaveCrasher.dll");

    private static string Dotnet =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    /// <summary>The crasher with these arguments, run directly.</summary>
    public static ProcessStartInfo Crasher(params string[] arguments)
    {
        var start = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Program);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>
    /// The crasher run by bash under a limit on the size of any file it writes, in 1024-byte
    /// blocks, as a full disk would refuse it. The signal the limit raises is ignored so that the
    /// write fails with an error instead of ending the process, as on a full disk; the runtime
    /// is told not to keep its code in a file-backed double mapping, which the limit would refuse.
    /// </summary>
    public static ProcessStartInfo CrasherUnderFileSizeLimit(int blocks, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"trap '' XFSZ; ulimit -f {blocks}; exec \"$0\" \"$@\"");
        start.ArgumentList.Add(Dotnet);
        start.ArgumentList.Add(Program);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return start;
    }

    /// <summary>Runs to the end and gives the output lines and the exit code.</summary>
    public static (string[] Lines, string Errors, int ExitCode) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not finish within {timeout}.");
        }
        return (output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result, process.ExitCode);
    }
}
