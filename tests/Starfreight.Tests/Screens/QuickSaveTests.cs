/*
 * Checks the Ctrl+S save against the save made on leaving the game, byte for byte, using storage
 * held in memory. `Open` builds the same hand-made game on any screen asked for, so two fixtures
 * can save the same state by the two routes and their files be compared. The other tests make a
 * write fail, to see that the earlier files survive, and try the key in the middle of a trade,
 * where it must write nothing until the trade is settled.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Saving;
using Starfreight.Screens.SliderBuySell;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>Ctrl+S saves the game without leaving the screen, as save and exit saves it.</summary>
[Collection(StoreCollection.Name)]
public class QuickSaveTests
{
    /// <summary>
    /// Both files are read by path and compared as bytes, so these must be the paths the game
    /// writes to.
    /// </summary>
    private const string PlayerFile = "/data/playerInfo.dat";
    private const string ScoreFile = "/data/scoreInfo.dat";

    /// <summary>
    /// The trade screen is left out because Ctrl+S is refused there; it has a test of its own.
    /// </summary>
    public static TheoryData<string> Screens() =>
        [ScreenNames.NavControlGalaxy, ScreenNames.NavControlSolar, ScreenNames.OpsControlPlanet, ScreenNames.OpsInventoryControl, ScreenNames.Log];

    /// <summary>The hand-made galaxy without its planetless star, which no save file may hold, on the screen asked for.</summary>
    private static NavScreensFixture Open(string screen, MemoryStorage storage)
    {
        var f = new NavScreensFixture(storage: storage);
        // The removal moves each later star down by one index. The best results set next lie below
        // the current ones, 3 against 6.5 and 100 against 250.7, so that a save has something to
        // raise.
        f.Game.galaxy.RemoveAt(NavScreensFixture.Empty);
        (f.Game.starDate, f.Game.credits, f.Game.bestStarDate, f.Game.bestCredits) = (6.5f, 250.7f, 3f, 100f);
        f.Game.LastScene = ScreenNames.NavControlGalaxy;
        f.Random.Floats(0f, 2f, 2f, 2f); // the solar view's angles at Beta
        // The random values must be queued before this call, because the solar view draws its
        // angles while it opens.
        f.Host.Open(screen);
        return f;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Ctrl_S_writes_what_save_and_exit_writes_and_says_so_on_the_same_screen(string screen)
    {
        var storage = new MemoryStorage();
        var f = Open(screen, storage);

        f.Host.PressKey(Key.CtrlS);

        Assert.Equal(screen, f.Host.Screen);
        var notice = f.Host.Find("Notice").GetBehaviour<Notice>()!;
        Assert.True(notice.Showing);
        Assert.Equal(QuickSave.Saved, f.Text("Notice Text"));
        // The best score rises as at save and exit: these credits beat it.
        Assert.Equal((6.5f, 250.7f), (f.Game.bestStarDate, f.Game.bestCredits));
        byte[] player = storage.Read(PlayerFile), score = storage.Read(ScoreFile);

        // A second game in the same state, with its own storage, is saved by opening the save and
        // exit screen; its files are the measure for the first.
        var exit = new MemoryStorage();
        var other = Open(screen, exit);
        other.Host.Open(ScreenNames.SaveExitScore);
        Assert.Equal(exit.Read(PlayerFile), player);
        Assert.Equal(exit.Read(ScoreFile), score);
        Assert.Empty(f.Host.Log.Lines);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_save_that_fails_says_why_and_keeps_the_files_as_they_were(string screen)
    {
        var storage = new MemoryStorage();
        var f = Open(screen, storage);
        f.Host.PressKey(Key.CtrlS);
        byte[] player = storage.Read(PlayerFile), score = storage.Read(ScoreFile);
        // The credits change so that a save going through would alter the files and raise the best
        // score to 900. After the failure the best must still be the 250.7 of the first save.
        f.Game.credits = 900f;
        storage.FailNextWriteAfter(10);

        f.Host.PressKey(Key.CtrlS);

        Assert.Equal(screen, f.Host.Screen);
        Assert.StartsWith("The game could not be saved; the previous save is kept.", f.Text("Notice Text"), StringComparison.Ordinal);
        Assert.Equal(player, storage.Read(PlayerFile));
        Assert.Equal(score, storage.Read(ScoreFile));
        Assert.Equal(250.7f, f.Game.bestCredits);
    }

    [Fact]
    public void On_the_trade_screen_Ctrl_S_says_to_settle_the_trade_first_and_the_market_then_saves_the_purchase()
    {
        var storage = new MemoryStorage();
        var f = Open(ScreenNames.OpsControlPlanet, storage);
        f.Host.Click("buttonBuy3");
        f.Host.Frame();
        Assert.Equal(ScreenNames.SliderBuySell, f.Host.Screen);
        // The slider is moved off zero so that Enter has an amount to buy later on; a trade of
        // nothing is refused.
        f.Host.PressKey(Key.End);

        f.Host.PressKey(Key.CtrlS);

        Assert.Equal(ScreenNames.SliderBuySell, f.Host.Screen);
        Assert.True(f.Host.Find("Notice").GetBehaviour<Notice>()!.Showing);
        Assert.Equal(SliderBuySellEvents.SaveAfterTrade, f.Text("Notice Text"));
        Assert.False(storage.Exists(PlayerFile));

        // Enter settles the trade and the frame brings the market back, where the same key now
        // saves.
        f.Host.PressKey(Key.Enter);
        f.Host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Host.Screen);
        f.Host.PressKey(Key.CtrlS);

        Assert.Equal(QuickSave.Saved, f.Text("Notice Text"));
        // A separate `GameData` loads from the same storage, so what it holds can only have come
        // from the file and not from the running game.
        var saved = new GameData(new SeededRandom(0), storage, new MemoryLog());
        Assert.True(saved.Load());
        Assert.Equal((f.Game.credits, f.Game.shipInventory.Count), (saved.credits, saved.shipInventory.Count));
        Assert.True(saved.credits < 250.7f, "the purchase is in the saved game");
    }
}
