using System.Numerics;
using Starfreight.Desktop.Disk;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Main;
using Starfreight.Screens.OpsControlPlanet;
using Starfreight.Screens.Ui;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A whole game in the real window, played with the real pointer: a new game, a jump, a look at one
/// planet's market, a purchase at another, the log and the hold, save and exit; then the saved game resumed, saved with
/// Ctrl+S, and left. A headless game from the same seed runs alongside and says where each
/// thing the player clicks is.
/// </summary>
/// <remarks>The shadow's store is the one static store; the other shadow game waits its turn.</remarks>
[Collection(ShadowCollection.Name)]
public class PlayedGameTests
{
    // Seed 1 starts at Ancha (star 10). Star 14, Rigil Kentaurus, is a short jump away; its third
    // planet has a market whose third offer (Livestock, not yet in the hold) 100 credits can buy,
    // and its first planet's market buys livestock.
    private const int Seed = 1;
    private const int TargetStar = 14;
    private const int TargetPlanet = 2;
    private const int BuyerPlanet = 0;
    private const string BuyButton = "buttonBuy3";

    private readonly ITestOutputHelper _output;

    public PlayedGameTests(ITestOutputHelper output) => _output = output;

    /// <summary>Window sizes in units, and the screen's pixels a unit: a high-DPI screen scales by two.</summary>
    public static TheoryData<int, int, int> Sizes()
    {
        var sizes = new TheoryData<int, int, int> { { 1280, 720, 1 }, { 1280, 720, 2 } };
        // The other two sizes are for looking at every screen; they double the run, so they are asked for.
        if (Environment.GetEnvironmentVariable("STARFREIGHT_ALL_SIZES") == "1")
        {
            sizes.Add(960, 540, 1);
            sizes.Add(1920, 1080, 1);
        }
        return sizes;
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void A_game_is_played_saved_and_resumed_with_the_real_pointer(int width, int height, int scale)
    {
        if (WindowTools.Missing() is { } why)
            Assert.Fail("CI=true, so the window tests must run, but " + why);
        string dir = Path.Combine(AppContext.BaseDirectory, "window-tests", $"played-{width}x{height}-at-{scale}");
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);

        using var x = XSession.Start(1920 * scale, 1080 * scale, scale);
        var shadow = new ShadowGame(Seed);
        var game = GameWindow.Open(x, dir, width, height, "--seed", "1", "--data-dir", data);
        try
        {
            Assert.Equal((game.Width, game.Height), game.Geometry());
            PlayFirstSession(game, shadow);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n--- first run\n{game.Output}");
            game.Dispose();
        }

        // The files the window wrote are the game the shadow played, and they load.
        Assert.True(File.Exists(Path.Combine(data, "playerInfo.dat")));
        Assert.True(File.Exists(Path.Combine(data, "scoreInfo.dat")));
        var played = shadow.Game;
        var saved = new GameData(new SeededRandom(0), new FileStorage(data), new MemoryLog());
        Assert.True(saved.Load());
        Assert.Equal(played.galaxy[TargetStar].name, saved.currentStar!.name);
        Assert.Equal(TargetPlanet, saved.currentPlanet);
        Assert.Equal(played.starDate, saved.starDate);
        Assert.True(played.credits < 100, "something was bought");
        Assert.Equal(played.credits, saved.credits);
        Assert.Equal(played.tonnageInventory, saved.tonnageInventory);
        Assert.Equal(played.shipInventory.Select(i => (i.index, i.quantity)), saved.shipInventory.Select(i => (i.index, i.quantity)));
        Assert.Equal(2, saved.transactionLogEntries.Count);
        Assert.Equal(played.bestCredits, saved.bestCredits);

        var again = GameWindow.Open(x, Path.Combine(dir, "resumed"), width, height, "--seed", "2", "--data-dir", data);
        try
        {
            ResumeSecondSession(again, shadow);
            Assert.Equal(0, again.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            _output.WriteLine($"--- second run\n{again.Output}");
            again.Dispose();
        }
    }

    private static void PlayFirstSession(GameWindow game, ShadowGame shadow)
    {
        game.WaitForScreen(ScreenNames.Main);
        game.Rest();
        game.Shot("01-Main", s => Face(game, s, MainLayout.NewGameRect, WidgetPainter.ButtonFill, "new game"));
        Step(game, shadow, "NewGame", ScreenNames.SetGameParameters);

        game.Shot("02-SetGameParameters", s =>
            Face(game, s, shadow.RectOf("Yes"), Theme.ButtonGo, "yes") ?? Face(game, s, shadow.RectOf("No"), Theme.ButtonStop, "no"));
        Step(game, shadow, "Yes", ScreenNames.NavControlGalaxy);

        var jump = shadow.RectOf("Jump");
        game.Shot("03-NavControlGalaxy", s =>
            Face(game, s, jump, Theme.ButtonGo, "jump") ?? Lit(game, s, shadow.RectOf("Current Name"), Color.Green, 40, "the current star's green name"));
        // A star is picked with the pointer: the selection cursor moves onto it.
        string star = $"{TargetStar} ";
        var starAt = shadow.PointOf(star);
        shadow.PointThenClick(star);
        Assert.Equal(shadow.Game.galaxy[TargetStar].name, shadow.Find("Selected Name").Label!.Text);
        game.Click(starAt);
        game.Rest();
        game.Shot("04-star-selected", s => Lit(game, s, Around(starAt, 40), Theme.Highlight, 60, "the selection cursor on the star"), change: 0.002);
        Step(game, shadow, "Jump", ScreenNames.NavControlSolar);

        game.Shot("05-NavControlSolar", s => Face(game, s, shadow.RectOf("Orbit"), Theme.ButtonGo, "enter orbit"));
        // First a look at the market of the planet that buys livestock, so that the log knows a
        // buyer when the next market and the hold show what it knows.
        SelectPlanet(game, shadow, BuyerPlanet);
        Step(game, shadow, "Orbit", ScreenNames.OpsControlPlanet);
        game.Shot("05-OpsControlPlanet-buyer", s => Face(game, s, shadow.RectOf("buttonBuy1"), OpsControlPlanetLayout.GoodsButtonFill, "the goods"));
        Step(game, shadow, "leaveOrbitButton", ScreenNames.NavControlSolar);

        var planetAt = SelectPlanet(game, shadow, TargetPlanet);
        game.Shot("06-planet-selected", s => Lit(game, s, Around(planetAt, 44), Theme.Highlight, 60, "the selection cursor on the planet"), change: 0.002);
        Step(game, shadow, "Orbit", ScreenNames.OpsControlPlanet);

        game.Shot("07-OpsControlPlanet", s => Face(game, s, shadow.RectOf(BuyButton), OpsControlPlanetLayout.GoodsButtonFill, "the goods"));
        Step(game, shadow, BuyButton, ScreenNames.SliderBuySell);

        game.Shot("08-SliderBuySell", s =>
            Face(game, s, shadow.RectOf("buttonYes"), Theme.ButtonGo, "confirm") ?? Face(game, s, shadow.RectOf("buttonNo"), Theme.ButtonStop, "cancel"));
        // The knob is dragged past the slider's right end: as many as can be bought.
        var slider = shadow.Find("SliderAmount");
        var track = slider.CanvasRect;
        var knob = new Vector2(track.X + 13, track.Center.Y);
        shadow.Host.DragSlider(slider, 1.05f);
        Assert.True(slider.Slider!.Value > 0 && slider.Slider.Value == slider.Slider.MaxValue);
        game.Drag(knob, new Vector2(track.XMax + 30, track.Center.Y));
        game.Rest();
        game.Shot("09-slider-moved", s => Lit(game, s, track with { Width = track.Width * 0.9f }, Theme.Accent, (int)(track.Width * 3), "the filled slider"), change: 0.002);
        Step(game, shadow, "buttonYes", ScreenNames.OpsControlPlanet);

        game.Shot("10-OpsControlPlanet-bought", s => Face(game, s, shadow.RectOf(BuyButton), OpsControlPlanetLayout.GoodsButtonFill, "the goods"));
        Step(game, shadow, "logButton", ScreenNames.Log);

        game.Shot("11-Log", s => Lit(game, s, shadow.RectOf("Date"), Theme.Accent, 30, "the visit's date"));
        Step(game, shadow, "opsButton", ScreenNames.OpsInventoryControl);

        // Two cargo lines: the starting iron ore and the livestock just bought, which the first planet buys.
        var rows = shadow.Find("InventoryList").Children;
        Assert.Equal(2, rows.Count(r => r.Label is { Text.Length: > 0 }));
        Assert.Equal(shadow.Game.currentStar!.planets[BuyerPlanet].name, shadow.Find("buyer1").Label!.Text);
        game.Shot("12-OpsInventoryControl", s =>
            Lit(game, s, rows[0].CanvasRect with { Width = 1000 }, Theme.Text, 80, "the first cargo line")
            ?? Lit(game, s, rows[1].CanvasRect with { Width = 1000 }, Theme.Text, 80, "the second cargo line"));
        Step(game, shadow, "quitButton", ScreenNames.SaveExitScore);

        game.Shot("13-SaveExitScore", s =>
            Face(game, s, shadow.RectOf("Exit"), Theme.ButtonStop, "exit") ?? Lit(game, s, shadow.RectOf("This Game Credits"), Theme.Text, 40, "this game's credits"));
        shadow.Click("Exit");
        Assert.True(shadow.Host.Application.QuitRequested);
        game.Click(shadow.RectOf("Exit").Center);
    }

    private static void ResumeSecondSession(GameWindow game, ShadowGame shadow)
    {
        shadow.Host.Open(ScreenNames.Main);
        game.WaitForScreen(ScreenNames.Main);
        game.Rest();
        game.Shot("14-Main", s => Face(game, s, MainLayout.LoadGameRect, WidgetPainter.ButtonFill, "load game"));
        Step(game, shadow, "LoadGame", ScreenNames.LoadGame);
        game.Shot("15-LoadGame", s => Lit(game, s, shadow.RectOf("Progress"), Theme.Accent, 40, "the progress bar"));
        shadow.FramesUntil(ScreenNames.NavControlGalaxy);
        game.WaitForScreen(ScreenNames.NavControlGalaxy);

        // The ship is where it was left: the green cursor is on the star it flew to.
        var starAt = shadow.PointOf($"{TargetStar} ");
        game.Shot("16-NavControlGalaxy-resumed", s =>
            Face(game, s, shadow.RectOf("Jump"), Theme.ButtonGo, "jump") ?? Lit(game, s, Around(starAt, 40), Color.Green, 60, "the current-location cursor on the star"));
        // Ctrl+S saves without leaving the map, and says so.
        game.Key("ctrl+s");
        // The notice covers the trader's panel, much of a colour with it: a change within the screen.
        game.Shot("16-NavControlGalaxy-saved", s => Lit(game, s, shadow.RectOf("Notice"), Theme.Good, 30, "the notice that the game was saved"), change: 0.002);
        Step(game, shadow, "Save and Exit", ScreenNames.SaveExitScore);
        game.Shot("17-SaveExitScore", s => Face(game, s, shadow.RectOf("Exit"), Theme.ButtonStop, "exit"));
        game.Click(shadow.RectOf("Exit").Center);
    }

    /// <summary>Points at a planet of the solar view and picks it, in both games; where it is on the canvas.</summary>
    private static Vector2 SelectPlanet(GameWindow game, ShadowGame shadow, int index)
    {
        string planet = $"{index} ";
        var planetAt = shadow.PointOf(planet);
        shadow.PointThenClick(planet);
        Assert.Equal(index, shadow.Game.currentPlanet);
        game.Click(planetAt);
        game.Rest();
        return planetAt;
    }

    /// <summary>Clicks a button in both games; both must open the same next screen.</summary>
    private static void Step(GameWindow game, ShadowGame shadow, string button, string next)
    {
        var at = shadow.PointOf(button);
        shadow.Click(button);
        shadow.FramesUntil(next);
        game.Click(at);
        game.WaitForScreen(next);
        game.Rest();
    }

    internal static Rect Around(Vector2 point, float half) => new(point.X - half, point.Y - half, 2 * half, 2 * half);

    /// <summary>Null when a button's face (its left end, clear of its caption) shows the colour.</summary>
    internal static string? Face(GameWindow game, Screenshot shot, Rect button, Color color, string name)
    {
        var face = game.ToWindow(new Rect(button.X + 8, button.Y + 10, 28, button.Height - 20));
        return shot.Shows(face, color) ? null : $"the {name} button's face is {shot.Median(face)}, not {color}";
    }

    /// <summary>Null when enough pixels of the area are near the colour (counted at the 1280×720 scale).</summary>
    internal static string? Lit(GameWindow game, Screenshot shot, Rect area, Color color, int atLeast, string what)
    {
        int count = shot.CountNear(game.ToWindow(area), color);
        float needed = atLeast * game.Box.Scale * game.Box.Scale;
        return count >= needed ? null : $"{what} shows {count} pixels, fewer than {needed:F0}";
    }
}
