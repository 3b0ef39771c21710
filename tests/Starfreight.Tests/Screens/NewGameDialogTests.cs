using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Tests.Screens;

/// <summary>
/// The new-game dialog holds what it shows: the warning that the saved game goes only when
/// there is one, the bar under the answers when yes is pressed, a problem only when there is one.
/// </summary>
[Collection(StoreCollection.Name)]
public class NewGameDialogTests
{
    private const float Margin = 30;
    private const float AnswersGap = 24;

    [Theory]
    // what yes meets: nothing pressed yet, a save that works, a save that fails, a best score that cannot be read
    [InlineData("nothing", false, false)]
    [InlineData("a save", true, false)]
    [InlineData("a failed save", false, true)]
    [InlineData("an unreadable best score", true, true)]
    public void The_dialog_ends_a_margin_below_the_last_thing_it_shows(string yesMeets, bool bar, bool problem)
    {
        var storage = new MemoryStorage();
        if (yesMeets == "an unreadable best score")
            storage.Put("/data/scoreInfo.dat", [1, 2, 3]);
        var f = NavScreensFixture.BeforeAnyGame(new SeededRandom(3), storage);
        f.Host.Open(ScreenNames.SetGameParameters);
        if (yesMeets == "a failed save")
            storage.FailNextWriteAfter(10);
        if (yesMeets != "nothing")
            f.Host.Click("Yes");
        f.Host.Frame();

        var dialog = f.Host.Find("Question");
        var progress = f.Host.Find("Progress");
        var told = f.Host.Find("Save Problem");
        Assert.Equal((bar, problem), (progress.Active, told.Active));
        Assert.Equal(problem, told.Label!.Text.Length > 0);
        var last = problem ? told : bar ? progress : f.Host.Find("Yes");
        Assert.Equal(last.CanvasRect.YMax + Margin, dialog.CanvasRect.YMax, 0.01f);
        // A problem without the bar takes the bar's place, right under the answers.
        if (problem && !bar)
            Assert.Equal(progress.CanvasRect.Y, told.CanvasRect.Y, 0.01f);
    }

    [Theory]
    // what the data directory holds when the question opens, and whether it warns of a replaced save
    [InlineData("nothing", false)]
    [InlineData("a saved game", true)]
    [InlineData("a damaged save that loading set aside", false)]
    [InlineData("the game that yes saved before no", true)]
    public void The_question_warns_that_the_saved_game_is_replaced_only_when_there_is_one(string held, bool warned)
    {
        var storage = new MemoryStorage();
        if (held == "a saved game")
            Games.New(5, storage).Save();
        if (held == "a damaged save that loading set aside")
            storage.Put("/data/playerInfo.dat", [1, 2, 3]);
        var f = NavScreensFixture.BeforeAnyGame(new SeededRandom(3), storage);
        if (held == "a damaged save that loading set aside")
        {
            f.Press("LoadGame");
            f.FramesUntil(ScreenNames.Main);
            Assert.True(storage.Exists("/data/playerInfo.dat.unreadable"));
        }
        if (held == "the game that yes saved before no")
        {
            f.Host.Open(ScreenNames.SetGameParameters);
            f.Host.Click("Yes");
            f.Press("No");
            Assert.Equal(ScreenNames.Main, f.Screen);
        }

        f.Press("NewGame");

        Assert.Equal(ScreenNames.SetGameParameters, f.Screen);
        var warning = f.Host.Find("Question Warning");
        Assert.Equal(warned, warning.ActiveInHierarchy);
        Assert.Equal("The saved game is replaced.", warning.Label!.Text);
        // The answers close up under the lines that show above them.
        var above = warned ? warning : f.Host.Find("Question Detail");
        Assert.Equal(above.CanvasRect.YMax + AnswersGap, f.Host.Find("Yes").CanvasRect.Y, 0.01f);
    }
}
