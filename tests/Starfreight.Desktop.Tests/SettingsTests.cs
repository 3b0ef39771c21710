/*
 * Checks that window settings survive a save and a load, and that a file which can't be used costs
 * neither the player's bytes nor the game's start. Most tests put bytes into a MemoryStorage, run
 * SettingsFile over it and look at three things: the settings returned (null means the defaults),
 * the lines in the MemoryLog and what the storage holds afterwards. Two tests call SettingsText
 * directly to try the byte format itself, its length limit and its answer to mangled input. The
 * last test starts the real program three times on one data directory through Run, each start
 * depending on the file the one before left.
 */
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
        // Checks the raw text as well: a round trip alone would still pass if the member were
        // renamed on both the writing and the reading side.
        Assert.Contains("\"fullscreen\": true", System.Text.Encoding.UTF8.GetString(storage.Read("/data/settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_window_play_can_leave_is_kept_and_read_back_at_the_next_start()
    {
        // Sizes in units as a scaled desktop reports them (fractions included), from a sliver to a
        // window stretched over a wall of monitors, anywhere the window system can place one.
        const int seed = 2026;
        // A fixed seed draws the same windows on each run, so the seed and index in the failure
        // message are enough to find a case again.
        var random = new Random(seed);
        for (int i = 0; i < 2000; i++)
        {
            float width = random.NextSingle() * 20_000, height = random.NextSingle() * 12_000;
            // Shifting the draw by a half before scaling gives places from -40,000 up to 40,000,
            // so windows left of and above the origin are covered too.
            float x = (random.NextSingle() - 0.5f) * 80_000, y = (random.NextSingle() - 0.5f) * 80_000;
            // The comparison below is with what Kept returns, not with the raw floats, so Kept is
            // free to adjust a window. What it returns must be something Load accepts, even for a
            // width drawn close to zero.
            var kept = WindowSettings.Kept(width, height, x, y);
            var storage = new MemoryStorage();
            new SettingsFile(storage, new MemoryLog()).Save(kept);

            // A second SettingsFile has only the storage to go on, so the answer can't come from
            // anything the saving one remembers.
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
        // This has to be the instance that did the loading: it is the one that can know the file
        // already holds these settings.
        file.Save(kept!);
        Assert.Equal(byHand, storage.Read("/data/settings.json"));

        var moved = kept! with { X = 300 };
        file.Save(moved);
        Assert.Equal(moved, new SettingsFile(storage, new MemoryLog()).Load());
        // Once written, the same settings are not written again either.
        storage.Put("/data/settings.json", byHand);
        // The file now says x is 40 while the settings saved are at 300, so a write would change
        // its bytes. That they stay shows Save goes by what this instance last wrote and does not
        // look at the file again.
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

        // Only lines at error level are counted; exactly one must be there, and it must tell the
        // player where the damaged file went.
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("/data/settings.json.unreadable", line, StringComparison.Ordinal);
        // The file has to be moved, not copied: the old path is free for the next save, and the
        // bytes under the new name are the ones that stood there.
        Assert.False(storage.Exists("/data/settings.json"));
        Assert.Equal(Text(content), storage.Read("/data/settings.json.unreadable"));
    }

    [Fact]
    public void The_file_holds_the_window_and_the_options_and_nothing_the_game_works_out_from_them()
    {
        var storage = new MemoryStorage();
        new SettingsFile(storage, new MemoryLog()).Save(new WindowSettings(1000, 600, 40, 20));

        using var written = System.Text.Json.JsonDocument.Parse(storage.Read("/data/settings.json"));
        // Names and order are both compared, so a computed property such as Plausible that slipped
        // into the file would fail here, as would a new member not added to this list. The options
        // are written even when none were given.
        Assert.Equal(["width", "height", "x", "y", "fullscreen", "options"], written.RootElement.EnumerateObject().Select(m => m.Name));
    }

    [Theory]
    [InlineData("{ \"width\": 1000, \"height\": 600, \"x\": 40, \"y\": 20, \"fullscreen\": false, \"plausible\": true }")] // as an earlier version wrote it
    [InlineData("\uFEFF{ \"width\": 1000, \"height\": 600, \"x\": 40, \"y\": 20 }")]                                      // saved by an editor that marks its UTF-8
    [InlineData("{\r\n\t\"width\": 1000,\r\n\t\"height\": 600,\r\n\t\"x\": 40,\r\n\t\"y\": 20\r\n}\r\n")]               // another system's line ends and tabs
    public void Files_an_earlier_version_or_a_hand_wrote_are_read(string content)
    {
        var storage = new MemoryStorage();
        storage.Put("/data/settings.json", Text(content));
        var log = new MemoryLog();

        // The unknown "plausible" member is passed over, and a file without "fullscreen" reads as
        // a window that isn't full screen.
        Assert.Equal(new WindowSettings(1000, 600, 40, 20), new SettingsFile(storage, log).Load());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_longer_than_any_settings_is_set_aside_without_being_read()
    {
        // A window the file could hold, padded with a member of fifty million letters: taken
        // whole, it would be read and held in memory before its window could be used.
        string padded = "{ \"width\": 1000, \"height\": 600, \"pad\": \"" + new string('a', 50 * 1024 * 1024) + "\" }";
        var storage = new MemoryStorage();
        storage.Put("/data/settings.json", Text(padded));
        var log = new MemoryLog();
        var file = new SettingsFile(storage, log);

        // Counted for this thread alone, so tests running beside this one don't disturb the
        // figure. The count starts after the padded file is built and stored, which leaves only
        // what Load itself allocates, setting the file aside included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var read = file.Load();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(read);
        // One mebibyte against a file of more than fifty: far too little to have held the content,
        // with ample room for the log line and the move.
        Assert.True(allocated < 1024 * 1024, $"reading the settings allocated {allocated} bytes");
        var line = Assert.Single(log.Lines).Text;
        Assert.Contains($"it is {Text(padded).Length} bytes long", line, StringComparison.Ordinal);
        Assert.Contains("kept as /data/settings.json.unreadable", line, StringComparison.Ordinal);
        Assert.Equal(Text(padded).Length, storage.Read("/data/settings.json.unreadable").Length);
    }

    [Fact]
    public void The_longest_file_taken_is_read_and_one_byte_more_is_refused_unread()
    {
        // Every option set, and every action the player may give a key given the longest key name held with Shift.
        var options = new Starfreight.Engine.PlayerOptions { Muted = true, StillSky = true, LargeText = true };
        // The name's length is what counts, since the aim is to make the key bindings take up as
        // many bytes as they can.
        var longestKey = Enum.GetValues<Starfreight.Engine.Key>().MaxBy(k => k.ToString().Length);
        foreach (var action in Starfreight.Screens.Controls.ControlTable.Rows.SelectMany(r => r.Actions).Where(a => a.Remappable))
            options.Keys.Choose(action.Name!, new Starfreight.Engine.KeyPress(longestKey, Shift: true));
        // The places are negative because the minus sign makes each number one byte longer.
        byte[] longest = SettingsText.Write(new WindowSettings(WindowSettings.MaxWidth, WindowSettings.MaxHeight,
            -WindowSettings.MaxPlace, -WindowSettings.MaxPlace, Fullscreen: true, OptionsSettings.Of(options)));
        // Keeps the limit at four times the game's own longest text or more, which leaves room for
        // spacing by hand. Adding options or remappable actions can break this, and MaxBytes then
        // has to grow with them. It also keeps the count of spaces below from going negative.
        Assert.True(longest.Length * 4 <= SettingsText.MaxBytes, $"the longest settings the game writes take {longest.Length} of {SettingsText.MaxBytes} bytes");
        // The longest the game writes, spaced out by hand to the limit.
        byte[] spaced = [.. longest, .. Enumerable.Repeat((byte)' ', SettingsText.MaxBytes - longest.Length)];

        Assert.Equal(SettingsText.Read(longest), SettingsText.Read(spaced));
        // The added byte is a space, which JSON allows after the value, so nothing but the length
        // can be the reason for the refusal.
        var refused = Assert.Throws<UnusableSettingsException>(() => SettingsText.Read([.. spaced, (byte)' ']));
        Assert.Equal($"it is {SettingsText.MaxBytes + 1} bytes long, longer than any settings the game writes", refused.Message);
    }

    [Fact]
    public void Any_bytes_give_settings_a_window_can_have_or_the_reader_s_one_refusal()
    {
        // Mutations of a file as the game writes it, with pieces of its own text put in.
        const int seed = 26, cases = 20_000;
        // Besides punctuation that breaks the structure, there are numbers chosen to overflow:
        // 2147483648 is one more than an int holds, and 1e999 is beyond a double.
        string[] pieces = ["{", "}", "[", "]", "\"", ":", ",", "-", ".", "0", "9", "e", "1e999", " ", "\\u0000", "\\", "true", "null",
            "\"width\"", "\"height\"", "\"x\"", "\"y\"", "\"fullscreen\"", "2147483648", "32767", "-32768", "7680", "\uFEFF", "\u00e9"];
        byte[] written = SettingsText.Write(new WindowSettings(1000, 600, 40, -20, Fullscreen: true));
        var random = new Random(seed);
        for (int i = 0; i < cases; i++)
        {
            var bytes = written.ToList();
            // One to four edits, as the upper bound is exclusive. Few enough that many cases stay
            // close to a valid file and get past the first characters.
            for (int step = random.Next(1, 5); step > 0; step--)
            {
                // One past the last byte is a possible position, so text can be added at the end,
                // and the draw still works once the list is empty.
                int at = random.Next(bytes.Count + 1);
                switch (random.Next(4))
                {
                    // At the end there is no byte to overwrite, so the draw falls through to the
                    // insertion in the default case.
                    case 0 when at < bytes.Count:
                        bytes[at] = (byte)random.Next(256);
                        break;
                    case 1:
                        // Takes out one to seven bytes but no more than are left: at position 60
                        // of 62, a draw of 5 removes 2, and at the very end nothing is removed.
                        bytes.RemoveRange(Math.Min(at, bytes.Count), Math.Min(random.Next(1, 8), bytes.Count - Math.Min(at, bytes.Count)));
                        break;
                    default:
                        bytes.InsertRange(at, Text(pieces[random.Next(pieces.Length)]));
                        break;
                }
            }
            try
            {
                var read = SettingsText.Read(bytes.ToArray());
                // Accepting mangled bytes is fine as long as the result is a window that can be
                // had. The bytes are given in hex because they may not be valid text, and because
                // a case can't be drawn alone: its edits depend on all the draws before it.
                Assert.True(read.Plausible, $"seed {seed}, case {i}: {read} taken from {Convert.ToHexString(bytes.ToArray())}");
                Assert.Equal(read, SettingsText.Read(SettingsText.Write(read)));
            }
            catch (UnusableSettingsException)
            {
                // The one refusal.
            }
#pragma warning disable CA1031 // any other exception is the finding this looks for
            catch (Exception other)
#pragma warning restore CA1031
            {
                // A failed assertion inside the try is an exception too and lands here, so its
                // message is reported within this one.
                Assert.Fail($"seed {seed}, case {i}: {Convert.ToHexString(bytes.ToArray())} gave {other}");
            }
        }
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_set_aside_before_the_window_is_kept()
    {
        var storage = new MemoryStorage();
        byte[] kept = Text("{ \"width\": 1000, \"height\": 600 }");
        storage.Put("/data/settings.json", kept);
        // Only opening fails; the file can still be moved, which is what lets Load rescue it.
        storage.FailOpening("/data/settings.json");
        var log = new MemoryLog();
        var file = new SettingsFile(storage, log);

        Assert.Null(file.Load());
        Assert.Contains("kept as /data/settings.json.unreadable", Assert.Single(log.Lines).Text, StringComparison.Ordinal);
        // By now the old file has been moved away, so writing to its path destroys nothing.
        file.Save(new WindowSettings(800, 450));

        Assert.Equal(kept, storage.Read("/data/settings.json.unreadable"));
        // The storage goes on failing to open that path; what was written there is read as bytes.
        Assert.Equal(new WindowSettings(800, 450), SettingsText.Read(storage.Read("/data/settings.json")));
    }

    [Fact]
    public void A_file_that_can_be_neither_opened_nor_set_aside_is_never_written_over()
    {
        var storage = new MemoryStorage();
        byte[] kept = Text("{ \"width\": 1000, \"height\": 600 }");
        storage.Put("/data/settings.json", kept);
        storage.FailOpening("/data/settings.json");
        storage.FailMoving("/data/settings.json");
        var log = new MemoryLog();
        var file = new SettingsFile(storage, log);

        Assert.Null(file.Load());
        // With no copy set aside, the file at this path is the only one there is, so Save has to
        // give up the new window rather than write.
        file.Save(new WindowSettings(800, 450));

        Assert.Equal(kept, storage.Read("/data/settings.json"));
        // The list of paths also shows that no half-made copy or temporary file was left behind.
        Assert.Equal(["/data/settings.json"], storage.Paths);
        Assert.Contains("nor set aside", log.Lines[0].Text, StringComparison.Ordinal);
        Assert.Contains("could not be read or set aside", log.Lines[1].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly()
    {
        var log = new MemoryLog();
        Assert.Null(new SettingsFile(new MemoryStorage(), log).Load());
        // A first start is not an error: the result is null as for a damaged file, and only the
        // empty log tells the two apart.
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
        // Run returns only after the program has ended with code 0, so what it saves on leaving is
        // already in the file.
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(settings), StringComparison.Ordinal);

        Run(x, Path.Combine(dir, "full"), 1920, 1080, kept: true, data, game =>
        {
            Assert.Equal((1920, 1080), game.Geometry());
            // Going back to 1000x600 shows that the size from before full screen was kept through
            // the save and the restart, not replaced by the screen's.
            game.Toggle("alt+Return", (1000, 600));
            // Alt+Enter is the window's: the menu's Enter did not start a new game.
            Assert.DoesNotContain("Screen: SetGameParameters", game.Output, StringComparison.Ordinal);
        });
        string windowed = File.ReadAllText(settings);
        Assert.Contains("\"fullscreen\": false", windowed, StringComparison.Ordinal);

        Run(x, Path.Combine(dir, "given"), 800, 450, kept: false, data, game => Assert.Equal((800, 450), game.Geometry()));
        // The whole text is compared, so the 800x450 asked for on the command line left no trace
        // in the file.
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
            // Quitting properly is part of the check: the next run reads what this one saved on
            // its way out.
            Assert.Equal(0, game.QuitWith("Escape"));
        }
        finally
        {
            // Written in the finally block so that a failed check still leaves the game's own
            // output in the test's report.
            _output.WriteLine(game.Output);
            game.Dispose();
        }
    }
}
