using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Xunit.Abstractions;
using static Starfreight.Desktop.Tests.PlayedGameTests;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// The new-game question in the real window, asked from the main menu by its key: it warns that
/// the saved game is replaced when there is one, and without one its answers sit right under
/// what a new game brings. A headless copy with the same files says where each part is.
/// </summary>
[Collection(ShadowCollection.Name)]
public class NewGameQuestionWindowTests
{
    private readonly ITestOutputHelper _output;

    public NewGameQuestionWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_question_warns_of_the_saved_game_only_when_there_is_one(bool saved)
    {
        var (dir, data) = WindowTools.FreshFolders($"new-game-question-{(saved ? "with" : "without")}-a-save");
        var kept = new MemoryStorage();
        if (saved)
        {
            Games.New(5, new FileStorage(data)).Save();
            Games.New(5, kept).Save();
        }
        var shadow = new ScreenDriver(new SeededRandom(1), kept);
        shadow.Host.PressKey(Key.N);
        shadow.FramesUntil(ScreenNames.SetGameParameters);
        var warning = shadow.Find("Question Warning");
        Assert.Equal(saved, warning.ActiveInHierarchy);
        var yes = shadow.RectOf("Yes");
        // Between what a new game brings and the answers: the warning's place, when it shows.
        var detail = shadow.RectOf("Question Detail");
        var between = new Rect(detail.X, detail.YMax, detail.Width, yes.Y - detail.YMax);

        using var x = XSession.Start();
        var game = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            game.WaitForScreen(ScreenNames.Main);
            game.Rest();
            game.Shot("01-Main", _ => null);
            game.Key("n");
            game.WaitForScreen(ScreenNames.SetGameParameters);
            game.Shot("02-question", s => Face(game, s, yes, Theme.ButtonGo, "yes")
                ?? (saved ? Lit(game, s, warning.CanvasRect, Theme.DimText, 100, "the warning that the saved game is replaced")
                    : s.CountNear(game.ToWindow(between), Theme.DimText) is var text && text < 10 ? null
                    : $"{text} pixels of text stand between the lines and the answers, where no warning belongs"));

            game.Key("Escape");
            game.WaitForScreen(ScreenNames.Main);
            Assert.Equal(0, game.QuitWith("Escape"));
        }
        finally
        {
            _output.WriteLine($"screenshots: {dir}\n{game.Output}");
            game.Dispose();
        }
    }
}
