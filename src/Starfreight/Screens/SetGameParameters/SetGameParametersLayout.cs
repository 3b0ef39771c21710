using Starfreight.Engine;
using static Starfreight.Screens.LayoutSketch;

namespace Starfreight.Screens.SetGameParameters;

/// <summary>The new-game question, its two answers and the bar that runs while the galaxy is made.</summary>
public static class SetGameParametersLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateNode("Backdrop").AddSprite(new SpriteImage(SpriteShape.Starfield)).Node.Size = new(Engine.Canvas.Width, Engine.Canvas.Height);
        Title(scene, "NEW GAME");
        var box = Panel(scene, "Question", new Rect(290, 170, 700, 400));
        Text(scene, "Question Text", new Rect(30, 30, 640, 40), "Start a new game?", 32, align: TextAlign.Center, parent: box);
        Text(scene, "Question Detail", new Rect(30, 80, 640, 60),
            "A fresh galaxy of twenty stars, 100 credits and a hold of iron ore. The saved game is replaced.",
            20, CaptionColor, TextAlign.Center, box);
        var yes = Button(scene, "Yes", new Rect(370, 330, 240, 64), "Yes", Key.Enter, Key.Y);
        var no = Button(scene, "No", new Rect(670, 330, 240, 64), "No", Key.Escape, Key.N);
        var bar = ProgressBar(scene, "Progress", new Rect(330, 430, 620, 36));
        var problem = Text(scene, "Save Problem", new Rect(310, 490, 660, 60), "", 20, ErrorColor, TextAlign.Center);

        var controller = new SGPButtonEvents { yesButton = yes, noButton = no, progress = bar, saveProblem = problem };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
