using Starfreight.Engine;
using static Starfreight.Screens.LayoutSketch;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>The galaxy map on the left, the current and selected stars and the buttons on the right.</summary>
public static class NavControlGalaxyLayout
{
    /// <summary>The map's square on the canvas; the galaxy (−470 to 470 map units) fits inside with its markers.</summary>
    private static readonly Rect MapArea = new(16, 60, 648, 648);

    private const float MapZoom = 0.64f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bar = StatusBar(scene);
        var camera = WorldView(scene, "Map", MapArea, MapZoom, out var mapPanel);

        const float x = 680, w = 584;
        var here = Panel(scene, "Current Location", new Rect(x, 60, w, 170));
        Text(scene, "Current Title", new Rect(20, 12, w - 40, 24), "CURRENT LOCATION", 18, CaptionColor, parent: here);
        var hereName = Text(scene, "Current Name", new Rect(20, 40, w - 40, 36), size: 30, color: Color.Green, parent: here);
        var hereClass = Field(scene, here, "Current Class", "Class", 86);
        var herePlanets = Field(scene, here, "Current Planets", "Planets", 122);

        var there = Panel(scene, "Selected Star", new Rect(x, 244, w, 214));
        Text(scene, "Selected Title", new Rect(20, 12, w - 40, 24), "SELECTED STAR", 18, CaptionColor, parent: there);
        var thereName = Text(scene, "Selected Name", new Rect(20, 40, w - 40, 36), size: 30, parent: there);
        var thereClass = Field(scene, there, "Selected Class", "Class", 86);
        var therePlanets = Field(scene, there, "Selected Planets", "Planets", 122);
        var cost = Field(scene, there, "Jump Cost", "Jump cost (star dates)", 164);

        var jump = Button(scene, "Jump", new Rect(x, 476, w, 64), "Jump", Key.Enter, Key.J);
        const float small = (w - 2 * 16) / 3;
        var ops = Button(scene, "Cargo Hold", new Rect(x, 560, small, 56), "Cargo Hold", Key.I);
        var log = Button(scene, "Trade Log", new Rect(x + small + 16, 560, small, 56), "Trade Log", Key.L);
        var quit = Button(scene, "Save and Exit", new Rect(x + 2 * (small + 16), 560, small, 56), "Save & Exit", Key.Q);
        Text(scene, "Map Hint", new Rect(x, 640, w, 40), "Click a star to select it, then jump.", 18, CaptionColor, TextAlign.Center);

        var star = new Node("Star Marker");
        star.AddSprite(new SpriteImage(SpriteShape.Star, 34), new Color(1f, 0.93f, 0.7f));
        star.AddCollider(24);
        var cursor = new Node("Cursor");
        cursor.AddSprite(new SpriteImage(SpriteShape.Cursor, 60), new Color(1f, 0.85f, 0.2f));

        var controller = new NCGButtonEvents
        {
            starDate = bar.StarDate, credits = bar.Credits, inventorySpace = bar.Inventory, availableCargoSpace = bar.Space,
            currentLocationName = hereName, currentLocationClass = hereClass, currentLocationPlanets = herePlanets,
            selectedName = thereName, selectedClass = thereClass, selectedPlanets = therePlanets, jumpCostText = cost,
            opsButton = ops, logButton = log, jumpButton = jump, quitButton = quit,
            mCamera = camera, preFabStarSprite = star, selectCursorPrefab = cursor, mapPanel = mapPanel,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }

    /// <summary>A caption on the left of a panel row and the label for its value on the right.</summary>
    private static Label Field(Scene scene, Node panel, string name, string caption, float y)
    {
        float w = panel.Size.X;
        Text(scene, name + " Caption", new Rect(20, y, w * 0.55f, 28), caption, 22, CaptionColor, parent: panel);
        return Text(scene, name, new Rect(w * 0.55f, y, w * 0.45f - 20, 28), size: 22, align: TextAlign.Right, parent: panel);
    }
}
