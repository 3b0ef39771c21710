using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.LoadGame;

/// <summary>The load screen: a title, the bar, and the spot where a message shows when there is nothing to load.</summary>
public static class LoadGameLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "LOAD GAME", 80);
        var box = UiKit.Panel(scene, null, "Load Panel", new Rect(290, 220, 700, 300));
        UiKit.Label(scene, box, "Loading", new Rect(30, 30, 640, 40), "Reading the saved game", Theme.HeadingSize, TextAlign.Center, Theme.DimText);
        var bar = UiKit.ProgressBar(scene, box, "Progress", new Rect(40, 100, 620, 32));

        // The copy is made with no parent, so the template carries its own place on the canvas.
        var message = new Node("Error Message")
        {
            LocalPosition = new Vector3(320, 380, 0),
            Size = new Vector2(640, 110),
        };
        message.AddLabel("", Theme.BodySize, Theme.Bad, TextAlign.Center);

        var controller = new LGControl { progress = bar, msgError = message };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
