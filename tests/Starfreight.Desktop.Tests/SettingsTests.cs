using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.TestKit;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>The window kept between runs in settings.json: read back, set aside when damaged, restored in the real window.</summary>
public class SettingsTests
{
    private readonly ITestOutputHelper _output;

    public SettingsTests(ITestOutputHelper output) => _output = output;

    private static byte[] Text(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    [Fact]
    public void Settings_written_are_read_back()
    {
        var storage = new MemoryStorage();
        var file = new SettingsFile(storage, new MemoryLog());
        file.Save(new WindowSettings(1000, 600, 40, -20, Fullscreen: true));
        Assert.Equal(new WindowSettings(1000, 600, 40, -20, true), file.Load());
        Assert.Contains("\"fullscreen\": true", System.Text.Encoding.UTF8.GetString(storage.Read("/data/settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_window_play_can_leave_is_kept_and_read_back_at_the_next_start()
    {
        // Sizes in units as a scaled desktop reports them (fractions included), from a sliver to a
        // window stretched over a wall of monitors, anywhere the window system can place one.
        const int seed = 2026;
        var random = new Random(seed);
        for (int i = 0; i < 2000; i++)
        {
            float width = random.NextSingle() * 20_000, height = random.NextSingle() * 12_000;
            float x = (random.NextSingle() - 0.5f) * 80_000, y = (random.NextSingle() - 0.5f) * 80_000;
            var kept = WindowSettings.Kept(width, height, x, y);
            var storage = new MemoryStorage();
            new SettingsFile(storage, new MemoryLog()).Save(kept);

            var read = new SettingsFile(storage, new MemoryLog()).Load();

            Assert.True(read == kept, $"seed {seed}, window {i}: {width}x{height} at ({x}, {y}) was kept as {kept} and read back as {read?.ToString() ?? "nothing"}");
        }
        // A window on the third of three 4K monitors keeps its place rather than the seam's.
        Assert.Equal((8000, 100), (WindowSettings.Kept(1280, 720, 8000, 100).X, WindowSettings.Kept(1280, 720, 8000, 100).Y));
    }

    [Fact]
    public void Settings_the_file_holds_are_not_written_again_and_changed_ones_are()
    {
        var storage = new MemoryStorage();
        // Written by hand, not as the game writes it: a rewrite would show.
        byte[] byHand = Text("{\"width\":1000,\"height\":600,\"x\":40,\"y\":20}");
        storage.Put("/data/settings.json", byHand);
        var file = new SettingsFile(storage, new MemoryLog());

        var kept = file.Load();
        Assert.Equal(new WindowSettings(1000, 600, 40, 20), kept);
        file.Save(kept!);
        Assert.Equal(byHand, storage.Read("/data/settings.json"));

        var moved = kept! with { X = 300 };
        file.Save(moved);
        Assert.Equal(moved, new SettingsFile(storage, new MemoryLog()).Load());
        // Once written, the same settings are not written again either.
        storage.Put("/data/settings.json", byHand);
        file.Save(moved);
        Assert.Equal(byHand, storage.Read("/data/settings.json"));
    }

    [Theory]
    [InlineData("{ \"width\": 1000, ")]                       // cut short
    [InlineData("not json at all")]
    [InlineData("{ \"width\": \"wide\", \"height\": 600 }")]  // a word for a number
    [InlineData("{ \"width\": 10, \"height\": 6 }")]          // smaller than any window
    [InlineData("null")]
    public void A_damaged_file_gives_the_defaults_a_log_line_and_is_set_aside(string content)
    {
        var storage = new MemoryStorage();
        storage.Put("/data/settings.json", Text(content));
        var log = new MemoryLog();

        Assert.Null(new SettingsFile(storage, log).Load());

        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("/data/settings.json.unreadable", line, StringComparison.Ordinal);
        Assert.False(storage.Exists("/data/settings.json"));
        Assert.Equal(Text(content), storage.Read("/data/settings.json.unreadable"));
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly()
    {
        var log = new MemoryLog();
        Assert.Null(new SettingsFile(new MemoryStorage(), log).Load());
        Assert.Empty(log.Lines);
    }

    [WindowFact]
    public void The_window_opens_as_the_last_run_left_it_F11_fills_the_screen_and_a_size_given_wins_for_one_run()
    {
        var (dir, data) = WindowTools.FreshFolders("settings");
        string settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, "{ \"width\": 1000, \"height\": 600, \"x\": 120, \"y\": 60, \"fullscreen\": false }");

        // The X screen is 1920x1080: the whole screen is that size.
        using var x = XSession.Start();
        Run(x, Path.Combine(dir, "kept"), 1000, 600, kept: true, data, game =>
        {
            Assert.Equal((1000, 600), game.Geometry());
            Assert.Equal((120, 60), game.Place());
            game.Toggle("F11", (1920, 1080));
        });
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(settings), StringComparison.Ordinal);

        Run(x, Path.Combine(dir, "full"), 1920, 1080, kept: true, data, game =>
        {
            Assert.Equal((1920, 1080), game.Geometry());
            game.Toggle("alt+Return", (1000, 600));
            // Alt+Enter is the window's: the menu's Enter did not start a new game.
            Assert.DoesNotContain("Screen: SetGameParameters", game.Output, StringComparison.Ordinal);
        });
        string windowed = File.ReadAllText(settings);
        Assert.Contains("\"fullscreen\": false", windowed, StringComparison.Ordinal);

        Run(x, Path.Combine(dir, "given"), 800, 450, kept: false, data, game => Assert.Equal((800, 450), game.Geometry()));
        Assert.Equal(windowed, File.ReadAllText(settings));
    }

    /// <summary>Runs the program on the data directory, checks its window, then quits from the main menu with Esc.</summary>
    private void Run(XSession x, string shots, int width, int height, bool kept, string data, Action<GameWindow> check)
    {
        var game = kept ? GameWindow.OpenAsKept(x, shots, width, height, "--data-dir", data) : GameWindow.Open(x, shots, width, height, "--data-dir", data);
        try
        {
            game.WaitForScreen("Main");
            check(game);
            Assert.Equal(0, game.QuitWith("Escape"));
        }
        finally
        {
            _output.WriteLine(game.Output);
            game.Dispose();
        }
    }
}
