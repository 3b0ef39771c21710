/*
 * Checks the save and exit screen, which saves the game as it opens, shows this game beside the
 * best score, and quits only when its button is pressed. Each test prepares a game on a memory
 * storage, opens the screen and compares the four figures, the problem text and the stored files.
 * Since opening is what saves, game figures and a planned write failure must be set before Open.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public class SaveExitScoreTests
{
    private static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The hand-made galaxy without its planetless star, which no save file may hold.</summary>
    private static NavScreensFixture Game(MemoryStorage storage)
    {
        var f = new NavScreensFixture(storage: storage);
        f.Game.galaxy.RemoveAt(NavScreensFixture.Empty);
        return f;
    }

    /// <summary>
    /// The order is part of the expected arrays: date and credits of this game, then date and
    /// credits of the best.
    /// </summary>
    private static string[] Figures(NavScreensFixture f) =>
        [f.Text("This Game Star Date"), f.Text("This Game Credits"), f.Text("Best Score Star Date"), f.Text("Best Score Credits")];

    [Theory]
    [InlineData(12f, 250.7f, 3f, 100f, new[] { "12.0", "251", "12.0", "251" })]   // beats the best: the best is this game
    [InlineData(12f, 100f, 3f, 100f, new[] { "12.0", "100", "3.0", "100" })]      // equal credits keep the earlier best
    [InlineData(12f, 50f, 80f, 5000f, new[] { "12.0", "50", "80.0", "5000" })]    // below the best
    public void The_screen_saves_then_shows_the_game_beside_the_best_score(
        float starDate, float credits, float bestDate, float best, string[] shown)
    {
        var storage = new MemoryStorage();
        var f = Game(storage);
        (f.Game.starDate, f.Game.credits, f.Game.bestStarDate, f.Game.bestCredits) = (starDate, credits, bestDate, best);

        f.Host.Open(ScreenNames.SaveExitScore);

        // Credits are shown rounded to whole numbers, so 250.7 reads 251.
        Assert.Equal(shown, Figures(f));
        Assert.Equal("", f.Text("Save Problem"));
        // A separate store on the same storage has only the files to go by, so its figures prove
        // what was written rather than what is still in memory.
        var reread = new GameData(new ScriptedRandom(), storage, new MemoryLog());
        Assert.True(reread.Load());
        // The file keeps the exact credits, 250.7, and not the rounded figure on the screen.
        Assert.Equal((starDate, credits), (reread.starDate, reread.credits));
        Assert.Equal((shown[2], shown[3]), (reread.bestStarDate.ToString("F1", Invariant), reread.bestCredits.ToString("F0", Invariant)));
    }

    [Fact]
    public void Opening_saves_even_without_the_button_and_the_button_quits()
    {
        var storage = new MemoryStorage();
        var f = Game(storage);
        f.Host.Open(ScreenNames.SaveExitScore);
        // Several frames pass without a press, to show that the save does not wait for the button
        // and that nothing quits by itself.
        f.Host.Frames(3);
        Assert.True(storage.Exists("/data/playerInfo.dat"));
        Assert.False(f.Host.Application.QuitRequested);

        f.Host.Click("Exit");

        Assert.True(f.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_save_that_fails_is_told_on_the_screen_and_the_figures_still_show()
    {
        var storage = new MemoryStorage();
        var f = Game(storage);
        (f.Game.starDate, f.Game.credits) = (7f, 300f);
        // 300 credits would beat the starting best of 1, so the unchanged 1.0 and 1 below come
        // from the failure and not from a low score.
        storage.FailNextWriteAfter(10);

        f.Host.Open(ScreenNames.SaveExitScore);

        Assert.Contains("could not be saved", f.Text("Save Problem"), StringComparison.Ordinal);
        Assert.Equal(["7.0", "300", "1.0", "1"], Figures(f)); // the best is raised only by a save that worked
        Assert.False(storage.Exists("/data/playerInfo.dat"));
    }
}
