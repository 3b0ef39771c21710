using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Desktop;

/// <summary>
/// The program's options, as <c>--name value</c> or <c>--name=value</c>. A bad option is
/// reported on one line, followed by the usage, and ends the program with code 2; --help
/// prints the usage and --version the game's version, each ending it with code 0. Read by
/// hand: a general parsing library's set-up was a visible part of the window's start-up.
/// </summary>
internal static class CommandLine
{
    public const int BadUsage = 2;

    private const string About = "Starfreight: trade goods among the stars of a small galaxy.";
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    private static readonly (string Names, string Help)[] Usage =
    [
        ("--data-dir <DIR>", $"Where the saved game, the best score and the log are kept [default: {DefaultDataDirectory()}]"),
        ("--seed <N>", "Seed of the random source, to get the same galaxy again"),
        ("--window <WxH>", $"Size of the window in pixels [default: {DefaultWidth}x{DefaultHeight}]"),
        ("--uncapped", "Draw as many frames as the machine can, instead of 60 a second"),
        ("--msaa", "Ask for 4x multisampled edges; cheap on a graphics card, costly on a software renderer"),
        ("--widgets", "Open the widget bench instead of the game"),
        ("--icon <FILE>", "Write the game's icon to FILE (.png, .ico or .icns) and end, for the packages"),
        ("--frames <N>", "Draw this many frames, report the frame rate and end, for timing the window"),
        ("--open <SCREEN>", "Load the saved game and open this screen after the main menu, for timing a screen"),
        ("--frame-times <FILE>", "Write each frame's time in milliseconds and the screen it showed, one frame a line"),
        ("-?, -h, --help", "Show help and usage information"),
        ("--version", "Show version information"),
    ];

    public static string DefaultDataDirectory() => FileStorage.DefaultDataDirectory();

    /// <summary>The options, or the exit code when the program ends here (help, version, or a bad option).</summary>
    public static (DesktopOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = new DesktopOptions(DefaultDataDirectory(), null, DefaultWidth, DefaultHeight, Uncapped: false);
        bool help = false, version = false;
        for (int i = 0; i < args.Count; i++)
        {
            var (name, attached) = Split(args[i]);
            string? problem = null;
            switch (name)
            {
                case "-?" or "-h" or "--help":
                    help = true;
                    problem = NoValue(name, attached);
                    break;
                case "--version":
                    version = true;
                    problem = NoValue(name, attached);
                    break;
                case "--uncapped":
                    options = options with { Uncapped = true };
                    problem = NoValue(name, attached);
                    break;
                case "--msaa":
                    options = options with { Multisample = true };
                    problem = NoValue(name, attached);
                    break;
                case "--widgets":
                    options = options with { Widgets = true };
                    problem = NoValue(name, attached);
                    break;
                case "--data-dir" or "--seed" or "--window" or "--frames" or "--open" or "--frame-times" or "--icon":
                    string? value = attached ?? (i + 1 < args.Count ? args[++i] : null);
                    problem = value is null ? $"{name} wants a value." : Apply(name, value, ref options);
                    break;
                default:
                    problem = $"Unrecognized command or argument '{args[i]}'.";
                    break;
            }
            if (problem is not null)
            {
                error.WriteLine(problem);
                error.WriteLine();
                WriteUsage(error);
                return (null, BadUsage);
            }
        }
        if (help)
        {
            WriteUsage(output);
            return (null, 0);
        }
        if (version)
        {
            output.WriteLine(HostApplication.GameVersion());
            return (null, 0);
        }
        return (options, 0);
    }

    /// <summary>An option and the value written into it after '=', if any.</summary>
    private static (string Name, string? Attached) Split(string arg)
    {
        int equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static string? NoValue(string name, string? attached) =>
        attached is null ? null : $"{name} takes no value, not '{attached}'.";

    /// <summary>Puts the option's value into the options; the reason when it is no value for that option.</summary>
    private static string? Apply(string name, string value, ref DesktopOptions options)
    {
        switch (name)
        {
            case "--data-dir":
                options = options with { DataDirectory = value };
                return null;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    return $"--seed wants a whole number, not '{value}'.";
                options = options with { Seed = seed };
                return null;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return $"--frames wants a count of 1 or more, not '{value}'.";
                options = options with { Frames = frames };
                return null;
            case "--icon":
                if (!IconFile.Extensions.Contains(Path.GetExtension(value).ToLowerInvariant()))
                    return $"--icon wants a file ending in {string.Join(", ", IconFile.Extensions)}, not '{value}'.";
                options = options with { IconFile = value };
                return null;
            case "--frame-times":
                options = options with { FrameTimes = value };
                return null;
            case "--open":
                if (!ScreenNames.All.Contains(value))
                    return $"--open wants one of {string.Join(", ", ScreenNames.All)}, not '{value}'.";
                options = options with { OpenScreen = value };
                return null;
            default:
                return Window(value, ref options);
        }
    }

    private static string? Window(string value, ref DesktopOptions options)
    {
        string[] parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            return $"--window wants a size like 1280x720, not '{value}'.";
        if (width is < 320 or > 7680 || height is < 180 or > 4320)
            return $"--window {value} is out of range: from 320x180 to 7680x4320.";
        options = options with { WindowWidth = width, WindowHeight = height };
        return null;
    }

    private static void WriteUsage(TextWriter to)
    {
        int column = Usage.Max(line => line.Names.Length) + 2;
        to.WriteLine("Description:");
        to.WriteLine("  " + About);
        to.WriteLine();
        to.WriteLine("Usage:");
        to.WriteLine("  Starfreight.Desktop [options]");
        to.WriteLine();
        to.WriteLine("Options:");
        foreach (var (names, help) in Usage)
            to.WriteLine("  " + names.PadRight(column) + help);
        to.WriteLine();
    }
}
