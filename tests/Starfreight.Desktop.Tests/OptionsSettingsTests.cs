/*
 * Tests how player options survive the trip through settings.json, using in-memory storage and a
 * log that keeps its lines. Some tests put hand-written JSON in the storage and load it; others
 * save a settings record and load it back with a second SettingsFile on the same storage. Options
 * then reach a game in a separate step, ApplyTo, which takes a log of its own, so a complaint can
 * come from the load or from the applying. The window's size travels in the same file and must
 * come through even when the options are damaged.
 */
using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.TestKit;

namespace Starfreight.Desktop.Tests;

/// <summary>The options kept in settings.json: read back whole, and a damaged value costs only itself, with a line in the log.</summary>
public class OptionsSettingsTests
{
    /// <summary>
    /// Members without the outer braces, so each test can splice them in front of its own options.
    /// </summary>
    private const string Window = "\"width\": 1000, \"height\": 600";

    /// <summary>
    /// Hands back the log the load wrote to, so a test can pass the same one to ApplyTo and count
    /// the lines of both steps together.
    /// </summary>
    private static (WindowSettings? Read, MemoryLog Log) Load(string json)
    {
        var storage = new MemoryStorage();
        storage.Put("/data/settings.json", System.Text.Encoding.UTF8.GetBytes(json));
        var log = new MemoryLog();
        return (new SettingsFile(storage, log).Load(), log);
    }

    [Fact]
    public void Options_written_are_read_back_and_given_to_the_game()
    {
        var chosen = new PlayerOptions { Volume = 40, Muted = true, StillSky = true, LargeText = true };
        chosen.Keys.Choose("Galaxy map/jump", new KeyPress(Key.K));
        var storage = new MemoryStorage();
        new SettingsFile(storage, new MemoryLog()).Save(new WindowSettings(1000, 600) with { Options = OptionsSettings.Of(chosen) });

        var read = new SettingsFile(storage, new MemoryLog()).Load()!.Options!;
        var log = new MemoryLog();
        // Starts from defaults, so each value checked below must have come through the file.
        var game = new PlayerOptions();
        read.ApplyTo(game, log);

        Assert.Equal(OptionsSettings.Of(chosen), read);
        Assert.Equal((40, true, true, true), (game.Volume, game.Muted, game.StillSky, game.LargeText));
        Assert.Equal(chosen.Keys.Chosen, game.Keys.Chosen);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("\"volume\": 55", "volume")]           // not a step of ten
    [InlineData("\"volume\": \"loud\"", "volume")]     // a word for a number
    [InlineData("\"volume\": 1e99", "volume")]
    [InlineData("\"muted\": \"yes\"", "muted")]
    [InlineData("\"stillSky\": 1", "stillSky")]
    [InlineData("\"textSize\": \"huge\"", "textSize")]
    [InlineData("\"keys\": [\"K\"]", "keys")]
    [InlineData("\"keys\": { \"Galaxy map/jump\": 7 }", "keys")]
    [InlineData("\"keys\": { \"No such action\": \"K\" }", "keys")]
    [InlineData("\"keys\": { \"Galaxy map/jump\": \"NoSuchKey\" }", "keys")]
    public void A_damaged_or_foreign_value_gives_its_default_and_one_line_and_the_rest_are_kept(string damaged, string name)
    {
        // The damaged member comes last and, except for keys, repeats a good one: with volume, the
        // object holds 30 and then 55. The later value must count, or the test would find 30
        // instead of the default.
        var (read, log) = Load($"{{ {Window}, \"options\": {{ \"muted\": true, \"stillSky\": true, \"textSize\": \"large\", \"volume\": 30, {damaged} }} }}");

        Assert.NotNull(read);
        var game = new PlayerOptions();
        read.Options!.ApplyTo(game, log);
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{name}\"", line.Text, StringComparison.Ordinal);
        Assert.Equal(LogLevel.Error, line.Level);
        var defaults = new PlayerOptions();
        Assert.Equal(name == "volume" ? defaults.Volume : 30, game.Volume);
        // The good value is true and the default false, so only the damaged name may read false.
        Assert.Equal(name != "muted", game.Muted);
        Assert.Equal(name != "stillSky", game.StillSky);
        Assert.Equal(name != "textSize", game.LargeText);
        // The window's part of the file is kept as it was.
        Assert.Equal((1000, 600), (read.Width, read.Height));
    }

    [Theory]
    [InlineData("\"options\": 5")]
    [InlineData("\"options\": null")]
    [InlineData("\"options\": [1, 2]")]
    public void Options_that_are_no_set_of_choices_give_every_default(string options)
    {
        var (read, log) = Load($"{{ {Window}, {options} }}");

        Assert.NotNull(read);
        var game = new PlayerOptions();
        // Options may be null here; the game is then left untouched, which the change count of
        // zero accepts too.
        read.Options?.ApplyTo(game, log);
        Assert.Equal(0, game.Changes);
        Assert.True(log.Lines.Count <= 1);
    }

    /// <summary>
    /// The fuzzers' finding: a key given under a name of 6,000 backquotes read (6 kB) and was written
    /// back escaped, six bytes a character, longer than any settings the reader takes, so the next
    /// start set the whole file aside.
    /// </summary>
    [Fact]
    public void Settings_read_are_written_back_as_the_next_start_reads_them()
    {
        var storage = new MemoryStorage();
        // At one byte each the name takes 6,000 bytes; escaped at six bytes each it would take
        // 36,000.
        string name = new('`', 6000);
        storage.Put("/data/settings.json", System.Text.Encoding.UTF8.GetBytes($"{{ {Window}, \"options\": {{ \"keys\": {{ \"{name}\": \"K\" }} }} }}"));
        var read = new SettingsFile(storage, new MemoryLog()).Load();
        Assert.NotNull(read);
        new SettingsFile(storage, new MemoryLog()).Save(read! with { Options = read.Options! with { Problems = [] } });

        var log = new MemoryLog();
        var again = new SettingsFile(storage, log).Load();

        Assert.True(again is not null, string.Join("\n", log.Lines));
        Assert.Equal((1000, 600), (again!.Width, again.Height));
        // The name belongs to no action, so its key must be gone by the second load, leaving an
        // empty set rather than null.
        Assert.Empty(again.Options!.Keys!);
    }

    [Fact]
    public void Options_read_with_a_problem_are_written_again_mended()
    {
        var (read, log) = Load($"{{ {Window}, \"options\": {{ \"volume\": \"loud\" }} }}");
        Assert.True(read is not null, string.Join("\n", log.Lines));
        var mended = read! with { Options = OptionsSettings.Of(new PlayerOptions()) };

        // Only Options was replaced, so the difference must lie there: settings read with a
        // problem don't compare equal to mended ones.
        Assert.NotEqual(read, mended);
        // An unchanged copy is equal, which shows that the inequality above isn't just two
        // separate objects being compared by reference.
        Assert.Equal(mended, mended with { });
    }
}
