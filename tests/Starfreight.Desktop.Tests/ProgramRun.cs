using System.Diagnostics;

namespace Starfreight.Desktop.Tests;

/// <summary>Runs a command to its end (or kills it at a time limit) and keeps what it printed.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error, bool TimedOut)
{
    /// <summary>The game's program, as the build put it beside the tests.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Starfreight.Desktop.dll");

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>How to start a program with these arguments, its input, output and errors piped to the test.</summary>
    public static ProcessStartInfo Piped(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        return info;
    }

    public static ProgramRun Start(string file, IEnumerable<string> args, TimeSpan limit, IDictionary<string, string?>? environment = null)
    {
        var info = Piped(file, args);
        if (environment is not null)
        {
            foreach (var (name, value) in environment)
            {
                if (value is null)
                    info.Environment.Remove(name);
                else
                    info.Environment[name] = value;
            }
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        bool finished = process.WaitForExit(limit);
        if (!finished)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return new ProgramRun(finished ? process.ExitCode : -1, output.Result, error.Result, !finished);
    }

    public static ProgramRun Game(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        Start(Dotnet, [GameDll, .. args], TimeSpan.FromSeconds(60), environment);

    public override string ToString() =>
        $"exit {ExitCode}{(TimedOut ? " (killed at the time limit)" : "")}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}
