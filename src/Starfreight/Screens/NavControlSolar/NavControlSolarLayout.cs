/*
 * Builds the node tree for the solar view and hands its parts to one NCSButtonEvents behaviour.
 * Build creates the world view with the sun, then the market panel, buttons and messages, all with
 * fixed canvas rectangles. It also makes loose template nodes for planets, orbit rings and the
 * cursor. Labels whose text depends on the selected planet start empty, and the controller
 * receives references to them. The controller joins the scene last, once its references and sprite
 * arrays are set.
 */
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Goods;
using Starfreight.Screens.Saving;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.Screens.Flight.FlightLayout;

namespace Starfreight.Screens.NavControlSolar;

/// <summary>The star and its planets on the left, the selected planet's market and the buttons on the right.</summary>
public static class NavControlSolarLayout
{
    /// <summary>Canvas pixels per unit at which markers are drawn their size; the view then fits itself to the system.</summary>
    private const float ViewZoom = 0.75f;

    /// <summary>The cursor is drawn at 700 times its template's size.</summary>
    private const float CursorSize = 66f / 700f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var camera = WorldView(scene, "System", ViewZoom, out var systemPanel);
        // Without game data or a current star the sun falls back to Yellow, so the screen can
        // still be built. The class sets both the sprite's variant and its tint.
        var starClass = GameData.dataControl?.currentStar?.starClass ?? StarData.StarClass.Yellow;
        var sun = scene.CreateNode("Sun", systemPanel);
        sun.AddSprite(new SpriteImage(SpriteShape.Star, 64, (int)starClass), Theme.StarColor(starClass));

        const float x = ColumnX, w = ColumnWidth;
        var info = UiKit.Panel(scene, null, "Selected Planet", new Rect(x, 56, w, 340));
        UiKit.Label(scene, info, "Planet Title", new Rect(20, 12, w - 40, 24), "SELECTED PLANET", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        var planetName = UiKit.Label(scene, info, "Planet Name", new Rect(20, 40, w - 40, 40), "", Theme.HeadingSize, TextAlign.Left, Theme.Highlight, Theme.BoldFont);
        // Two equal columns with 20 pixels at the left, between them and at the right: the second
        // starts at 40 + column and ends at 40 + 2 * column = w - 20.
        float column = (w - 60) / 2;
        UiKit.Label(scene, info, "Sells Title", new Rect(20, 96, column, 28), "Sells", Theme.BodySize, TextAlign.Left, Theme.DimText, Theme.BoldFont);
        UiKit.Label(scene, info, "Buys Title", new Rect(40 + column, 96, column, 28), "Buys", Theme.BodySize, TextAlign.Left, Theme.DimText, Theme.BoldFont);
        // Rows are 40 apart from y 134, so row 2 spans 214 to 244 and stays above the hint at 290.
        // The hold mark's negative x puts it left of the text, in the 20-pixel margin or gap.
        Label Item(string name, int row, bool left)
        {
            var item = UiKit.Label(scene, info, name, new Rect(left ? 20 : 40 + column, 134 + row * 40, column, 30), "");
            HoldMark.Add(scene, item.Node, new Rect(-15, 10, 10, 10), Theme.Good);
            return item;
        }
        var sell1 = Item("Sell Item 1", 0, true);
        var sell2 = Item("Sell Item 2", 1, true);
        var sell3 = Item("Sell Item 3", 2, true);
        var buy1 = Item("Buy Item 1", 0, false);
        var buy2 = Item("Buy Item 2", 1, false);
        var buy3 = Item("Buy Item 3", 2, false);
        UiKit.Label(scene, info, "Hold Hint", new Rect(20, 290, w - 40, 30), "Green: already in your hold.", Theme.SmallSize, TextAlign.Left, Theme.DimText);

        var orbit = UiKit.Button(scene, null, "Orbit", new Rect(x, 412, w, 64), "Enter Orbit", Theme.ButtonGo, ControlTable.SolarView.EnterOrbit);
        var orbitReason = UiKit.Label(scene, null, "Orbit Reason", new Rect(x, 480, w, 26), NCSButtonEvents.NoMarketReason,
            Theme.SmallSize, TextAlign.Center, Theme.Warning);
        // Hidden at first, though its text is already set; the controller gets the label through
        // orbitReason.
        orbitReason.Node.Active = false;
        const float smallY = 514;
        var nav = UiKit.Button(scene, null, "Galaxy Map", new Rect(SmallButtonX(0), smallY, SmallButtonWidth, SmallButtonHeight), "Galaxy", null, ControlTable.SolarView.GalaxyMap);
        var ops = UiKit.Button(scene, null, "Cargo Hold", new Rect(SmallButtonX(1), smallY, SmallButtonWidth, SmallButtonHeight), "Cargo Hold", null, ControlTable.Playing.CargoHold);
        var log = UiKit.Button(scene, null, "Trade Log", new Rect(SmallButtonX(2), smallY, SmallButtonWidth, SmallButtonHeight), "Trade Log", null, ControlTable.Playing.TradeLog);
        var hint = new Rect(x, 592, w, 40);
        var viewHint = UiKit.Label(scene, null, "View Hint", hint, SolarViewHint.Pointing, Theme.SmallSize, TextAlign.Center, Theme.DimText);
        // Spans y 576 to 652, so it covers the view hint's 592 to 632. It must exist before
        // QuickSave.Attach, which takes it.
        var notice = UiKit.Notice(scene, "Notice", hint with { Y = hint.Y - 16, Height = 76 });
        QuickSave.Attach(scene, notice);

        // These three nodes are constructed directly, not through scene.CreateNode, because the
        // controller takes them as prefabs.
        var planet = new Node("Planet Marker") { Tag = NCSButtonEvents.PlanetTag };
        planet.AddSprite(new SpriteImage(SpriteShape.Planet, 40));
        planet.AddCollider(24);
        var orbitRing = new Node("Orbit Ring");
        orbitRing.AddSprite(new SpriteImage(SpriteShape.Ring), Theme.OrbitRing);
        var cursor = new Node("Cursor");
        cursor.AddSprite(new SpriteImage(SpriteShape.Cursor, CursorSize), Theme.Highlight);

        var controller = bar.Wire(new NCSButtonEvents
        {
            SelectedPlanetText = planetName,
            SellItem1Text = sell1, SellItem2Text = sell2, SellItem3Text = sell3,
            BuyItem1Text = buy1, BuyItem2Text = buy2, BuyItem3Text = buy3,
            mCamera = camera, navButton = nav, opsButton = ops, logButton = log, orbitButton = orbit, orbitReason = orbitReason, viewHint = viewHint,
            preFabPlanetSprite = planet, preFabOrbitSprite = orbitRing, selectCursorPrefab = cursor, systemPanel = systemPanel,
            sun = sun, notice = notice,
        });
        // The loop stops at the shorter array, so a length mismatch leaves surplus ring slots
        // untouched. An entry of 120 gives a ring of size 2 * 60 = 120.
        var radii = Orbits.orbitRadii;
        for (int k = 0; k < controller.ring.Length && k < radii.Length; k++)
            controller.ring[k] = new SpriteImage(SpriteShape.Ring, 2 * (radii[k] / 2));
        // The index is the sprite variant, so each slot holds a different look at the template
        // marker's size, 40.
        for (int t = 0; t < controller.planetLooks.Length; t++)
            controller.planetLooks[t] = new SpriteImage(SpriteShape.Planet, 40, t);
        // Added after the loops, so the behaviour never enters the scene with unfilled sprite
        // arrays.
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
