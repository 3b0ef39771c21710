/*
 * Drives the new-game and load screens from a store with no game in it, using in-memory storage
 * and a seeded random source. Yes creates and saves the game at once; the progress bar that
 * follows only counts frames before the map opens. The load screen runs the same count, then opens
 * the map if the load worked or the main menu if it failed. The count reaches 101, a screen change
 * is requested, and the following frame carries it out, which is where the frame totals in these
 * tests come from.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.LoadGame;
using Starfreight.Screens.SetGameParameters;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public class NewGameAndLoadTests
{
    private const string PlayerFile = "/data/playerInfo.dat";
    private const string ScoreFile = "/data/scoreInfo.dat";

    /// <summary>
    /// The fixed seed gives the same galaxy on every run. The fixture's own Random is not connected
    /// to the game here, so numbers queued on it would have no effect.
    /// </summary>
    private static NavScreensFixture Menu(MemoryStorage storage, int seed = 7) =>
        NavScreensFixture.BeforeAnyGame(new SeededRandom(seed), storage);

    private static string[] StatusBar(NavScreensFixture f) =>
        [f.Text("starDate"), f.Text("credits"), f.Text("inventorySpace"), f.Text("availableCargoSpace")];

    /// <summary>The copy of the load screen's message template: a top-level node of the open screen.</summary>
    private static string? LoadMessage(NavScreensFixture f)
    {
        // Null means no message was put up, which is how the tests recognise a load without
        // problems.
        var roots = f.Host.Screens.Active!.Roots;
        return roots.FirstOrDefault(n => n.Name == "Error Message")?.Label!.Text;
    }

    [Fact]
    public void Yes_starts_and_saves_a_new_game_then_the_bar_counts_101_frames_into_the_map()
    {
        var storage = new MemoryStorage();
        var f = Menu(storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        // Frames before Yes must not count towards the bar.
        f.Host.Frames(5);
        var screen = f.Controller<SGPButtonEvents>();
        Assert.Equal((0, false, 0f), (screen.frames, screen.createGalaxy, screen.progress.RequestedValue));

        f.Host.Click("Yes");
        Assert.True(screen.createGalaxy);
        Assert.Equal(20, f.Game.galaxy.Count);
        // Both files exist as soon as the click is handled, before the bar has moved.
        Assert.True(storage.Exists(PlayerFile) && storage.Exists(ScoreFile));

        // The count is still 0 when the click returns, so this is frame 1, worth 0.01.
        f.Host.Frame();
        Assert.Equal(0.01f, screen.progress.RequestedValue);
        f.Host.Frames(99);
        Assert.Equal(1.00f, screen.progress.RequestedValue);
        // At a count of 100 the bar is full, yet no change is requested; that takes one frame
        // more.
        Assert.Null(f.Host.Screens.PendingScreen);
        f.Host.Frame();
        // The bar is asked for slightly more than 1, since the value is the plain count times
        // 0.01.
        Assert.Equal(101 * 0.01f, screen.progress.RequestedValue);
        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screens.PendingScreen);
        f.Host.Frame();

        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
        Assert.Equal(["StarDate: 0.0", "Credits: 100", "Inventory: 100.0", "Inv Space: 400.0"], StatusBar(f));
        // A new game starts at index 10 of its 20 stars.
        Assert.Equal(f.Game.galaxy[10].name, f.Text("Current Name"));
    }

    [Fact]
    public void Yes_again_while_the_bar_runs_makes_one_new_game_and_the_count_goes_on()
    {
        var f = Menu(new MemoryStorage());
        f.Host.Open(ScreenNames.SetGameParameters);
        f.Host.Click("Yes");
        f.Host.Frames(40);

        // The first click adds nothing to the count and this one lets two frames pass, so 40 + 2 =
        // 42; the 60 that follow make up the 102 needed to reach the map.
        f.Host.Click("Yes"); // two frames more
        Assert.Equal(20, f.Game.galaxy.Count);
        Assert.Single(f.Game.shipInventory);
        Assert.Equal(42, f.Controller<SGPButtonEvents>().frames);
        f.Host.Frames(60);
        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
    }

    [Fact]
    public void No_during_the_bar_returns_to_the_menu_and_loading_resumes_the_game_just_saved()
    {
        var storage = new MemoryStorage();
        var f = Menu(storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        f.Host.Click("Yes");
        f.Host.Frames(30);
        // Copied out now, because the store's galaxy is thrown away below.
        var stars = f.Game.galaxy.Select(s => (s.name, s.XPos, s.YPos)).ToArray();
        string here = f.Game.currentStar!.name;

        // The game was saved when Yes was pressed, so leaving part-way through the bar loses
        // nothing.
        f.Host.Click("No");
        f.Host.Frame();
        Assert.Equal(ScreenNames.Main, f.Host.Screen);

        // Whatever the store holds now, the load brings back the saved game.
        f.Game.credits = 5;
        f.Game.galaxy = [];
        f.Host.Open(ScreenNames.LoadGame);
        Assert.Null(LoadMessage(f));
        // Opening the load screen already counts one frame, so 101 more are enough, against 102
        // after Yes.
        f.Host.Frames(101);
        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
        Assert.Equal(stars, f.Game.galaxy.Select(s => (s.name, s.XPos, s.YPos)));
        Assert.Equal(here, f.Text("Current Name"));
        Assert.Equal(["StarDate: 0.0", "Credits: 100", "Inventory: 100.0", "Inv Space: 400.0"], StatusBar(f));
    }

    [Fact]
    public void No_before_yes_goes_back_to_the_menu_without_a_game()
    {
        var storage = new MemoryStorage();
        var f = Menu(storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        // Escape does the work of No, and nothing has been written to storage.
        f.Host.PressKey(Key.Escape);
        f.Host.Frame();
        Assert.Equal(ScreenNames.Main, f.Host.Screen);
        Assert.Empty(storage.Paths);
    }

    [Fact]
    public void A_new_game_that_cannot_be_saved_says_so_and_the_bar_does_not_start()
    {
        var storage = new MemoryStorage();
        var f = Menu(storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        // Only the next write fails, so the second try further down can succeed.
        storage.FailNextWriteAfter(10);

        f.Host.Click("Yes");
        // Well past the 102 frames a running bar would need to leave this screen.
        f.Host.Frames(150);

        Assert.Equal(ScreenNames.SetGameParameters, f.Host.Screen);
        Assert.False(f.Controller<SGPButtonEvents>().createGalaxy);
        Assert.Contains("could not be saved", f.Text("Save Problem"), StringComparison.Ordinal);

        // A second try that saves clears the message and runs the bar.
        f.Host.Click("Yes");
        Assert.Equal("", f.Text("Save Problem"));
        f.Host.Frames(102);
        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
    }

    [Fact]
    public void Without_a_saved_game_the_load_screen_says_so_for_101_frames_then_returns_to_the_menu()
    {
        var f = Menu(new MemoryStorage());
        f.Host.Open(ScreenNames.LoadGame);

        // The first check ties the message to its constant, the second pins the wording the player
        // reads.
        Assert.Equal(LGControl.NoFileMessage, LoadMessage(f));
        Assert.Equal("No Game Data file found.", LoadMessage(f));
        Assert.True(f.Controller<LGControl>().loadFail);
        Assert.Equal(0.01f, f.Controller<LGControl>().progress.RequestedValue);
        // With the frame counted at opening this makes 100, one short of requesting the menu.
        f.Host.Frames(99);
        Assert.Equal(ScreenNames.LoadGame, f.Host.Screen);
        Assert.Null(f.Host.Screens.PendingScreen);
        f.Host.Frame();
        Assert.Equal(101 * 0.01f, f.Controller<LGControl>().progress.RequestedValue);
        f.Host.Frame();
        Assert.Equal(ScreenNames.Main, f.Host.Screen);
    }

    [Fact]
    public void An_unreadable_save_is_reported_with_where_it_was_kept_and_the_menu_returns()
    {
        var storage = new MemoryStorage();
        // Bytes that do not form a saved game, so the file exists but reading it fails.
        storage.Put(PlayerFile, [0x00, 0x01, 0x02, 0x03]);
        var f = Menu(storage);

        f.Host.Open(ScreenNames.LoadGame);

        string message = LoadMessage(f)!;
        Assert.Contains("could not be read", message, StringComparison.Ordinal);
        Assert.Contains(PlayerFile + ".unreadable", message, StringComparison.Ordinal);
        // The unreadable data is kept under a new name, and the message tells the player where.
        Assert.True(storage.Exists(PlayerFile + ".unreadable"));
        f.Host.Frames(101);
        Assert.Equal(ScreenNames.Main, f.Host.Screen);
    }

    [Fact]
    public void A_save_the_main_menu_found_unreadable_is_reported_by_the_load_screen()
    {
        var storage = new MemoryStorage();
        storage.Put(PlayerFile, [0x00, 0x01, 0x02, 0x03]);
        var f = Menu(storage);
        // The main menu meets the bad file first and leaves the problem in the store, where the
        // load screen picks it up.
        f.Host.Open(ScreenNames.Main);

        f.Host.Click("LoadGame");
        f.Host.Frame();

        Assert.Equal(ScreenNames.LoadGame, f.Host.Screen);
        Assert.Contains("could not be read", LoadMessage(f), StringComparison.Ordinal);
        Assert.Contains(PlayerFile + ".unreadable", LoadMessage(f), StringComparison.Ordinal);
        // Reporting the problem clears it, so it is not carried on to a later screen.
        Assert.Null(f.Game.PlayerFileProblem);
        f.Host.Frames(101);
        Assert.Equal(ScreenNames.Main, f.Host.Screen);
    }

    [Fact]
    public void The_main_menu_load_button_opens_the_saved_game_on_the_map()
    {
        var storage = new MemoryStorage();
        var f = Menu(storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        f.Host.Click("Yes");
        f.Host.Frames(102);
        // Star 3 and date 9.5 differ from the new game's star 10 and date 0.0, so a map showing
        // the first save would fail the checks below.
        f.Game.currentStar = f.Game.galaxy[3];
        f.Game.starDate = 9.5f;
        f.Game.Save();

        f.Host.Open(ScreenNames.Main);
        f.Host.Click("LoadGame");
        // One frame to open the load screen, then the 101 it needs to reach the map.
        f.Host.Frames(102);

        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
        Assert.Equal(f.Game.galaxy[3].name, f.Text("Current Name"));
        Assert.Equal("StarDate: 9.5", f.Text("starDate"));
    }
}
