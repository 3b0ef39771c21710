/*
 * Feeds argument arrays to the command line parser in-process and checks the options, exit code
 * and two text streams it gives back. The cases pin three outcomes: options with code 0, no
 * options with code 0 when help or the version was asked for, and no options with code 2 when an
 * argument is refused. Each test goes through one helper that captures both streams, so no test
 * touches the real console or shares state with another.
 */
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Both texts are copied out as strings before the writers are disposed on return.
    /// </summary>
    private static (DesktopOptions? Options, int Code, string Output, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var (options, code) = CommandLine.Parse(args, output, error);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void With_no_options_the_window_is_1280x720_and_saves_go_to_the_local_application_data_folder()
    {
        var (options, code, _, _) = Parse();

        Assert.Equal(0, code);
        Assert.NotNull(options);
        // WindowGiven is what tells the default size from the same size asked for with --window.
        Assert.Equal((1280, 720, false), (options.WindowWidth, options.WindowHeight, options.WindowGiven));
        Assert.Null(options.Seed);
        Assert.False(options.Uncapped);
        Assert.False(options.Widgets);
        Assert.False(options.Multisample);
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        Assert.Equal(Path.Combine(local, "Starfreight"), options.DataDirectory);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The seed's value starts with a dash yet must not be read as an option, and the icon's
        // ending counts in capitals too.
        var (options, code, _, _) = Parse("--data-dir", "/tmp/sf-saves", "--seed", "-42", "--window", "800x600", "--uncapped", "--widgets",
            "--frames", "5", "--open", "Log", "--msaa", "--frame-times", "/tmp/sf-times.txt", "--icon", "/tmp/sf.ICO");

        Assert.Equal(0, code);
        Assert.Equal(new DesktopOptions("/tmp/sf-saves", -42, 800, 600, true, true, 5, "Log", true, "/tmp/sf-times.txt", "/tmp/sf.ICO", WindowGiven: true), options);
    }

    [Fact]
    public void A_value_may_follow_its_option_after_an_equals_sign()
    {
        // Only the first equals sign parts option from value, so --data-dir=/tmp/a=b gives
        // /tmp/a=b.
        var (options, code, _, _) = Parse("--seed=7", "--window=800x600", "--data-dir=/tmp/a=b");

        Assert.Equal(0, code);
        Assert.Equal(new DesktopOptions("/tmp/a=b", 7, 800, 600, false, WindowGiven: true), options);
    }

    [Fact]
    public void Version_prints_the_game_version_and_ends_with_code_0()
    {
        var (options, code, output, error) = Parse("--version");

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal(HostApplication.GameVersion(), output.Trim());
    }

    /// <summary>
    /// 100x100 is well formed and still refused. The last case puts line breaks inside the
    /// arguments, and the reason must stay on one line even then.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "twelve")]
    [InlineData("--seed")]
    [InlineData("--window", "800")]
    [InlineData("--window", "800x")]
    [InlineData("--window", "-800x600")]
    [InlineData("--window", "100x100")]
    [InlineData("--window", "1280x720x3")]
    [InlineData("stray")]
    [InlineData("--uncapped=yes")]
    [InlineData("--frames=")]
    [InlineData("--icon", "starfreight.bmp")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("@/")]
    [InlineData("@no such file")]
    [InlineData("--bogus\nline", "--seed", "1\r\n2")]
    public void A_bad_option_gives_one_line_of_reason_then_the_usage_and_code_2(params string[] args)
    {
        var (options, code, output, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Splitting at \n can leave a \r on each piece, so the blank line is tested for white
        // space, not for being empty.
        string[] lines = error.Split('\n');
        Assert.False(string.IsNullOrWhiteSpace(lines[0]));
        Assert.DoesNotContain("Usage", lines[0], StringComparison.Ordinal);
        Assert.True(string.IsNullOrWhiteSpace(lines[1]), "a blank line parts the reason from the usage");
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.Contains("--data-dir", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_starting_with_an_at_sign_is_the_value_and_names_no_file_of_arguments()
    {
        // Covers both ways of giving a value: as the next argument and after an equals sign.
        var (options, code, _, error) = Parse("--frame-times", "@times.txt", "--data-dir=@home");

        Assert.Equal((0, ""), (code, error));
        Assert.Equal("@times.txt", options!.FrameTimes);
        Assert.Equal("@home", options.DataDirectory);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void Help_prints_the_usage_and_ends_with_code_0(string flag)
    {
        // Help that was asked for goes to the output stream, while the usage after a bad option
        // goes to the error stream.
        var (options, code, output, error) = Parse(flag);

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        foreach (string option in new[] { "--data-dir <DIR>", "--seed <N>", "--window <WxH>", "--uncapped", "--widgets", "-h, --help" })
            Assert.Contains(option, output, StringComparison.Ordinal);
    }
}
