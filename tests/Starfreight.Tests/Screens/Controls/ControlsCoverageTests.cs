using System.Globalization;
using System.Text;
using Starfreight.Charters;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.AlreadyOpen;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Crash;
using Starfreight.Screens.Log;
using Starfreight.Screens.Widgets;
using Starfreight.State;

namespace Starfreight.Tests.Screens.Controls;

/// <summary>
/// Every screen, built headless, takes only the keys its row of the controls names (with those
/// every screen takes): its buttons' shortcuts are its row's actions, a key outside the row
/// changes nothing on the screen, in the store or on the disk, and each key of the row does
/// something there. The probe compares what a frame leaves with and without the key.
/// </summary>
[Collection(StoreCollection.Name)]
public class ControlsCoverageTests
{
    /// <summary>A screen as a player finds it, the row of the controls it holds to, and how to get there from a fresh boot.</summary>
    public sealed record Situation(string Name, ScreenControls Row, Func<HeadlessHost> Open)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Situation> Situations =>
    [
        new("the main menu", ControlTable.MainMenu.Row, () => Booted().Host),
        new("the new-game question", ControlTable.NewGame.Row, () => Opened(ScreenNames.SetGameParameters, inGame: false)),
        new("the load screen", ControlTable.LoadGame.Row, () => Opened(ScreenNames.LoadGame, inGame: false)),
        new("the charter screen", ControlTable.Charter.Row, () => Opened(ScreenNames.Charter, inGame: false)),
        new("the charter screen with a code half typed", ControlTable.Charter.Row, HalfTypedCode),
        new("the galaxy map", ControlTable.GalaxyMap.Row, () => Opened(ScreenNames.NavControlGalaxy)),
        new("the galaxy map with every market known and another star selected", ControlTable.GalaxyMap.Row, AwayFromAKnownRun),
        new("the solar view", ControlTable.SolarView.Row, () => Opened(ScreenNames.NavControlSolar)),
        new("the solar view on the outermost planet", ControlTable.SolarView.Row, OnOutermostPlanet),
        new("the market", ControlTable.Market.Row, () => Opened(ScreenNames.OpsControlPlanet)),
        new("the market with the ring on its last offer", ControlTable.Market.Row, () => RingOn(Opened(ScreenNames.OpsControlPlanet), "buttonSell3")),
        new("the trade screen, its slider half way", ControlTable.Trade.Row, () => HalfwayTrade()),
        new("the trade screen with the ring on an offer", ControlTable.Trade.Row, () => RingOn(HalfwayTrade(), "buttonT1")),
        new("the cargo hold", ControlTable.CargoHold.Row, () => Opened(ScreenNames.OpsInventoryControl)),
        new("the galaxy map in a charter", ControlTable.GalaxyMap.Row, () => Opened(ScreenNames.NavControlGalaxy, charter: true)),
        new("the solar view in a charter", ControlTable.SolarView.Row, () => Opened(ScreenNames.NavControlSolar, charter: true)),
        new("the market in a charter", ControlTable.Market.Row, () => Opened(ScreenNames.OpsControlPlanet, charter: true)),
        new("the trade screen in a charter, its slider half way", ControlTable.Trade.Row, () => HalfwayTrade(charter: true)),
        new("the cargo hold in a charter", ControlTable.CargoHold.Row, () => Opened(ScreenNames.OpsInventoryControl, charter: true)),
        new("the trade log in a charter", ControlTable.TradeLog.Row, () => Opened(ScreenNames.Log, charter: true)),
        new("the end-charter question over the map", ControlTable.EndCharterDialog.Row, AskedToEndCharter),
        new("a long trade log, scrolled to its middle", ControlTable.TradeLog.Row, ScrolledLog),
        new("the save-and-exit screen", ControlTable.SaveAndExit.Row, () => Opened(ScreenNames.SaveExitScore)),
        new("the options, the volume half way", ControlTable.Options.Row, () => HalfVolume(Opened(ScreenNames.Options, inGame: false))),
        new("the keys", ControlTable.OptionsKeys.Row, () => Opened(ScreenNames.OptionsKeys, inGame: false)),
        new("the charter's results", ControlTable.Results.Row, () => EndedCharters.OnResults(EndedCharters.ParsPlay()).Host),
        new("the records", ControlTable.Records.Row, () => OnFromResults("Records")),
        new("the records of the middle length", ControlTable.Records.Row, () => OnFromResults("Records", then: "Length 30")),
        new("par's route on its second star", ControlTable.ParRoute.Row, () => OnFromResults("Pars Route", then: "Next")),
        new("the close question over the map", ControlTable.CloseDialog.Row, AskedToClose),
        new("the crash screen", ControlTable.Crash.Row, Crashed),
        new("the second copy's notice", ControlTable.AlreadyOpen.Row, AlreadyOpen),
        new("the widget bench", ControlTable.WidgetBench.Row, WidgetBench),
    ];

    [Fact]
    public void Every_screen_of_the_game_has_its_row()
    {
        var rows = AllSituations().Select(s => s.Row).ToList();
        Assert.Superset(new HashSet<string>([.. ScreenNames.All, CrashLayout.ScreenName, AlreadyOpenLayout.ScreenName, WidgetsLayout.ScreenName]),
            rows.SelectMany(r => r.Screens).ToHashSet());
        // Each row but every screen's is held to on a screen of its own below.
        Assert.Equal(ControlTable.Rows.Except([ControlTable.EveryScreen.Row]).Select(r => r.Title).Order(StringComparer.Ordinal),
            rows.Select(r => r.Title).Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void Each_buttons_shortcuts_are_the_keys_of_an_action_in_its_screens_row(Situation situation)
    {
        var host = situation.Open();
        var actions = Actions(situation.Row).ToList();
        int keyed = 0;
        foreach (var button in Buttons(host))
        {
            if (button.Shortcuts.Count == 0)
                continue;
            keyed++;
            Assert.True(actions.Any(a => a.Shortcuts.SequenceEqual(button.Shortcuts)),
                $"On {situation}, button '{button.Node.Name}' takes {string.Join(", ", button.Shortcuts)}, which no action in the row '{situation.Row.Title}' has.");
        }
        // A screen whose row names no key has no button that takes one.
        if (situation.Row.Phrases.Count == 0)
            Assert.Equal(0, keyed);
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_key_outside_a_screens_row_changes_nothing(Situation situation)
    {
        string untouched = Played(situation, press: null);
        Assert.Equal(untouched, Played(situation, press: null));

        var escaped = new List<string>();
        foreach (var key in Enum.GetValues<Key>())
        {
            foreach (bool shift in (bool[])[false, true])
            {
                var press = new KeyPress(key, shift);
                if (Actions(situation.Row).Any(a => a.Matches(press, new KeyChoices())))
                    continue;
                string after = Played(situation, press);
                if (after != untouched)
                    escaped.Add(KeyNames.Of(press) + ":\n" + FirstDifference(untouched, after));
            }
        }
        Assert.True(escaped.Count == 0, $"On {situation}, keys that its row '{situation.Row.Title}' does not name do something:\n" + string.Join("\n", escaped));
    }

    public static TheoryData<string> Rows => [.. AllSituations().Select(s => s.Row.Title).Distinct()];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_key_of_a_screens_row_does_something_on_it(string title)
    {
        // Some keys act only in some states (the ring at the top goes no higher): each acts in one
        // of the row's situations at least, so the row names no key its screen does not take.
        var situations = AllSituations().Where(s => s.Row.Title == title).ToList();
        var idle = situations[0].Row.Actions.SelectMany(a => a.Keys).Distinct().ToList();
        foreach (var situation in situations)
        {
            string untouched = Played(situation, press: null);
            idle.RemoveAll(key => Played(situation, key) != untouched);
        }
        Assert.True(idle.Count == 0, $"Keys the row '{title}' names do nothing on {string.Join(" or ", situations)}: " + string.Join(", ", idle.Select(KeyNames.Of)));
    }

    private static IEnumerable<Situation> AllSituations() => ((IEnumerable<object[]>)Situations).Select(s => (Situation)s[0]);

    private static IEnumerable<PlayerAction> Actions(ScreenControls row) =>
        row.Actions.Concat(ControlTable.EveryScreen.Row.Actions);

    /// <summary>The situation's screen after one more frame, with the key pressed in it or none: all it shows, the store and the disk.</summary>
    private static string Played(Situation situation, KeyPress? press)
    {
        var host = situation.Open();
        // The player is on the keys already, so that what tells them apart from the pointer (the
        // solar view's hint) shows the same with or without the key: F11, which the window keeps,
        // tells the input so without a frame.
        host.Input.PressKey(Key.F11);
        host.Input.EndFrame();
        if (press is { } key)
            host.PressKey(key.Key, key.Shift);
        else
            host.Frame();
        host.Frame();
        return Snapshot(host);
    }

    private static List<Button> Buttons(HeadlessHost host)
    {
        var found = new List<Button>();
        var modal = host.Platform.Ui.Modal;
        host.Screens.Active!.Walk(node =>
        {
            if (node.Button is { } button && (modal is null || !host.Platform.Ui.Blocked(node)))
                found.Add(button);
        });
        return found;
    }

    private static string Snapshot(HeadlessHost host)
    {
        var text = new StringBuilder();
        var ui = host.Platform.Ui;
        text.AppendLine(CultureInfo.InvariantCulture, $"screen {host.Screen} next {host.Screens.PendingScreen} quit {host.Application.QuitRequested} crashed {host.Application.Crashed}");
        text.AppendLine(CultureInfo.InvariantCulture, $"focus {ui.Focused?.Node.Name} modal {ui.Modal?.Name} sounds {host.Sound.Played.Count}");
        var options = host.Platform.Options;
        text.AppendLine(CultureInfo.InvariantCulture, $"options {options.Volume} {options.Muted} {options.StillSky} {options.LargeText} {options.Display.FullscreenAsked} {options.Display.SizeAsked} {string.Join(",", options.Keys.Chosen)}");
        if (host.Platform.Storage is MemoryStorage disk)
        {
            foreach (string path in disk.Paths.Order(StringComparer.Ordinal))
                text.AppendLine(CultureInfo.InvariantCulture, $"file {path} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(disk.Read(path)))}");
        }
        if (GameData.dataControl is { } game)
        {
            text.AppendLine(CultureInfo.InvariantCulture,
                $"game {game.credits} {game.starDate} {game.currentStar?.name} {game.currentPlanet} {game.LastScene} {game.buysellType} {game.buysellItem} {game.tonnageInventory} {game.shipInventory.Count} {game.transactionLogEntries.Count} {game.HasUnsavedChanges()}");
        }
        host.Screens.Active?.Walk(node => Describe(text, node));
        return text.ToString();
    }

    private static void Describe(StringBuilder text, Node node)
    {
        text.Append(CultureInfo.InvariantCulture, $"{Path(node)} {node.Active} {node.WorldPosition} {node.LocalScale} {node.Size}");
        if (node.Label is { } label)
            text.Append(CultureInfo.InvariantCulture, $" label '{label.Text}' {label.Color}");
        if (node.Button is { } button)
            text.Append(CultureInfo.InvariantCulture, $" button {button.Interactable} {button.LooksDisabled} {button.Focused}");
        if (node.Slider is { } slider)
            text.Append(CultureInfo.InvariantCulture, $" slider {slider.Value} {slider.MinValue} {slider.MaxValue}");
        if (node.Sprite is { } sprite)
            text.Append(CultureInfo.InvariantCulture, $" sprite {sprite.Color} {sprite.Image}");
        text.AppendLine();
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private static string FirstDifference(string before, string after)
    {
        var a = before.Split('\n');
        var b = after.Split('\n');
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i])
                return "  was: " + a[i] + "\n  now: " + b[i];
        }
        return "  the screen has " + (b.Length - a.Length) + " lines more";
    }

    private static ScreenDriver Booted() => new(new SeededRandom(5), new MemoryStorage());

    /// <summary>A screen of a new game, in orbit round a planet with a market, with a long trade log; or of no game yet.</summary>
    private static HeadlessHost Opened(string screen, Action<GameData>? before = null, bool inGame = true, float credits = Limits.OpeningCredits, bool charter = false)
    {
        var driver = Booted();
        if (inGame)
        {
            var game = driver.Game;
            if (charter)
                game.StartCharter(GalaxyCode.FromValue(12_345), 30, HeadlessHost.TestVersion, driver.Host.Clock.UtcNow);
            else
                game.StartNewGame();
            game.currentStar = game.galaxy.First(s => s.planets.Any(p => p.sellList.Count > 0));
            game.currentPlanet = game.currentStar.planets.FindIndex(p => p.sellList.Count > 0);
            game.credits = credits;
            var market = game.GetPlanet(game.currentPlanet);
            for (int i = 0; i < 30; i++)
                game.transactionLogEntries.Add(new TransactionLogEntry(i, "P" + i.ToString(CultureInfo.InvariantCulture), market.buyList, market.sellList));
            // The hold and the log go back to the map.
            game.LastScene = ScreenNames.NavControlGalaxy;
            before?.Invoke(game);
        }
        driver.Open(screen);
        return driver.Host;
    }

    private static HeadlessHost HalfVolume(HeadlessHost host)
    {
        host.Platform.Options.Volume = PlayerOptions.MaxVolume / 2;
        return host;
    }

    /// <summary>The best run known starts here; the selection is on another star, which the run's key takes it from.</summary>
    private static HeadlessHost AwayFromAKnownRun()
    {
        var host = Opened(ScreenNames.NavControlGalaxy, KnowEveryMarket);
        host.PressKey(ControlTable.GalaxyMap.StarUp.Keys[0].Key);
        host.PressKey(ControlTable.GalaxyMap.StarLeft.Keys[0].Key);
        Assert.NotEqual(GameData.dataControl!.currentStar!.name, host.Find("Selected Name").Label!.Text);
        return host;
    }

    /// <summary>Every market of the galaxy in the trade log and an empty hold, so that the log knows a run to make from here.</summary>
    private static void KnowEveryMarket(GameData game)
    {
        game.shipInventory.Clear();
        game.tonnageInventory = 0;
        game.credits = 10_000;
        var here = (game.currentStar, game.currentPlanet);
        game.transactionLogEntries.Clear();
        foreach (var star in game.galaxy)
        {
            game.currentStar = star;
            for (int p = 0; p < star.planets.Count; p++)
            {
                if (star.planets[p].buyList.Count > 0)
                    game.AddToTransactionList(p);
            }
        }
        (game.currentStar, game.currentPlanet) = here;
    }

    /// <summary>The orbits are drawn as the view opens: the selection walks out to the last.</summary>
    private static HeadlessHost OnOutermostPlanet()
    {
        var host = Opened(ScreenNames.NavControlSolar);
        for (int i = 0; i < Limits.MostPlanets; i++)
            host.PressKey(ControlTable.SolarView.OrbitOut.Keys[0].Key);
        return host;
    }

    private static HeadlessHost RingOn(HeadlessHost host, string button)
    {
        host.Platform.Ui.Focus(host.Find(button).Button);
        host.Frame();
        return host;
    }

    // Half way, every key that moves the slider or the list has room to: one that escaped the row would show.
    private static HeadlessHost ScrolledLog()
    {
        var host = Opened(ScreenNames.Log);
        host.Find("LogScroller").GetBehaviour<ListScroller>()!.ScrollTo(10);
        host.Frame();
        return host;
    }

    private static HeadlessHost HalfwayTrade(bool charter = false)
    {
        var host = Opened(ScreenNames.SliderBuySell, credits: 100_000, charter: charter);
        var slider = host.Find("SliderAmount").Slider!;
        Assert.True(slider.MaxValue >= 20, "The trade needs room for ten units either way.");
        slider.Value = MathF.Floor(slider.MaxValue / 2);
        host.Frame();
        return host;
    }

    /// <summary>A few characters in the field, so that erasing has one to take and the galaxy above is there to go to.</summary>
    private static HeadlessHost HalfTypedCode()
    {
        var host = Opened(ScreenNames.Charter, inGame: false);
        host.Input.TypeText("7K3");
        host.Frame();
        return host;
    }

    private static HeadlessHost AskedToEndCharter()
    {
        var host = Opened(ScreenNames.NavControlGalaxy, charter: true);
        host.PressKey(ControlTable.Playing.EndCharter.Keys[0].Key);
        Assert.NotNull(host.Platform.Ui.Modal);
        return host;
    }

    private static HeadlessHost AskedToClose()
    {
        var host = Opened(ScreenNames.NavControlGalaxy);
        GameData.dataControl!.starDate += 1;
        host.RequestClose();
        Assert.NotNull(host.Platform.Ui.Modal);
        return host;
    }

    private sealed class FailOnce : Behaviour
    {
        private bool _failed;

        protected override void Update()
        {
            if (_failed)
                return;
            _failed = true;
            throw new InvalidOperationException("a fault for the crash screen");
        }
    }

    /// <summary>A screen the charter's results lead to, opened by its button there (and a button pressed on it).</summary>
    private static HeadlessHost OnFromResults(string button, string? then = null)
    {
        var driver = EndedCharters.OnResults(EndedCharters.ParsPlay());
        driver.Press(button);
        if (then is not null)
            driver.Press(then);
        return driver.Host;
    }

    private static HeadlessHost Crashed()
    {
        var host = Opened(ScreenNames.NavControlGalaxy);
        CrashLayout.Install(host.Platform);
        host.Screens.Active!.CreateNode("Fault").AddBehaviour(new FailOnce());
        host.Frames(2);
        Assert.Equal(CrashLayout.ScreenName, host.Screen);
        return host;
    }

    private static HeadlessHost AlreadyOpen()
    {
        GameData.dataControl = null;
        var host = new HeadlessHost(new SeededRandom(5), new MemoryStorage());
        AlreadyOpenLayout.Open(host.Platform, "/data");
        host.Frame();
        return host;
    }

    private static HeadlessHost WidgetBench()
    {
        GameData.dataControl = null;
        var host = new HeadlessHost(new SeededRandom(5), new MemoryStorage());
        StarfreightGame.Boot(host.Platform, GameStart.Widgets);
        host.Frame();
        return host;
    }
}
