using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.SetGameParameters;

/// <summary>
/// The new-game question, what a new game brings, the warning that it replaces the saved game,
/// its two answers and, once yes is pressed, the bar that runs while the galaxy is made.
/// </summary>
public static class SetGameParametersLayout
{
    private const float Inset = 30;
    private const float Width = 640;
    private const float Gap = 12;
    /// <summary>The answers stand further from the lines above them than the lines from each other.</summary>
    private const float AnswersGap = 24;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "NEW GAME", 80);
        var box = UiKit.Panel(scene, null, "Question", new Rect(290, 170, 700, 300));
        box.AddBehaviour(new FitHeight { margin = Inset });
        // Stacked as they show, each one's place set by the stack: without a saved game to
        // replace, the answers close up under the lines above.
        var stack = box.AddVerticalLayout(Gap);
        stack.PaddingTop = Inset;
        stack.PaddingLeft = Inset;
        static Rect Row(float height) => new(0, 0, Width, height);
        UiKit.Label(scene, box, "Question Text", Row(44), "Start a new game?", Theme.HeadingSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, box, "Question Detail", Row(30),
            "Twenty new stars, 100 credits and a hold of iron ore.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        var warning = UiKit.Label(scene, box, "Question Warning", Row(30),
            "The saved game is replaced.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        // The answers' row begins with their extra space, so that the stack keeps one gap.
        const float lead = AnswersGap - Gap;
        var answers = UiKit.Node(scene, box, "Answers", Row(lead + 64));
        var yes = UiKit.Button(scene, answers, "Yes", new Rect(50, lead, 240, 64), "Yes", Theme.ButtonGo, ControlTable.NewGame.Yes);
        var no = UiKit.Button(scene, answers, "No", new Rect(350, lead, 240, 64), "No", Theme.ButtonStop, ControlTable.NewGame.No);
        // Below the answers, stacked as they show: the bar once yes has made the game, and a problem when there is one.
        var foot = UiKit.Node(scene, box, "Question Foot", Row(0));
        var footStack = foot.AddVerticalLayout(14);
        footStack.PaddingTop = lead;
        footStack.PaddingLeft = 10;
        var bar = UiKit.ProgressBar(scene, foot, "Progress", new Rect(10, lead, 620, 32));
        var problem = UiKit.Label(scene, foot, "Save Problem", new Rect(10, lead + 46, 620, 70), "", Theme.SmallSize, TextAlign.Center, Theme.Bad);

        var controller = new SGPButtonEvents { yesButton = yes, noButton = no, progress = bar, saveProblem = problem, saveWarning = warning };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
