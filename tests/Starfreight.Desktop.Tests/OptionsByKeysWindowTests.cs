using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Options;
using Starfreight.Screens.Ui;
using Starfreight.TestKit;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.KeysPlayedGameTests;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The options played in the real window with the keyboard alone. A first run at 960×540: O on the
/// main menu, the volume down and up, M to mute and unmute (its word shown), the sky stilled, large
/// text, and on the keys screen the cargo hold given H; then a new game, where H opens the hold and
/// I no longer does, and save and exit. A second run at 1920×1080 starts with large text and a still
/// sky, restores the keys' defaults, and I opens the hold again while H does not. Every screen
/// visited with large text is shot at both sizes. A headless shadow presses the same keys.
/// </summary>
[Collection(ShadowCollection.Name)]
public sealed class OptionsByKeysWindowTests
{
    private const string HoldAction = "Galaxy map/cargo hold";

    private readonly ITestOutputHelper _output;

    public OptionsByKeysWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_options_are_chosen_by_keys_a_remapped_key_works_on_the_map_and_all_survive_a_restart()
    {
        var (dir, data) = WindowTools.FreshFolders("options-keys");
        string settings = Path.Combine(data, "settings.json");
        var disk = new MemoryStorage();
        using var x = XSession.Start();

        float normalHeight, largeHeight;
        var first = GameWindow.Open(x, Path.Combine(dir, "1-960x540"), 960, 540, "--seed", "1", "--data-dir", data);
        try
        {
            (normalHeight, largeHeight) = ChooseOptions(first, Shadow(disk));
            Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n--- first run\n{first.Output}");
            first.Dispose();
        }
        string kept = File.ReadAllText(settings);
        _output.WriteLine(kept);
        foreach (string part in new[] { "\"textSize\": \"large\"", "\"stillSky\": true", "\"muted\": false", "\"volume\": 100", $"\"{HoldAction}\": \"H\"" })
            Assert.Contains(part, kept, StringComparison.Ordinal);

        var second = GameWindow.Open(x, Path.Combine(dir, "2-1920x1080"), 1920, 1080, "--seed", "1", "--data-dir", data);
        try
        {
            var shadow = Shadow(disk);
            shadow.Host.Platform.Options.LargeText = shadow.Host.Platform.Options.StillSky = true;
            shadow.Host.Platform.Options.Keys.Choose(HoldAction, new KeyPress(Key.H));
            RestoreDefaults(second, shadow, largeHeight);
            Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"--- second run\n{second.Output}");
            second.Dispose();
        }
        kept = File.ReadAllText(settings);
        Assert.Contains("\"textSize\": \"large\"", kept, StringComparison.Ordinal);
        Assert.DoesNotContain(HoldAction, kept, StringComparison.Ordinal);
        _output.WriteLine($"the volume's text is {normalHeight:F1} canvas units high with normal text, {largeHeight:F1} with large");
    }

    private static ScreenDriver Shadow(MemoryStorage disk) => new(new SeededRandom(1), disk);

    /// <summary>The first run; gives the volume's text height, in canvas units, with normal and with large text.</summary>
    private static (float Normal, float Large) ChooseOptions(GameWindow game, ScreenDriver shadow)
    {
        var options = shadow.Host.Platform.Options;
        game.WaitForScreen(ScreenNames.Main);
        Thread.Sleep(300);
        Press(game, shadow, "o", Key.O, ScreenNames.Options);
        game.Rest();
        var volume = shadow.RectOf("Volume");
        var shot = game.Shot("01-options-normal", s => Lit(game, s, volume, Theme.Text, 100, "the volume's text"));
        float normal = TextHeight(game, shot, volume);

        Press(game, shadow, "bracketleft", Key.LeftBracket);
        Assert.Equal("Volume: 90", shadow.Text("Volume"));
        var quieter = game.Shot("02-volume-90", s => Changed(game, s, shot, volume, "the volume's text"), change: 0);
        Press(game, shadow, "bracketright", Key.RightBracket);
        Assert.Equal(("Volume: 100", 100), (shadow.Text("Volume"), options.Volume));
        game.Shot("03-volume-100", s => Changed(game, s, quieter, volume, "the volume's text"), change: 0);

        Press(game, shadow, "m", Key.M);
        Assert.True(options.Muted);
        Assert.Equal(("Sound off", "Sound: Muted"), (shadow.Find("MuteShown").Children[0].Label!.Text, shadow.Find("Mute").Button!.Caption!.Text));
        game.Shot("04-muted", s => Lit(game, s, MuteKey.ShownAt, Theme.NoticeFill, 6000, "the mute's panel")
            ?? Lit(game, s, MuteKey.ShownAt, Theme.Text, 150, "\"Sound off\""), change: 0);
        Press(game, shadow, "m", Key.M);
        Assert.False(options.Muted);
        Assert.Equal("Sound: On", shadow.Find("Mute").Button!.Caption!.Text);

        // The sky twinkles until it is stilled; then two frames a second apart are the same.
        Thread.Sleep((int)(MuteKey.ShownSeconds * 1000) + 200);
        Assert.True(SkyMoves(game, "05-sky-twinkling"), "the sky stood still before it was stilled");
        Press(game, shadow, "s", Key.S);
        Assert.True(options.StillSky);
        Assert.False(SkyMoves(game, "06-sky-still"), "the sky moved after it was stilled");

        Press(game, shadow, "t", Key.T);
        Assert.True(options.LargeText);
        var large = game.Shot("07-options-large", s => Lit(game, s, volume, Theme.Text, 120, "the volume's text"), change: 0.001);
        float largeHeight = TextHeight(game, large, volume);
        Assert.True(largeHeight >= normal * 1.15f, $"large text is {largeHeight:F1} canvas units high, normal {normal:F1}");

        Press(game, shadow, "k", Key.K, ScreenNames.OptionsKeys);
        GiveTheHoldH(game, shadow);
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.Options);
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.Main);
        ShotOfMain(game, shadow, "10-main");
        NewGame(game, shadow);

        // On the map I no longer opens the hold; H does.
        Unheard(game, shadow, "i", Key.I);
        Press(game, shadow, "h", Key.H, ScreenNames.OpsInventoryControl);
        ShotOfHold(game, shadow, "13-hold-by-h");
        SaveAndExit(game, shadow, "14-save-exit");
        return (normal, largeHeight);
    }

    private static void RestoreDefaults(GameWindow game, ScreenDriver shadow, float largeHeight)
    {
        game.WaitForScreen(ScreenNames.Main);
        Thread.Sleep(300);
        // Wholly on the X screen, so that its screenshots are whole and the pointer reaches all of it.
        var (left, top) = game.Place();
        var screen = game.ScreenSize();
        Assert.True(left >= 0 && top >= 0 && left + game.Width <= screen.Width && top + game.Height <= screen.Height,
            $"the window at ({left}, {top}), {game.Width}×{game.Height}, runs off the {screen.Width}×{screen.Height} screen");
        game.Rest();
        ShotOfMain(game, shadow, "01-main");
        Assert.False(SkyMoves(game, "02-sky-still"), "the sky moved in the second run");

        Press(game, shadow, "o", Key.O, ScreenNames.Options);
        var volume = shadow.RectOf("Volume");
        var shot = game.Shot("03-options", s => Lit(game, s, volume, Theme.Text, 120, "the volume's text")
            ?? Lit(game, s, shadow.RectOf("TextSize"), Theme.Text, 120, "\"Text: Large\""));
        Assert.Equal(("Text: Large", "Still sky: On"), (shadow.Find("TextSize").Button!.Caption!.Text, shadow.Find("StillSky").Button!.Caption!.Text));
        float height = TextHeight(game, shot, volume);
        Assert.True(Math.Abs(height - largeHeight) <= 2.5f, $"the volume's text is {height:F1} canvas units high in the second run, {largeHeight:F1} in the first");

        Press(game, shadow, "k", Key.K, ScreenNames.OptionsKeys);
        var slot = TurnToTheMap(game, shadow);
        Assert.Equal("Cargo hold: H", slot.Caption!.Text);
        Press(game, shadow, "d", Key.D);
        Assert.Equal("Cargo hold: I", slot.Caption!.Text);
        game.Shot("09-keys-restored", s => Lit(game, s, shadow.RectOf("KeysMessage"), Theme.Good, 150, "the defaults' message"), change: 0.001);
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.Options);
        Press(game, shadow, "Escape", Key.Escape, ScreenNames.Main);
        NewGame(game, shadow);

        Unheard(game, shadow, "h", Key.H);
        Press(game, shadow, "i", Key.I, ScreenNames.OpsInventoryControl);
        ShotOfHold(game, shadow, "13-hold-by-i");
        SaveAndExit(game, shadow, "14-save-exit");
    }

    /// <summary>On the keys screen: to the galaxy map's keys, the cargo hold's button, and H for it.</summary>
    private static void GiveTheHoldH(GameWindow game, ScreenDriver shadow)
    {
        var slot = TurnToTheMap(game, shadow);
        Press(game, shadow, "Return", Key.Enter);
        Assert.NotNull(shadow.Find("KeysEvents").GetBehaviour<KeysEvents>()!.Awaiting);
        Press(game, shadow, "h", Key.H);
        Assert.Equal("Cargo hold: H", slot.Caption!.Text);
        Assert.Equal("\"cargo hold\" is now H.", shadow.Text("KeysMessage"));
        game.Shot("09-keys-hold-is-h", s => Lit(game, s, shadow.RectOf("KeysMessage"), Theme.Good, 150, "the new key's message")
            ?? Lit(game, s, slot.Node.CanvasRect, Theme.Text, 200, "the cargo hold's button"), change: 0.001);
    }

    /// <summary>Turns the keys screen to the galaxy map's row and takes the ring to the cargo hold's button; that button.</summary>
    private static Button TurnToTheMap(GameWindow game, ScreenDriver shadow)
    {
        var keys = shadow.Find("KeysEvents").GetBehaviour<KeysEvents>()!;
        game.Shot("08-keys", s => Lit(game, s, shadow.RectOf("Slot0"), Theme.Text, 150, "the first action's button"), change: 0.001);
        for (int i = 0; i < 10 && keys.Row.Title != "Galaxy map"; i++)
            Press(game, shadow, "Next", Key.PageDown);
        Assert.Equal("Galaxy map", keys.Row.Title);
        var slot = keys.slots.First(s => s.Caption!.Text.StartsWith("Cargo hold: ", StringComparison.Ordinal));
        for (int i = 0; i < KeysLayout.Slots + 6 && shadow.Host.Platform.Ui.Focused != slot; i++)
            Press(game, shadow, "Tab", Key.Tab);
        Assert.Same(slot, shadow.Host.Platform.Ui.Focused);
        return slot;
    }

    private static void NewGame(GameWindow game, ScreenDriver shadow)
    {
        Press(game, shadow, "n", Key.N, ScreenNames.SetGameParameters);
        game.Rest();
        game.Shot("11-new-game", s => Lit(game, s, shadow.RectOf("Yes"), Theme.Text, 60, "Yes"));
        Press(game, shadow, "Return", Key.Enter, ScreenNames.NavControlGalaxy);
        game.Shot("12-map", s => Lit(game, s, new Rect(16, 56, 648, 648), Color.Green, 40, "the cursor on the current star")
            ?? Lit(game, s, shadow.RectOf("Trader"), Theme.Text, 100, "the trader's panel"));
    }

    private static void ShotOfMain(GameWindow game, ScreenDriver shadow, string name) =>
        game.Shot(name, s => Lit(game, s, shadow.RectOf("Options"), Theme.Text, 60, "the Options button"));

    private static void ShotOfHold(GameWindow game, ScreenDriver shadow, string name) =>
        game.Shot(name, s => Lit(game, s, shadow.Find("InventoryList").Children[0].CanvasRect with { Width = 1000 }, Theme.Text, 80, "the hold's first line"));

    private static void SaveAndExit(GameWindow game, ScreenDriver shadow, string name)
    {
        Press(game, shadow, "q", Key.Q, ScreenNames.SaveExitScore);
        game.Shot(name, s => Lit(game, s, new Rect(240, 100, 800, 520), Theme.Text, 300, "the score"));
        // The shadow saves too, so that the next run's shadow has the same files as the window's.
        shadow.Host.PressKey(Key.Enter);
        shadow.Host.Frames(5);
        game.Key("Return");
    }

    /// <summary>A key that does nothing on this screen: the shadow stays, and the window opens no screen.</summary>
    private static void Unheard(GameWindow game, ScreenDriver shadow, string xKey, Key key)
    {
        string screen = shadow.Screen;
        int opened = Opened(game);
        Press(game, shadow, xKey, key);
        shadow.Host.Frames(5);
        Thread.Sleep(500);
        Assert.Equal(screen, shadow.Screen);
        Assert.Equal(opened, Opened(game));
    }

    private static int Opened(GameWindow game) =>
        game.Output.Split('\n').Count(l => l.StartsWith("info: Screen: ", StringComparison.Ordinal));

    /// <summary>Whether two screenshots of the window a second apart differ (the pointer rests in a corner).</summary>
    /// <summary>
    /// Whether the sky changes from one shot to a shot a second later, looked at up to three times:
    /// on a busy machine the window can draw late, and a moving sky still shows it soon; a still
    /// sky never does.
    /// </summary>
    private static bool SkyMoves(GameWindow game, string name)
    {
        game.Rest();
        var before = game.Shot(name + "-a", _ => null, change: 0);
        for (int look = 1; look <= 3; look++)
        {
            Thread.Sleep(1000);
            var after = game.Shot(name + "-" + (char)('a' + look), _ => null, change: 0);
            if (after.DifferingFraction(before, tolerance: 8) > 0.0005)
                return true;
            before = after;
        }
        return false;
    }

    private static string? Changed(GameWindow game, Screenshot shot, Screenshot before, Rect area, string what) =>
        shot.DifferingFraction(before, game.ToWindow(area)) > 0.01 ? null : $"{what} did not change";

    /// <summary>How many rows of the area, in canvas units, have the text's colour in them.</summary>
    private static float TextHeight(GameWindow game, Screenshot shot, Rect area)
    {
        var window = game.ToWindow(area);
        int top = -1, bottom = -1;
        for (int y = (int)window.Y; y < (int)window.YMax; y++)
        {
            if (shot.CountNear(new Rect(window.X, y, window.Width, 1), Theme.Text, 30) < 2)
                continue;
            top = top < 0 ? y : top;
            bottom = y;
        }
        return top < 0 ? 0 : (bottom - top + 1) / game.Box.Scale;
    }
}
