using Starfreight.Engine;
using static Starfreight.Screens.LayoutSketch;

namespace Starfreight.Screens.SaveExitScore;

/// <summary>This game's star date and credits beside the best score, and the button that leaves.</summary>
public static class SaveExitScoreLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateNode("Backdrop").AddSprite(new SpriteImage(SpriteShape.Starfield)).Node.Size = new(Engine.Canvas.Width, Engine.Canvas.Height);
        Title(scene, "GAME SAVED");
        Column(scene, "This Game", "THIS GAME", 240, out var gameDate, out var gameCredits);
        Column(scene, "Best Score", "BEST SCORE", 660, out var bestDate, out var bestCredits);
        var problem = Text(scene, "Save Problem", new Rect(240, 440, 800, 60), "", 20, ErrorColor, TextAlign.Center);
        var exit = Button(scene, "Exit", new Rect(490, 530, 300, 68), "Exit", Key.Enter, Key.Escape, Key.Q);

        var controller = new SaveExitDisplay
        {
            gameStarDate = gameDate, gameCredits = gameCredits, bestStarDate = bestDate, bestCredits = bestCredits,
            ExitButton = exit, saveProblem = problem,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }

    /// <summary>A panel with a heading and two captioned figures, star date above credits.</summary>
    private static void Column(Scene scene, string name, string heading, float x, out Label starDate, out Label credits)
    {
        var panel = Panel(scene, name, new Rect(x, 170, 380, 240));
        Text(scene, name + " Heading", new Rect(24, 20, 332, 30), heading, 22, CaptionColor, TextAlign.Center, panel);
        Text(scene, name + " Date Caption", new Rect(24, 80, 180, 40), "Star date", 26, CaptionColor, parent: panel);
        starDate = Text(scene, name + " Star Date", new Rect(200, 80, 156, 40), "", 30, align: TextAlign.Right, parent: panel);
        Text(scene, name + " Credits Caption", new Rect(24, 150, 180, 40), "Credits", 26, CaptionColor, parent: panel);
        credits = Text(scene, name + " Credits", new Rect(200, 150, 156, 40), "", 30, align: TextAlign.Right, parent: panel);
    }
}
