using System.Globalization;
using System.Text.RegularExpressions;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.CharterResults;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.KeysPlayedGameTests;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A ten-date charter in the real window with the keyboard alone: C on the main menu, the length,
/// a code typed (one galaxy whatever the day, so the run is the same every time) and Start; jumps chosen with the arrows until a market sells what the credits
/// buy, a purchase, Ctrl+S and save and exit; a second run resumed from the charter screen by the
/// ring, a jump past the end refused on the map, End charter to the results at three window sizes;
/// then the journal the window wrote verified by the program, and a tampered copy refused. A
/// headless shadow on the same disk presses the same keys and says where everything is.
/// </summary>
[Collection(ShadowCollection.Name)]
public sealed partial class CharterByKeysWindowTests
{
    private const int Length = 10;

    /// <summary>A galaxy whose nearest stars sell what a new game's credits buy.</summary>
    private static readonly GalaxyCode Code = GalaxyCode.FromValue(20_261_231);

    private readonly ITestOutputHelper _output;

    public CharterByKeysWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_ten_date_charter_is_played_saved_resumed_refused_a_jump_ended_and_its_journal_verifies()
    {
        var (dir, data) = WindowTools.FreshFolders("charter-keys");
        var disk = new MemoryStorage();
        using var x = XSession.Start();

        var first = GameWindow.Open(x, Path.Combine(dir, "1-played"), 960, 540, "--data-dir", data);
        try
        {
            PlayToASave(first, Shadow(disk));
            Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n--- first run\n{first.Output}");
            first.Dispose();
        }

        string journal = Assert.Single(Directory.GetFiles(Path.Combine(data, "charters"), "*.journal"));
        var second = GameWindow.Open(x, Path.Combine(dir, "2-resumed"), 960, 540, "--data-dir", data);
        try
        {
            ResumeRefuseAndEnd(second, Shadow(disk), journal);
        }
        finally
        {
            _output.WriteLine($"--- second run\n{second.Output}");
            second.Dispose();
        }

        Verify(journal, dir);
    }

    /// <summary>A fresh run of the game headless on the shadow's disk, its clock on today's date as the window's is.</summary>
    private static ScreenDriver Shadow(MemoryStorage disk)
    {
        var shadow = new ScreenDriver(new SeededRandom(1), disk);
        shadow.Host.Clock.UtcNow = DateTime.UtcNow;
        return shadow;
    }

    private static void PlayToASave(GameWindow game, ScreenDriver shadow)
    {
        game.WaitForScreen(ScreenNames.Main);
        Thread.Sleep(300);
        Press(game, shadow, "c", Key.C, ScreenNames.Charter);
        Press(game, shadow, "Left", Key.Left);
        game.Type(Code.ToString());
        shadow.Host.Input.TypeText(Code.ToString());
        shadow.Host.Frame();
        game.Shot("01-charter", s => Lit(game, s, shadow.RectOf("Length 10"), Theme.Highlight, 60, "the chosen length")
            ?? Lit(game, s, shadow.RectOf("Code Text"), Theme.Text, 60, "the code typed in its field")
            ?? Lit(game, s, shadow.RectOf("Start"), Theme.Text, 60, "Start"));
        Press(game, shadow, "Return", Key.Enter, ScreenNames.NavControlGalaxy);
        var run = shadow.Game.Charter!;
        Assert.Equal((Code, Length), (run.Code, run.Length));

        TradeOnce(game, shadow);

        Press(game, shadow, "ctrl+s", Key.CtrlS);
        Assert.Equal("Game saved", shadow.Text("Notice Text"));
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.NavControlSolar);
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.NavControlGalaxy);
        Press(game, shadow, "q", Key.Q, ScreenNames.SaveExitScore);
        shadow.Host.PressKey(Key.Enter);
        game.Key("Return");
    }

    /// <summary>
    /// Jumps by the arrows to the nearest star not yet seen until one has a planet whose first offer
    /// the credits buy, then buys the most of it: the solar view's orbit, the market's ring, End, Enter.
    /// </summary>
    private static void TradeOnce(GameWindow game, ScreenDriver shadow)
    {
        var played = shadow.Game;
        var seen = new HashSet<int> { played.galaxy.IndexOf(played.currentStar!) };
        for (int jumps = 0; jumps < 5; jumps++)
        {
            var here = played.currentStar!;
            int next = Enumerable.Range(0, played.galaxy.Count)
                .Where(i => !seen.Contains(i) && played.galaxy[i].numOfPlanets > 0)
                .Where(i => played.starDate + Games.JumpCost(here, played.galaxy[i]) < Length - 1 && MapArrows.Reach(shadow, i))
                .OrderBy(i => Games.JumpCost(here, played.galaxy[i])).First();
            seen.Add(next);
            foreach (var arrow in MapArrows.To(shadow, next))
                Press(game, shadow, Name(arrow), arrow);
            Press(game, shadow, "j", Key.J, ScreenNames.NavControlSolar);

            var planets = played.currentStar!.planets;
            bool Buys(int p) => planets[p].sellList.Count > 0 && played.SetSliderParameters(p, 0, GameData.TransactionType.BUY).SliderMax >= 1;
            int market = Enumerable.Range(0, planets.Count).Where(Buys).DefaultIfEmpty(-1).First();
            if (market < 0)
            {
                Press(game, shadow, "Escape", Key.Escape, ScreenNames.NavControlGalaxy);
                continue;
            }
            var outwards = planets[market].orbit > planets[played.currentPlanet].orbit ? Key.Right : Key.Left;
            for (int i = 0; i < Limits.MostPlanets && played.currentPlanet != market; i++)
                Press(game, shadow, Name(outwards), outwards);
            Assert.Equal(market, played.currentPlanet);
            Press(game, shadow, "Return", Key.Enter, ScreenNames.OpsControlPlanet);
            Assert.Equal("buttonBuy1", shadow.Host.Platform.Ui.Focused?.Node.Name);
            float credits = played.credits;
            Press(game, shadow, "Return", Key.Enter, ScreenNames.SliderBuySell);
            Press(game, shadow, "End", Key.End);
            Press(game, shadow, "Return", Key.Enter, ScreenNames.OpsControlPlanet);
            Assert.True(played.credits < credits, "the purchase was made");
            return;
        }
        Assert.Fail("No star within reach had a market whose first offer 100 credits buy.");
    }

    private void ResumeRefuseAndEnd(GameWindow game, ScreenDriver shadow, string journal)
    {
        game.WaitForScreen(ScreenNames.Main);
        Thread.Sleep(300);
        Press(game, shadow, "c", Key.C, ScreenNames.Charter);
        for (int i = 0; i < 12 && shadow.Host.Platform.Ui.Focused?.Node.Name != "Resume"; i++)
            Press(game, shadow, "Tab", Key.Tab);
        Assert.Equal("Resume", shadow.Host.Platform.Ui.Focused?.Node.Name);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.NavControlGalaxy);

        // The time left is what the last save left, and the journal on disk says the run resumed from it.
        var lines = File.ReadAllLines(journal);
        var lastSave = lines.Last(l => l.Contains(" save ", StringComparison.Ordinal));
        float savedAt = float.Parse(DateOf().Match(lastSave).Groups[1].Value, CultureInfo.InvariantCulture);
        string left = string.Create(CultureInfo.InvariantCulture, $"Charter {Length} \u00b7 {Length - savedAt:F1} left");
        Assert.Equal(left, shadow.Text("charterLeft"));
        int saveNumber = int.Parse(lastSave.Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.StartsWith($"{saveNumber + 1} resume from={saveNumber} ", lines[^1], StringComparison.Ordinal);
        game.Shot("01-resumed", s => Lit(game, s, shadow.RectOf("charterLeft"), Theme.Highlight, 50, "the time left on the status bar"));

        // Jumps to the farthest star the arrows reach, until that one would arrive past the end.
        var played = shadow.Game;
        for (int jumps = 0; ; jumps++)
        {
            var here = played.currentStar!;
            int far = Enumerable.Range(0, played.galaxy.Count).Where(i => played.galaxy[i] != here && MapArrows.Reach(shadow, i))
                .MaxBy(i => Games.JumpCost(here, played.galaxy[i]));
            float arrival = played.starDate + Games.JumpCost(here, played.galaxy[far]);
            foreach (var arrow in MapArrows.To(shadow, far))
                Press(game, shadow, Name(arrow), arrow);
            if (arrival > Length)
            {
                Press(game, shadow, "j", Key.J);
                Assert.Equal(ScreenNames.NavControlGalaxy, shadow.Screen);
                Assert.Equal(CharterRules.JumpRefusal(Length, arrival), shadow.Text("Notice Text"));
                break;
            }
            Assert.True(jumps < 20, "the charter's time never ran short of a jump");
            Press(game, shadow, "j", Key.J, ScreenNames.NavControlSolar);
            Press(game, shadow, "Escape", Key.Escape, ScreenNames.NavControlGalaxy);
        }
        string refusal = shadow.Text("Notice Text");
        _output.WriteLine("refused: " + refusal);
        game.Shot("02-jump-refused", s => Lit(game, s, shadow.RectOf("Notice Text"), Theme.Warning, 100, "the refusal on the notice"), change: 0.002);

        Press(game, shadow, "ctrl+s", Key.CtrlS);
        Press(game, shadow, "e", Key.E);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.CharterResults);
        Assert.Null(played.Charter);
        var plot = shadow.Controller<CharterResultsEvents>().Graph.Plot.CanvasRect;
        foreach (var (width, height) in new[] { (960, 540), (1280, 720), (1920, 1080) })
        {
            if (game.Width != width)
                game.Resize(width, height);
            game.Rest();
            game.Shot($"03-results-{width}x{height}", s => Lit(game, s, plot, CreditsGraph.PlayerColor, 120, "the player's line in the graph")
                ?? Lit(game, s, plot, CreditsGraph.ParColor, 250, "par's line in the graph")
                ?? Lit(game, s, shadow.RectOf("Credits"), Theme.Text, 150, "the score"));
        }
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.Main);
        Assert.Equal(0, game.QuitWith("q"));
    }

    /// <summary>The program verifies the journal the window wrote, as its result line says, and refuses a copy with a purchase's units changed.</summary>
    private static void Verify(string journal, string dir)
    {
        var run = ProgramRun.Game(["--verify", journal]);
        Assert.True(run.ExitCode == 0, run.ToString());
        string result = File.ReadAllText(Path.ChangeExtension(journal, ".result")).Trim();
        Assert.Equal("Verified: " + result, run.Output.Trim());

        var lines = File.ReadAllLines(journal);
        int buy = Array.FindIndex(lines, l => l.Contains(" buy ", StringComparison.Ordinal));
        Assert.True(buy >= 0, "the journal has the purchase");
        var units = UnitsOf().Match(lines[buy]);
        int bought = int.Parse(units.Groups[1].Value, CultureInfo.InvariantCulture);
        lines[buy] = lines[buy].Replace(units.Value, string.Create(CultureInfo.InvariantCulture, $"units={bought - 1}"), StringComparison.Ordinal);
        string tampered = Path.Combine(dir, "tampered.journal");
        File.WriteAllText(tampered, string.Concat(lines.Select(l => l + "\n")));

        var refused = ProgramRun.Game(["--verify", tampered]);
        Assert.True(refused.ExitCode == JournalVerification.Refused, refused.ToString());
        Assert.StartsWith($"Move {lines[buy].Split(' ')[0]}: ", refused.Output, StringComparison.Ordinal);
    }

    [GeneratedRegex(@" date=(\S+)")]
    private static partial Regex DateOf();

    [GeneratedRegex(@"units=(\d+)")]
    private static partial Regex UnitsOf();
}
