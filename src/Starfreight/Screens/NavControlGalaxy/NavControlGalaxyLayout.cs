using Starfreight.Engine;
using Starfreight.Screens.Ui;
using static Starfreight.Screens.FlightLayout;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>The galaxy map on the left, the current and selected stars and the buttons on the right.</summary>
public static class NavControlGalaxyLayout
{
    /// <summary>Canvas pixels per map unit: the galaxy's −470 to 470 fits the view with its markers.</summary>
    private const float MapZoom = 0.64f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = UiKit.StatusBar(scene);
        var camera = WorldView(scene, "Map", MapZoom, out var mapPanel);

        const float x = ColumnX, w = ColumnWidth;
        var here = UiKit.Panel(scene, null, "Current Location", new Rect(x, 56, w, 176));
        UiKit.Label(scene, here, "Current Title", new Rect(20, 12, w - 40, 24), "CURRENT LOCATION", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var hereName = UiKit.Label(scene, here, "Current Name", new Rect(20, 40, w - 40, 40), "", Theme.HeadingSize, TextAlign.Left, Color.Green, Theme.BoldFont);
        var hereClass = Field(scene, here, "Current Class", "Class", 90);
        var herePlanets = Field(scene, here, "Current Planets", "Planets", 128);

        var there = UiKit.Panel(scene, null, "Selected Star", new Rect(x, 248, w, 218));
        UiKit.Label(scene, there, "Selected Title", new Rect(20, 12, w - 40, 24), "SELECTED STAR", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var thereName = UiKit.Label(scene, there, "Selected Name", new Rect(20, 40, w - 40, 40), "", Theme.HeadingSize, TextAlign.Left, Theme.Highlight, Theme.BoldFont);
        var thereClass = Field(scene, there, "Selected Class", "Class", 90);
        var therePlanets = Field(scene, there, "Selected Planets", "Planets", 128);
        var cost = Field(scene, there, "Jump Cost", "Jump cost (star dates)", 170);

        var jump = UiKit.Button(scene, null, "Jump", new Rect(x, 482, w, 64), "Jump", Theme.ButtonGo, Key.Enter, Key.J);
        var ops = UiKit.Button(scene, null, "Cargo Hold", new Rect(SmallButtonX(0), 562, SmallButtonWidth, SmallButtonHeight), "Cargo Hold", null, Key.I);
        var log = UiKit.Button(scene, null, "Trade Log", new Rect(SmallButtonX(1), 562, SmallButtonWidth, SmallButtonHeight), "Trade Log", null, Key.L);
        var quit = UiKit.Button(scene, null, "Save and Exit", new Rect(SmallButtonX(2), 562, SmallButtonWidth, SmallButtonHeight), "Save & Exit", Theme.ButtonStop, Key.Q);
        UiKit.Label(scene, null, "Map Hint", new Rect(x, 640, w, 40), "Click a star to select it, then jump.",
            Theme.SmallSize, TextAlign.Center, Theme.DimText);
        QuickSave.Attach(scene, UiKit.Notice(scene, "Notice", new Rect(x, 620, w, 76)));

        // Identical markers: a star's class and planets show in the labels only.
        var star = new Node("Star Marker");
        star.AddSprite(new SpriteImage(SpriteShape.Star, 44), Theme.StarColor(State.StarData.StarClass.Yellow));
        star.AddCollider(24);
        var cursor = new Node("Cursor");
        cursor.AddSprite(new SpriteImage(SpriteShape.Cursor, 62), Theme.Highlight);

        var controller = bar.Wire(new NCGButtonEvents
        {
            currentLocationName = hereName, currentLocationClass = hereClass, currentLocationPlanets = herePlanets,
            selectedName = thereName, selectedClass = thereClass, selectedPlanets = therePlanets, jumpCostText = cost,
            opsButton = ops, logButton = log, jumpButton = jump, quitButton = quit,
            mCamera = camera, preFabStarSprite = star, selectCursorPrefab = cursor, mapPanel = mapPanel,
        });
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
