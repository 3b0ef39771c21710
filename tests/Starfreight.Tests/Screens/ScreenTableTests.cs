/*
 * Checks how the game starts: which screens are registered, which one each kind of start shows
 * first, and that each screen opens by name. `StarfreightGame.Boot` builds the first screen at
 * once, while a saved game's screen waits for `FirstFrameShown` and one more frame. The main menu
 * creates the static `GameData` store, so the class clears that field before and after each test.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Starfreight.Screens.Widgets;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class ScreenTableTests : IDisposable
{
    /// <summary>
    /// Some tests check whether a boot makes the store, which means nothing if one was left over
    /// from an earlier test.
    /// </summary>
    public ScreenTableTests() => GameData.dataControl = null;

    public void Dispose() => GameData.dataControl = null;

    /// <summary>
    /// The names come from the table itself, so a screen added there is opened by the last test
    /// with no change here.
    /// </summary>
    public static TheoryData<string> Names => [.. ScreenNames.All];

    [Fact]
    public void The_table_holds_the_screens_of_the_game()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoStorage());
        StarfreightGame.Boot(host.Platform);

        Assert.Equal(
            ["Main", "SetGameParameters", "LoadGame", "NavControlGalaxy", "NavControlSolar",
             "OpsControlPlanet", "SliderBuySell", "OpsInventoryControl", "Log", "SaveExitScore", "Options", "OptionsKeys", "Charter",
             "CharterResults", "CharterRecords", "ParRoute"],
            ScreenNames.All);
        // Both lists are sorted first, so this compares which screens are registered and not the
        // order they were registered in.
        Assert.Equal(ScreenNames.All.Order(StringComparer.Ordinal), host.Screens.ScreenNames.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_boot_builds_the_main_menu_before_any_frame_and_the_menu_makes_the_store()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoStorage());

        StarfreightGame.Boot(host.Platform);

        // No pending screen and no frames run show that the menu was built inside `Boot` itself.
        Assert.Equal((ScreenNames.Main, null, 0), (host.Screen, host.Screens.PendingScreen, host.FramesRun));
        // Exactly one root kept across screens may carry the store, and it must be the node the
        // static field points to.
        Assert.Same(GameData.dataControl?.Node, Assert.Single(host.Screens.KeptAlive.Roots, n => n.GetBehaviour<GameData>() is not null));
    }

    [Fact]
    public void A_boot_into_the_widget_bench_reaches_it_beside_the_ten_and_makes_no_store()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoStorage());

        StarfreightGame.Boot(host.Platform, GameStart.Widgets);

        Assert.Equal(WidgetsLayout.ScreenName, host.Screen);
        Assert.Equal([.. ScreenNames.All, WidgetsLayout.ScreenName], host.Screens.ScreenNames);
        Assert.Null(GameData.dataControl);
    }

    public static TheoryData<string, string, string> Starts => new()
    {
        // how the game starts, the screen of the first frame, the screen once that frame is on screen
        { "main menu", ScreenNames.Main, ScreenNames.Main },
        { "widget bench", WidgetsLayout.ScreenName, WidgetsLayout.ScreenName },
        { "saved game's Log", ScreenNames.Main, ScreenNames.Log },
        { "saved game's NavControlGalaxy", ScreenNames.Main, ScreenNames.NavControlGalaxy },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Each_start_shows_its_first_screen_and_a_saved_games_screen_follows_the_first_frame(string how, string first, string then)
    {
        // The last arm takes any other name as a saved game's start, with the `then` column as the
        // screen to open.
        var start = how switch
        {
            "main menu" => GameStart.MainMenu,
            "widget bench" => GameStart.Widgets,
            _ => new GameStart(SavedGameScreen: then),
        };
        var storage = new MemoryStorage();
        // The save has to be in storage before the boot, or the two saved-game rows would have
        // nothing to load.
        Games.New(5, storage).Save();
        var host = new HeadlessHost(new SeededRandom(5), storage);

        StarfreightGame.Boot(host.Platform, start);
        host.Frame();
        Assert.Equal(first, host.Screen);

        // Until this call a saved game's start shows the main menu. The call asks for the saved
        // screen and the next frame opens it; for the other starts the screen stays as it was.
        StarfreightGame.FirstFrameShown(host.Platform, start);
        host.Frame();
        Assert.Equal(then, host.Screen);
        Assert.DoesNotContain(host.Log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_window_draws_the_games_widgets_in_its_accent_its_text_colours_and_its_faces()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoStorage());
        // The plain style before the boot shows that the colours and fonts checked below were set
        // by `Boot`.
        Assert.Equal(WidgetStyle.Plain, host.Platform.WidgetStyle);

        StarfreightGame.Boot(host.Platform);

        Assert.Equal(new WidgetStyle(Theme.Accent, Theme.Text, Theme.DimText, Theme.RegularFont, Theme.BoldFont), host.Platform.WidgetStyle);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_opens_by_its_name_in_a_game(string name)
    {
        var driver = new ScreenDriver(new SeededRandom(5), new MemoryStorage());
        var (host, game) = (driver.Host, driver.Game);
        game.StartNewGame();
        // The market and trade screens open only in orbit round a planet with a market.
        game.currentStar = game.galaxy.First(s => s.planets.Any(p => p.sellList.Count > 0));
        // The star was picked by the same condition, so a planet is found and the index can't be
        // -1. The new game must come first, as it makes the galaxy searched here.
        game.currentPlanet = game.currentStar.planets.FindIndex(p => p.sellList.Count > 0);

        host.Open(name);
        host.Frames(2);

        Assert.Equal(name, host.Screen);
        Assert.NotEmpty(host.Screens.Active!.Roots);
        // Every screen is drawn on the dark starfield.
        Assert.NotNull(host.Screens.Active.Sky);
    }
}
