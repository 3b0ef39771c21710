using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Saving;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using static Starfreight.Screens.Flight.FlightLayout;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The galaxy map on the left; on the right the current and selected stars, the buttons, and the
/// trader's panel: the commodity lens with its legend and the best run the log knows of.
/// </summary>
public static class NavControlGalaxyLayout
{
    /// <summary>Canvas pixels per map unit: the galaxy's −470 to 470 fits the view with its markers.</summary>
    internal const float MapZoom = 0.64f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var camera = WorldView(scene, "Map", MapZoom, out var mapPanel);

        const float x = ColumnX, w = ColumnWidth;
        var here = UiKit.Panel(scene, null, "Current Location", new Rect(x, 56, w, 136));
        UiKit.Label(scene, here, "Current Title", new Rect(20, 8, w - 40, 24), "CURRENT LOCATION", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var hereName = UiKit.Label(scene, here, "Current Name", new Rect(20, 30, w - 40, 38), "", Theme.HeadingSize, TextAlign.Left, Color.Green, Theme.BoldFont);
        var hereClass = Field(scene, here, "Current Class", "Class", 70);
        var herePlanets = Field(scene, here, "Current Planets", "Planets", 102);

        var there = UiKit.Panel(scene, null, "Selected Star", new Rect(x, 202, w, 170));
        UiKit.Label(scene, there, "Selected Title", new Rect(20, 8, w - 40, 24), "SELECTED STAR", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var thereName = UiKit.Label(scene, there, "Selected Name", new Rect(20, 30, w - 40, 38), "", Theme.HeadingSize, TextAlign.Left, Theme.Highlight, Theme.BoldFont);
        var thereClass = Field(scene, there, "Selected Class", "Class", 70);
        var therePlanets = Field(scene, there, "Selected Planets", "Planets", 102);
        var cost = Field(scene, there, "Jump Cost", "Jump cost (star dates)", 134);

        var jump = UiKit.Button(scene, null, "Jump", new Rect(x, 382, w, 52), "Jump", Theme.ButtonGo, ControlTable.GalaxyMap.Jump);
        var ops = UiKit.Button(scene, null, "Cargo Hold", new Rect(SmallButtonX(0), 444, SmallButtonWidth, SmallButtonHeight), "Cargo Hold", null, ControlTable.Playing.CargoHold);
        var log = UiKit.Button(scene, null, "Trade Log", new Rect(SmallButtonX(1), 444, SmallButtonWidth, SmallButtonHeight), "Trade Log", null, ControlTable.Playing.TradeLog);
        var quit = UiKit.Button(scene, null, "Save and Exit", new Rect(SmallButtonX(2), 444, SmallButtonWidth, SmallButtonHeight), "Save & Exit", Theme.ButtonStop, ControlTable.Playing.SaveAndExit);

        // The trader's panel reaches up as far as the column allows: the best run needs three lines with large text.
        var trader = UiKit.Panel(scene, null, "Trader", new Rect(x, 502, w, 202));
        var lens = CommodityLens.Build(scene, trader, mapPanel, camera);
        var run = RunSuggestion.Build(scene, trader);
        var notice = UiKit.Notice(scene, "Notice", new Rect(x, 620, w, 76));
        QuickSave.Attach(scene, notice);

        // Identical markers: a star's class and planets show in the labels and the card only.
        var star = new Node("Star Marker");
        star.AddSprite(new SpriteImage(SpriteShape.Star, 44), Theme.StarColor(State.StarData.StarClass.Yellow));
        star.AddCollider(24);
        var cursor = new Node("Cursor");
        cursor.AddSprite(new SpriteImage(SpriteShape.Cursor, 62), Theme.Highlight);
        // Built last, so that it shows over the map's markers and the column beside it.
        var card = StarCard.Build(scene, camera);

        var controller = bar.Wire(new NCGButtonEvents
        {
            currentLocationName = hereName, currentLocationClass = hereClass, currentLocationPlanets = herePlanets,
            selectedName = thereName, selectedClass = thereClass, selectedPlanets = therePlanets, jumpCostText = cost,
            opsButton = ops, logButton = log, jumpButton = jump, quitButton = quit,
            mCamera = camera, preFabStarSprite = star, selectCursorPrefab = cursor, mapPanel = mapPanel,
            Lens = lens, Run = run, Card = card, notice = notice,
        });
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
