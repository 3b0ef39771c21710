using System.Numerics;
using Starfreight.Engine;
using static Starfreight.Screens.LayoutSketch;

namespace Starfreight.Screens.LoadGame;

/// <summary>The load screen: a title, the bar, and the spot where a message shows when there is nothing to load.</summary>
public static class LoadGameLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateNode("Backdrop").AddSprite(new SpriteImage(SpriteShape.Starfield)).Node.Size = new(Engine.Canvas.Width, Engine.Canvas.Height);
        Title(scene, "LOAD GAME");
        Panel(scene, "Load Panel", new Rect(290, 250, 700, 260));
        Text(scene, "Loading", new Rect(290, 280, 700, 40), "Reading the ship's log...", 26, CaptionColor, TextAlign.Center);
        var bar = ProgressBar(scene, "Progress", new Rect(330, 340, 620, 36));

        // The copy is made with no parent, so the template carries its place on the canvas.
        var message = new Node("Error Message")
        {
            LocalPosition = new Vector3(310, 400, 0),
            Size = new Vector2(660, 90),
        };
        message.AddLabel("", 22, ErrorColor, TextAlign.Center);

        var controller = new LGControl { progress = bar, msgError = message };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
