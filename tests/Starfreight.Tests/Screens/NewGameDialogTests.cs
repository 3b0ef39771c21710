using Starfreight.Engine;
using Starfreight.Screens;

namespace Starfreight.Tests.Screens;

/// <summary>The new-game dialog holds what it shows: the bar appears under the answers when yes is pressed, a problem only when there is one.</summary>
[Collection(StoreCollection.Name)]
public class NewGameDialogTests
{
    private const float Margin = 30;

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
}
