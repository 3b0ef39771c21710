using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Starfreight.Desktop.Disk;
using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Desktop;

/// <summary>
/// The program's options, as <c>--name value</c> or <c>--name=value</c>, read by the platform's
/// own parser. A bad option is reported on one line, followed by the usage, and ends the
/// program with code 2; --help prints the usage and --version the game's version, each ending
/// it with code 0. An argument is only ever an option or its value: one starting with @ names no
/// file of further arguments, so a value such as a data directory is never read as one.
/// </summary>
internal static class CommandLine
{
    public const int BadUsage = 2;

    private const string About = "Starfreight: trade goods among the stars of a small galaxy.";
    private static readonly WindowSize DefaultWindow = new(1280, 720);

    public static string DefaultDataDirectory() => FileStorage.DefaultDataDirectory();

    /// <summary>The options, or the exit code when the program ends here (help, version, or a bad option).</summary>
    public static (DesktopOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var o = new Options();
        var result = o.Root.Parse(args, Arguments);
        if (result.Errors.Count > 0)
        {
            error.WriteLine(OneLine(result.Errors[0].Message));
            error.WriteLine();
            WriteUsage(o, error);
            return (null, BadUsage);
        }
        if (result.Action is HelpAction)
        {
            WriteUsage(o, output);
            return (null, 0);
        }
        if (result.GetValue(o.Version))
        {
            output.WriteLine(HostApplication.GameVersion());
            return (null, 0);
        }
        var window = result.GetValue(o.Window)!;
        return (new DesktopOptions(result.GetValue(o.DataDirectory)!, result.GetValue(o.Seed), window.Width, window.Height,
            result.GetValue(o.Uncapped), result.GetValue(o.Widgets), result.GetValue(o.Frames), result.GetValue(o.Open),
            result.GetValue(o.Multisample), result.GetValue(o.FrameTimes), result.GetValue(o.Icon),
            WindowGiven: result.GetResult(o.Window) is { Implicit: false }, VerifyJournal: result.GetValue(o.Verify)), 0);
    }

    private static readonly ParserConfiguration Arguments = new() { ResponseFileTokenReplacer = null };

    /// <summary>The reason as one line, whatever the argument it quotes holds: a line break or other control character is shown by its escape.</summary>
    private static string OneLine(string reason)
    {
        var line = new System.Text.StringBuilder(reason.Length);
        foreach (char c in reason)
        {
            if (char.IsControl(c))
                line.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
            else
                line.Append(c);
        }
        return line.ToString();
    }

    /// <summary>
    /// Parses a lone --help with the same root and invokes it, so the library's usage can go to
    /// either writer, even after a failed parse.
    /// </summary>
    private static void WriteUsage(Options o, TextWriter to) =>
        o.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = to });

    /// <summary>The options in the order the usage lists them; made afresh for each parse, as they hold no state worth keeping.</summary>
    private sealed class Options
    {
        public readonly Option<string> DataDirectory = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the saved game, the best score and the log are kept",
            DefaultValueFactory = _ => DefaultDataDirectory(),
            // An empty name would put the saves at the root of the file system.
            Validators = { r => { if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError($"--data-dir wants a directory, not '{r.Tokens[0].Value}'."); } },
        };

        /// <summary>
        /// Nullable, so that no seed stays distinct from seed 0. A sign is allowed, as in
        /// --seed=-5; a number beyond the range of int, such as 2147483648, is refused.
        /// </summary>
        public readonly Option<int?> Seed = new("--seed")
        {
            HelpName = "N",
            Description = "Seed of the random source, to get the same galaxy again",
            CustomParser = r => int.TryParse(Value(r), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)
                ? seed : Refuse<int?>(r, $"--seed wants a whole number, not '{Value(r)}'."),
        };

        public readonly Option<WindowSize> Window = new("--window")
        {
            HelpName = "WxH",
            Description = "Size of the window in pixels (on a high-DPI screen, in the desktop's scaled units)",
            DefaultValueFactory = _ => DefaultWindow,
            CustomParser = ParseWindow,
        };

        public readonly Option<bool> Uncapped = new("--uncapped") { Description = "Draw as many frames as the machine can, instead of 60 a second" };

        public readonly Option<bool> Multisample = new("--msaa") { Description = "Ask for 4x multisampled edges; cheap on a graphics card, costly on a software renderer" };

        public readonly Option<bool> Widgets = new("--widgets") { Description = "Open the widget bench instead of the game" };

        public readonly Option<string?> Icon = new("--icon")
        {
            HelpName = "FILE",
            Description = "Write the game's icon to FILE (.png, .ico or .icns) and end, for the packages",
            CustomParser = r => IconFile.Extensions.Contains(Path.GetExtension(Value(r)).ToLowerInvariant())
                ? Value(r) : Refuse<string?>(r, $"--icon wants a file ending in {string.Join(", ", IconFile.Extensions)}, not '{Value(r)}'."),
        };

        public readonly Option<string?> Verify = new("--verify")
        {
            HelpName = "JOURNAL",
            Description = "Replay a charter's journal through the rules and print its verified result line, or the first move at fault, and end",
        };

        /// <summary>
        /// NumberStyles.None takes digits only, so "+5" and "-1" fail to parse; "0" parses but
        /// fails the test for 1 or more.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames")
        {
            HelpName = "N",
            Description = "Draw this many frames, report the frame rate and end, for timing the window",
            CustomParser = r => int.TryParse(Value(r), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1
                ? frames : Refuse<int?>(r, $"--frames wants a count of 1 or more, not '{Value(r)}'."),
        };

        public readonly Option<string?> Open = new("--open")
        {
            HelpName = "SCREEN",
            Description = "Load the saved game and open this screen after the main menu, for timing a screen",
            CustomParser = r => ScreenNames.All.Contains(Value(r))
                ? Value(r) : Refuse<string?>(r, $"--open wants one of {string.Join(", ", ScreenNames.All)}, not '{Value(r)}'."),
        };

        public readonly Option<string?> FrameTimes = new("--frame-times")
        {
            HelpName = "FILE",
            Description = "Write each frame's time in milliseconds and the screen it showed, one frame a line",
        };

        public readonly Option<bool> Version = new("--version") { Description = "Show version information" };

        public readonly RootCommand Root = new(About);

        public Options()
        {
            foreach (var option in new Option[] { DataDirectory, Seed, Window, Uncapped, Multisample, Widgets, Frames, Open, FrameTimes, Icon, Verify })
                Root.Options.Add(option);
            // The game's own version is printed, whatever else is on the line.
            Root.Options.Remove(Root.Options.OfType<VersionOption>().Single());
            Root.Options.Add(Version);
        }
    }

    /// <summary>
    /// An empty string when the option has no token; neither the number parsers nor ParseWindow
    /// accept it, so it ends as a refusal.
    /// </summary>
    private static string Value(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    private static T Refuse<T>(ArgumentResult result, string why)
    {
        // The error is what rejects the value; the default returned next only satisfies the
        // signature, as Parse stops on errors first.
        result.AddError(why);
        return default!;
    }

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        string value = Value(result);
        string[] parts = value.Split('x', 'X');
        // "1280x" splits into "1280" and "", which is no number, and "1x2x3" gives three parts;
        // both are refused, as are signs and spaces.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            return Refuse<WindowSize>(result, $"--window wants a size like 1280x720, not '{value}'.");
        if (!new WindowSettings(width, height).Plausible)
            return Refuse<WindowSize>(result, $"--window {value} is out of range: from {WindowSettings.MinWidth}x{WindowSettings.MinHeight} to {WindowSettings.MaxWidth}x{WindowSettings.MaxHeight}.");
        return new WindowSize(width, height);
    }

    private sealed record WindowSize(int Width, int Height)
    {
        /// <summary>
        /// Gives the usage "1280x720" as the default, the form ParseWindow reads, where a record
        /// would otherwise print its property names.
        /// </summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
    }
}
