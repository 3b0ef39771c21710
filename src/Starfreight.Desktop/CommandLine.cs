using Starfreight.Engine;
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Starfreight.Screens;

namespace Starfreight.Desktop;

/// <summary>
/// The program's options. A bad option is reported on one line, followed by the usage, and
/// ends the program with code 2; --help prints the usage and ends it with code 0.
/// </summary>
internal sealed class CommandLine
{
    public const int BadUsage = 2;

    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Where the saved game, the best score and the log are kept",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultDataDirectory(),
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed of the random source, to get the same galaxy again",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    private readonly Option<(int Width, int Height)?> _window = new("--window")
    {
        Description = "Size of the window in pixels [default: 1280x720]",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    private readonly Option<bool> _uncapped = new("--uncapped")
    {
        Description = "Draw as many frames as the machine can, instead of 60 a second",
    };

    private readonly Option<bool> _msaa = new("--msaa")
    {
        Description = "Ask for 4x multisampled edges; cheap on a graphics card, costly on a software renderer",
    };

    private readonly Option<bool> _widgets = new("--widgets")
    {
        Description = "Open the widget bench instead of the game",
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Draw this many frames, report the frame rate and end, for timing the window",
        HelpName = "N",
        CustomParser = ParseFrames,
    };

    private readonly Option<string?> _open = new("--open")
    {
        Description = "Load the saved game and open this screen after the main menu, for timing a screen",
        HelpName = "SCREEN",
        CustomParser = ParseScreen,
    };

    private readonly RootCommand _root;

    public CommandLine()
    {
        _root = new RootCommand("Starfreight: trade goods among the stars of a small galaxy.")
        {
            _dataDir, _seed, _window, _uncapped, _msaa, _widgets, _frames, _open,
        };
    }

    public static string DefaultDataDirectory() => FileStorage.DefaultDataDirectory();

    /// <summary>The options, or the exit code when the program ends here (help, or a bad option).</summary>
    public (DesktopOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine(result.Errors[0].Message);
            error.WriteLine();
            WriteUsage(error);
            return (null, BadUsage);
        }
        if (result.Action is HelpAction)
        {
            WriteUsage(output);
            return (null, 0);
        }
        var (width, height) = result.GetValue(_window) ?? (1280, 720);
        var options = new DesktopOptions(
            result.GetValue(_dataDir) ?? DefaultDataDirectory(),
            result.GetValue(_seed),
            width,
            height,
            result.GetValue(_uncapped),
            result.GetValue(_widgets),
            result.GetValue(_frames),
            result.GetValue(_open),
            result.GetValue(_msaa));
        return (options, 0);
    }

    private void WriteUsage(TextWriter to) =>
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = to, Error = to });

    private static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
            return seed;
        result.AddError($"--seed wants a whole number, not '{text}'.");
        return null;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1)
            return frames;
        result.AddError($"--frames wants a count of 1 or more, not '{text}'.");
        return null;
    }

    private static string? ParseScreen(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (ScreenNames.All.Contains(text))
            return text;
        result.AddError($"--open wants one of {string.Join(", ", ScreenNames.All)}, not '{text}'.");
        return null;
    }

    private static (int, int)? ParseWindow(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            if (width is >= 320 and <= 7680 && height is >= 180 and <= 4320)
                return (width, height);
            result.AddError($"--window {text} is out of range: from 320x180 to 7680x4320.");
            return null;
        }
        result.AddError($"--window wants a size like 1280x720, not '{text}'.");
        return null;
    }
}
