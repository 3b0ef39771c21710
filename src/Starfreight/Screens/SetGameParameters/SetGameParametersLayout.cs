using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.SetGameParameters;

/// <summary>The new-game question, its two answers and, once yes is pressed, the bar that runs while the galaxy is made.</summary>
public static class SetGameParametersLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "NEW GAME", 80);
        var box = UiKit.Panel(scene, null, "Question", new Rect(290, 170, 700, 300));
        box.AddBehaviour(new FitHeight { margin = 30 });
        UiKit.Label(scene, box, "Question Text", new Rect(30, 30, 640, 44), "Start a new game?", Theme.HeadingSize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.Label(scene, box, "Question Detail", new Rect(30, 84, 640, 30),
            "Twenty new stars, 100 credits and a hold of iron ore.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        UiKit.Label(scene, box, "Question Warning", new Rect(30, 116, 640, 30),
            "The saved game is replaced.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        var yes = UiKit.Button(scene, box, "Yes", new Rect(80, 170, 240, 64), "Yes", Theme.ButtonGo, Key.Enter, Key.Y);
        var no = UiKit.Button(scene, box, "No", new Rect(380, 170, 240, 64), "No", Theme.ButtonStop, Key.Escape, Key.N);
        // Below the answers, stacked as they show: the bar once yes has made the game, and a problem when there is one.
        var foot = UiKit.Node(scene, box, "Question Foot", new Rect(0, 258, 700, 0));
        foot.AddVerticalLayout(14).PaddingLeft = 40;
        var bar = UiKit.ProgressBar(scene, foot, "Progress", new Rect(40, 0, 620, 32));
        var problem = UiKit.Label(scene, foot, "Save Problem", new Rect(40, 46, 620, 70), "", Theme.SmallSize, TextAlign.Center, Theme.Bad);

        var controller = new SGPButtonEvents { yesButton = yes, noButton = no, progress = bar, saveProblem = problem };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
