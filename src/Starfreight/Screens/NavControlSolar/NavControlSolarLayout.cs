using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.Screens.LayoutSketch;

namespace Starfreight.Screens.NavControlSolar;

/// <summary>The star and its planets on the left, the selected planet's market and the buttons on the right.</summary>
public static class NavControlSolarLayout
{
    /// <summary>The view's square on the canvas; the outermost orbit (400 units) fits inside with its planet.</summary>
    private static readonly Rect ViewArea = new(16, 60, 648, 648);

    private const float ViewZoom = 0.75f;

    /// <summary>The cursor template is drawn 700 times its size, so its own size is tiny.</summary>
    private const float CursorSize = 64f / 700f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bar = StatusBar(scene);
        var camera = WorldView(scene, "System", ViewArea, ViewZoom, out var systemPanel);
        var sun = scene.CreateNode("Sun", systemPanel);
        sun.AddSprite(new SpriteImage(SpriteShape.Star, 70), new Color(1f, 0.86f, 0.5f));

        const float x = 680, w = 584;
        var info = Panel(scene, "Selected Planet", new Rect(x, 60, w, 330));
        Text(scene, "Planet Title", new Rect(20, 12, w - 40, 24), "SELECTED PLANET", 18, CaptionColor, parent: info);
        var planetName = Text(scene, "Planet Name", new Rect(20, 40, w - 40, 36), size: 30, parent: info);
        float column = (w - 60) / 2;
        Text(scene, "Sells Title", new Rect(20, 96, column, 26), "Sells", 22, CaptionColor, parent: info);
        Text(scene, "Buys Title", new Rect(40 + column, 96, column, 26), "Buys", 22, CaptionColor, parent: info);
        Label Item(string name, int row, bool left) =>
            Text(scene, name, new Rect(left ? 20 : 40 + column, 134 + row * 40, column, 30), size: 22, parent: info);
        var sell1 = Item("Sell Item 1", 0, true);
        var sell2 = Item("Sell Item 2", 1, true);
        var sell3 = Item("Sell Item 3", 2, true);
        var buy1 = Item("Buy Item 1", 0, false);
        var buy2 = Item("Buy Item 2", 1, false);
        var buy3 = Item("Buy Item 3", 2, false);
        Text(scene, "Hold Hint", new Rect(20, 270, w - 40, 40), "Green: already in your hold.", 18, CaptionColor, parent: info);

        var orbit = Button(scene, "Orbit", new Rect(x, 408, w, 64), "Enter Orbit", Key.Enter, Key.O);
        const float small = (w - 2 * 16) / 3;
        var nav = Button(scene, "Galaxy Map", new Rect(x, 492, small, 56), "Galaxy Map", Key.Escape, Key.N);
        var ops = Button(scene, "Cargo Hold", new Rect(x + small + 16, 492, small, 56), "Cargo Hold", Key.I);
        var log = Button(scene, "Trade Log", new Rect(x + 2 * (small + 16), 492, small, 56), "Trade Log", Key.L);
        Text(scene, "View Hint", new Rect(x, 572, w, 40), "Point at a planet, then click it to select it.", 18, CaptionColor, TextAlign.Center);

        var planet = new Node("Planet Marker") { Tag = NCSButtonEvents.PlanetTag };
        planet.AddSprite(new SpriteImage(SpriteShape.Planet, 36), new Color(0.55f, 0.75f, 1f));
        planet.AddCollider(24);
        var orbitRing = new Node("Orbit Ring");
        orbitRing.AddSprite(new SpriteImage(SpriteShape.Ring), new Color(0.45f, 0.6f, 0.85f, 0.45f));
        var cursor = new Node("Cursor");
        cursor.AddSprite(new SpriteImage(SpriteShape.Cursor, CursorSize), new Color(1f, 0.85f, 0.2f));

        var controller = new NCSButtonEvents
        {
            starDate = bar.StarDate, credits = bar.Credits, inventorySpace = bar.Inventory, availableCargoSpace = bar.Space,
            SelectedPlanetText = planetName,
            SellItem1Text = sell1, SellItem2Text = sell2, SellItem3Text = sell3,
            BuyItem1Text = buy1, BuyItem2Text = buy2, BuyItem3Text = buy3,
            mCamera = camera, navButton = nav, opsButton = ops, logButton = log, orbitButton = orbit,
            preFabPlanetSprite = planet, preFabOrbitSprite = orbitRing, selectCursorPrefab = cursor, systemPanel = systemPanel,
        };
        var radii = Orbits.orbitRadii;
        for (int k = 0; k < controller.ring.Length && k < radii.Length; k++)
            controller.ring[k] = new SpriteImage(SpriteShape.Ring, 2 * (radii[k] / 2));
        scene.CreateNode("Controller").AddBehaviour(controller);
    }
}
