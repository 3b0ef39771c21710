using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;
using static Starfreight.State.GameData;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A whole game in the real window with the keyboard alone: a new game, a jump chosen with the
/// arrows, a planet by orbit, a purchase with the ring on the offer's button, End and Enter, the
/// log and the hold, save and exit; then the saved game loaded. The headless shadow presses the same keys and says what each should do.
/// </summary>
/// <remarks>The shadow's store is the one static store; the other shadow game waits its turn.</remarks>
[Collection(ShadowCollection.Name)]
public class KeysPlayedGameTests
{
    // Seed 1 starts at Ancha (star 10); star 14's third planet sells livestock that 100 credits buy.
    private const int TargetStar = 14;
    private const int TargetPlanet = 2;

    private readonly ITestOutputHelper _output;

    public KeysPlayedGameTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_game_is_played_saved_and_loaded_with_the_keyboard_alone()
    {
        var (dir, data) = WindowTools.FreshFolders("played-keys");
        using var x = XSession.Start();
        var shadow = new ShadowGame(1);
        var game = GameWindow.Open(x, dir, 1280, 720, "--seed", "1", "--data-dir", data);
        try
        {
            Play(game, shadow);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n--- first run\n{game.Output}");
            game.Dispose();
        }

        var played = shadow.Game;
        var saved = new GameData(new SeededRandom(0), new FileStorage(data), new MemoryLog());
        Assert.True(saved.Load());
        Assert.Equal((played.currentStar!.name, played.currentPlanet, played.starDate, played.credits),
            (saved.currentStar!.name, saved.currentPlanet, saved.starDate, saved.credits));
        Assert.Equal(played.shipInventory.Select(i => (i.index, i.quantity)), saved.shipInventory.Select(i => (i.index, i.quantity)));

        var again = GameWindow.Open(x, Path.Combine(dir, "loaded"), 1280, 720, "--seed", "2", "--data-dir", data);
        try
        {
            again.WaitForScreen(ScreenNames.Main);
            Thread.Sleep(300);
            again.Key("l");
            again.WaitForScreen(ScreenNames.LoadGame);
            again.WaitForScreen(ScreenNames.NavControlGalaxy);
            again.Key("q");
            again.WaitForScreen(ScreenNames.SaveExitScore);
            Assert.Equal(0, again.QuitWith("Return"));
        }
        finally
        {
            _output.WriteLine($"--- second run\n{again.Output}");
            again.Dispose();
        }
    }

    private static void Play(GameWindow game, ShadowGame shadow)
    {
        game.WaitForScreen(ScreenNames.Main);
        Thread.Sleep(300);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.SetGameParameters);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.NavControlGalaxy);

        foreach (var arrow in MapArrows.To(shadow, TargetStar))
            Press(game, shadow, Name(arrow), arrow);
        Assert.Equal(shadow.Game.galaxy[TargetStar].name, shadow.Find("Selected Name").Label!.Text);
        var starAt = shadow.PointOf($"{TargetStar} ");
        game.Shot("01-star-chosen-with-arrows", s => Lit(game, s, Around(starAt, 40), Theme.Highlight, 60, "the selection cursor on the star"), change: 0.002);
        Press(game, shadow, "j", Key.J, ScreenNames.NavControlSolar);

        var planets = shadow.Game.currentStar!.planets;
        var outwards = planets[TargetPlanet].orbit > planets[shadow.Game.currentPlanet].orbit ? Key.Right : Key.Left;
        for (int i = 0; i < Limits.MostPlanets && shadow.Game.currentPlanet != TargetPlanet; i++)
            Press(game, shadow, Name(outwards), outwards);
        Assert.Equal(TargetPlanet, shadow.Game.currentPlanet);
        var planetAt = shadow.PointOf($"{TargetPlanet} ");
        game.Shot("02-planet-chosen-by-orbit", s => Lit(game, s, Around(planetAt, 44), Theme.Highlight, 60, "the selection cursor on the planet"), change: 0.002);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.OpsControlPlanet);

        // The focus ring starts on the first offer for sale; two steps down is the livestock.
        game.Shot("03-market-focus", s => Ring(game, s, shadow.RectOf("buttonBuy1")));
        Press(game, shadow, "Down", Key.Down);
        Press(game, shadow, "Down", Key.Down);
        game.Shot("04-market-focus-moved", s => Ring(game, s, shadow.RectOf("buttonBuy3")), change: 0.002);
        Press(game, shadow, "Return", Key.Enter, ScreenNames.SliderBuySell);

        // Tab takes the ring onto the livestock's own button, and Space chooses it there.
        for (int i = 0; i < 6 && shadow.Host.Platform.Ui.Focused?.Node.Name != "buttonT2"; i++)
            Press(game, shadow, "Tab", Key.Tab);
        Assert.Equal("buttonT2", shadow.Host.Platform.Ui.Focused?.Node.Name);
        game.Shot("05-trade-focus-on-the-offer", s => Ring(game, s, shadow.RectOf("buttonT2")), change: 0.002);
        Press(game, shadow, "space", Key.Space);
        Assert.Equal("Livestock", shadow.Text("textItemName"));

        Press(game, shadow, "End", Key.End);
        var slider = shadow.Find("SliderAmount");
        Assert.True(slider.Slider!.Value > 0 && slider.Slider.Value == slider.Slider.MaxValue);
        var track = slider.CanvasRect;
        game.Shot("06-slider-at-the-most", s => Lit(game, s, track with { Width = track.Width * 0.9f }, Theme.Accent, (int)(track.Width * 3), "the filled slider"), change: 0.002);
        // Enter confirms, as Confirm's key cap says, though the ring is on the offer's button.
        Press(game, shadow, "Return", Key.Enter, ScreenNames.OpsControlPlanet);
        Assert.True(shadow.Game.credits < 100, "something was bought");
        Assert.Equal("Livestock", masterResourseList[shadow.Game.shipInventory[^1].index].name);
        // Back on the market, the ring is on the offer just bought.
        game.Shot("07-market-focus-after-the-trade", s => Ring(game, s, shadow.RectOf("buttonBuy3")));

        Press(game, shadow, "l", Key.L, ScreenNames.Log);
        Press(game, shadow, "i", Key.I, ScreenNames.OpsInventoryControl);
        game.Shot("08-hold", s => Lit(game, s, shadow.Find("InventoryList").Children[1].CanvasRect with { Width = 1000 }, Theme.Text, 80, "the second cargo line"));
        Press(game, shadow, "q", Key.Q, ScreenNames.SaveExitScore);
        game.Key("Return");
    }

    /// <summary>Presses a key in both games; when it opens a screen, both must open that one.</summary>
    internal static void Press(GameWindow game, ScreenDriver shadow, string xKey, Key key, string? next = null)
    {
        shadow.Host.PressKey(key);
        shadow.Host.Frame();
        game.Key(xKey);
        if (next is null)
            return;
        shadow.FramesUntil(next);
        game.WaitForScreen(next);
        // A screen's first frames can take longer than a key is held; the next key waits for them.
        Thread.Sleep(300);
    }

    internal static string Name(Key arrow) => arrow.ToString();

    /// <summary>Null when the white focus ring shows along the top edge just outside the button.</summary>
    private static string? Ring(GameWindow game, Screenshot shot, Rect button) =>
        Lit(game, shot, new Rect(button.X + 10, button.Y - 10, button.Width - 20, 8), Theme.Text, (int)(button.Width * 1.5f), "the focus ring");
}
