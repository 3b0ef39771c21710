/*
 * Drives the already-open notice on a headless host, with storage that is a NoStorage. xUnit
 * builds the class anew for each test case, so the constructor gives every case its own freshly
 * opened notice, and a quit requested in one cannot leak into another. The path-breaking theory
 * calls the layout's line breaker directly and leaves the host alone.
 */
using Starfreight.Engine;
using Starfreight.Screens.AlreadyOpen;

namespace Starfreight.Tests.Screens;

/// <summary>A second copy of the game on one data directory: its notice says why it cannot play, and closes as the player likes.</summary>
public class AlreadyOpenScreenTests
{
    private readonly HeadlessHost _host = new(new ScriptedRandom(), new NoStorage());

    public AlreadyOpenScreenTests()
    {
        AlreadyOpenLayout.Open(_host.Platform, "/home/player/.local/share/Starfreight");
        _host.Frame();
    }

    [Fact]
    public void The_notice_says_the_game_is_open_on_which_data_directory_and_what_to_do()
    {
        Assert.Equal(AlreadyOpenLayout.ScreenName, _host.Screen);
        Assert.Equal("Starfreight is already open on the data directory", _host.Find("AlreadyOpenWhat").Label!.Text);
        Assert.Equal("/home/player/.local/share/Starfreight", _host.Find("AlreadyOpenWhere").Label!.Text);
        Assert.Contains("close it first", _host.Find("AlreadyOpenDo").Label!.Text, StringComparison.Ordinal);
        Assert.False(_host.Application.QuitRequested);
        // Thirty frames without input show that the notice does not close by itself.
        _host.Frames(30);
        Assert.False(_host.Application.QuitRequested);
    }

    [Theory]
    [InlineData("/home/player/.local/share/Starfreight")]
    [InlineData("/work/wt/window/tests/Starfreight.Desktop.Tests/bin/Debug/net10.0/window-tests/second-copy/data")]
    [InlineData(@"C:\Users\A Player With A Long Name\AppData\Roaming\Starfreight\Saves\Kept For The Second Galaxy")]
    [InlineData("/a-directory-whose-name-alone-is-longer-than-the-panel-can-hold-on-one-line/saves")]
    public void A_long_data_directory_is_shown_whole_in_lines_broken_after_its_separators(string path)
    {
        var lines = AlreadyOpenLayout.InLines(path).Split('\n');

        // Joining the lines must give back the exact path, so breaking may only insert newlines,
        // never drop or replace a character.
        Assert.Equal(path, string.Concat(lines));
        // Every line but the last ends at a separator; a line is longer than the panel's only where no separator came in time.
        Assert.All(lines[..^1], line => Assert.True(line[^1] is '/' or '\\', line));
        // The length test must come first, because searching back from index 59 throws on a
        // shorter line. A result of 0 is a leading separator: the last path's next one is at index
        // 75, so its 76-character first line passes.
        Assert.All(lines, line => Assert.True(line.Length <= 60 || line.LastIndexOfAny(['/', '\\'], 59) <= 0, line));
    }

    /// <summary>
    /// Names without their own case below are parsed as Key members, so a new entry must be one or
    /// gain a case.
    /// </summary>
    public static TheoryData<string> Closings => ["Enter", "Escape", "Space", "a click on OK", "the window's close button"];

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_notice_closes_by_its_keys_its_button_or_the_window(string how)
    {
        switch (how)
        {
            case "a click on OK":
                _host.Click("AlreadyOpenOk");
                break;
            case "the window's close button":
                _host.RequestClose();
                break;
            default:
                _host.PressKey(Enum.Parse<Key>(how));
                break;
        }
        Assert.True(_host.Application.QuitRequested, how);
    }
}
