using System.Text;
using Starfreight.Desktop;
using Starfreight.Desktop.Settings;
using Starfreight.Screens;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// The command line: the input's bytes, split at each NUL into arguments, give options, or help or
/// the version and code 0, or the one-line reason for a bad option, the usage after it, and code 2.
/// </summary>
internal static class CommandLineTarget
{
    /// <summary>
    /// A refusal prints the whole usage, which dominates what a short command line costs; each
    /// argument costs the parser its tokens (a few hundred bytes). Past that, a cost that grows
    /// faster than the arguments is the finding.
    /// </summary>
    public const long AllocationBound = 4 * Bounded.MiB, AllocationPerArgument = 1024;

    public static void Check(byte[] bytes)
    {
        string[] args = Encoding.UTF8.GetString(bytes).Split('\0');
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, exitCode) = Bounded.Allocation($"Reading {args.Length} arguments", AllocationBound + AllocationPerArgument * args.Length, () => CommandLine.Parse(args, output, error));
        switch (options, exitCode)
        {
            case ({ } taken, 0):
                Plausible(taken);
                if (output.ToString().Length + error.ToString().Length > 0)
                    throw new FindingException("Options that start the game printed something.");
                break;
            case (null, 0):
                if (output.ToString().Length == 0 || error.ToString().Length > 0)
                    throw new FindingException("Help or the version ended the program without printing it, or with an error.");
                break;
            case (null, CommandLine.BadUsage):
                string[] lines = error.ToString().Split('\n');
                if (lines.Length < 3 || lines[0].Trim().Length == 0 || lines[1].Trim().Length > 0 || !error.ToString().Contains("Usage:", StringComparison.Ordinal))
                    throw new FindingException($"A bad command line was not told in one line and the usage: {error}");
                break;
            default:
                throw new FindingException($"The command line ended with code {exitCode} and {(options is null ? "no options" : "options")}.");
        }
    }

    private static void Plausible(DesktopOptions options)
    {
        if (!new WindowSettings(options.WindowWidth, options.WindowHeight).Plausible)
            throw new FindingException($"The options ask for a window of {options.WindowWidth}x{options.WindowHeight}.");
        if (options.Frames is < 1)
            throw new FindingException($"The options ask for {options.Frames} frames.");
        if (options.OpenScreen is { } screen && !ScreenNames.All.Contains(screen))
            throw new FindingException($"The options open a screen there is none of: {screen}.");
        if (string.IsNullOrEmpty(options.DataDirectory))
            throw new FindingException("The options name no data directory.");
    }
}
