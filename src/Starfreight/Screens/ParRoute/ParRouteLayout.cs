using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.Ui;
using static Starfreight.Screens.Flight.FlightLayout;

namespace Starfreight.Screens.ParRoute;

/// <summary>
/// Par's route on the galaxy map, laid out as the map is: the galaxy in the world view on the left,
/// and on the right the star of the step shown, what par did there, and the buttons that step
/// through the route.
/// </summary>
public static class ParRouteLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, "PAR'S ROUTE", 0);
        var camera = WorldView(scene, "Map", NavControlGalaxyLayout.MapZoom, out var mapPanel);

        const float x = ColumnX, w = ColumnWidth;
        var step = UiKit.Panel(scene, null, "Step", new Rect(x, 56, w, 500));
        var count = UiKit.Label(scene, step, "Step Count", new Rect(20, 8, w - 40, 24), "", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var star = UiKit.Label(scene, step, "Step Star", new Rect(20, 34, w - 40, 38), "", Theme.HeadingSize, TextAlign.Left, Theme.Highlight, Theme.BoldFont);
        var arrived = Field(scene, step, "Step Arrived", "Star date", 76);
        var credits = Field(scene, step, "Step Credits", "Credits after", 108);
        var did = UiKit.Label(scene, step, "Step Did", new Rect(20, 150, w - 40, 340), "", Theme.SmallSize + 1, TextAlign.Left);

        var previous = UiKit.Button(scene, null, "Previous", new Rect(SmallButtonX(0), 572, SmallButtonWidth, 58), "Previous", null, ControlTable.ParRoute.Previous);
        var next = UiKit.Button(scene, null, "Next", new Rect(SmallButtonX(1), 572, SmallButtonWidth, 58), "Next", Theme.ButtonGo, ControlTable.ParRoute.Next);
        var back = UiKit.Button(scene, null, "Back", new Rect(SmallButtonX(2), 572, SmallButtonWidth, 58), "Back", null, ControlTable.ParRoute.Back);

        var controller = new ParRouteEvents
        {
            mCamera = camera, mapPanel = mapPanel, countText = count, starText = star, arrivedText = arrived, creditsText = credits,
            didText = did, previousButton = previous, nextButton = next, backButton = back,
        };
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
