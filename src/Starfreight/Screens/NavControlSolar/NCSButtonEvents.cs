using System.Globalization;
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Goods;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.NavControlSolar;

/// <summary>
/// The current star's planets on their orbits: pick a planet, read what its market trades,
/// and enter orbit round a planet that has a market.
/// </summary>
public sealed class NCSButtonEvents : StatusBarEvents
{
    public const string PlanetTag = "Planet";

    /// <summary>The cursor's template is drawn at this scale on the solar view.</summary>
    private static readonly Vector3 CursorScale = new(700, 700, 0);

    /// <summary>Canvas pixels between the outermost orbit and the view's edge, room for its planet.</summary>
    private const float EdgeMargin = 24;

    public const string PlanetLabelName = "Planet Label";

    /// <summary>Why Enter Orbit cannot be used at a planet without a market.</summary>
    public const string NoMarketReason = "No market on this planet";

    /// <summary>Why Enter Orbit cannot be used round a star with no planets.</summary>
    public const string NoPlanetReason = "No planet round this star";

    /// <summary>What follows the number of a planet without a market.</summary>
    public const string NoMarketMark = " \u00b7 no market";

    private const int PlanetLabelSize = Theme.BodySize - 2;

    // Filled by the layout.
    public Label SelectedPlanetText = null!;
    public Label SellItem1Text = null!;
    public Label SellItem2Text = null!;
    public Label SellItem3Text = null!;
    public Label BuyItem1Text = null!;
    public Label BuyItem2Text = null!;
    public Label BuyItem3Text = null!;
    public Camera mCamera = null!;
    public Button navButton = null!;
    public Button opsButton = null!;
    public Button logButton = null!;
    public Button orbitButton = null!;

    /// <summary>Beside Enter Orbit: why it cannot be used at the selected planet.</summary>
    public Label orbitReason = null!;

    /// <summary>How to pick a planet, for the way the player is playing.</summary>
    public Label viewHint = null!;

    /// <summary>The ring drawn for each of the orbit slots.</summary>
    public SpriteImage?[] ring = new SpriteImage?[Orbits.orbitRadii.Length];
    public Node preFabPlanetSprite = null!;

    /// <summary>How a planet of each type looks; an empty entry keeps the template's look.</summary>
    public SpriteImage?[] planetLooks = new SpriteImage?[Enum.GetValues<PlanetData.PlanetType>().Length];
    public Node preFabOrbitSprite = null!;
    public Node selectCursorPrefab = null!;
    public Node systemPanel = null!;

    /// <summary>The star in the middle of the view.</summary>
    public Node sun = null!;

    /// <summary>Tells that a planet without a market cannot be orbited, and that the game was saved.</summary>
    public Notice notice = null!;

    // The view's own state, fresh at every opening.
    private readonly int[] orbitList = Orbits.orbitRadii.ToArray();
    public int numOfPlanets;
    public Node[] planetSprites = [];
    public Node[] planetOrbitSprites = [];
    public Vector3[] realPosition = new Vector3[Orbits.orbitRadii.Length];
    public Node? selectCursor;
    public Collider? oldObject;
    public Node? selected;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        FillStatusBar(game);

        navButton.AddListener(navClick);
        logButton.AddListener(logClick);
        opsButton.AddListener(opsClick);
        orbitButton.AddListener(orbitClick);

        var star = game.currentStar!;
        numOfPlanets = star.numOfPlanets;
        // Orbits first, before the view's own draws; the markets' refills draw nothing.
        game.ArriveAtCurrentStar();

        planetSprites = new Node[numOfPlanets];
        planetOrbitSprites = new Node[numOfPlanets];

        // Each planet lies a quarter to three eighths of a turn further round than the one before,
        // so they spread round the star instead of lining up; the layout is new at every visit. In a
        // charter these draws are a stream of their own, so that they never shift what play draws.
        var random = game.SolarViewDraws(Platform.Random);
        var scene = Node.Scene!;
        float angle = random.Range(0f, 6.2831855f);
        for (int i = 0; i < numOfPlanets; i++)
        {
            var planet = star.planets[i];
            float r = (float)(orbitList[planet.orbit] / 2);
            angle += random.Range(1.5707964f, 2.3561945f);
            var p = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0);
            realPosition[i] = p;

            var marker = scene.Instantiate(preFabPlanetSprite, p);
            planetSprites[i] = marker;
            marker.SetParent(systemPanel);
            marker.Name = i.ToString(CultureInfo.InvariantCulture) + " ";
            if ((int)planet.planetType < planetLooks.Length && planetLooks[(int)planet.planetType] is { } look)
                marker.Sprite!.Image = look;

            var orbitRing = scene.Instantiate(preFabOrbitSprite, Vector3.Zero);
            planetOrbitSprites[i] = orbitRing;
            orbitRing.SetParent(systemPanel);
            orbitRing.Sprite!.Image = ring[planet.orbit];
        }
        // The panel draws its children in order: the star first, then every ring, then the planets
        // over them, so that neither the star's light nor a ring crosses a planet.
        foreach (var marker in planetSprites)
            marker.SetParent(systemPanel);

        selectCursor = scene.Instantiate(selectCursorPrefab, realPosition[game.currentPlanet]);
        selectCursor.LocalScale = CursorScale;
        selectCursor.SetParent(systemPanel);

        FitView(star);
        NamePlanets(star);
        if (numOfPlanets == 0)
            ShowOrbitUnavailable(NoPlanetReason);
    }

    /// <summary>
    /// Scales the view so that the outermost planet's orbit runs near the frame's edge: a small
    /// system fills the view and a large one still fits. The planets, the star and the cursor
    /// keep their size on the screen, and so do the planets' targets for the pointer.
    /// </summary>
    private void FitView(StarData star)
    {
        int outermost = 0;
        for (int i = 0; i < numOfPlanets; i++)
            outermost = Math.Max(outermost, orbitList[star.planets[i].orbit] / 2);
        if (outermost == 0)
            return;
        float shown = mCamera.Zoom;
        mCamera.Zoom = (mCamera.Viewport.Width / 2 - EdgeMargin) / outermost;
        float keep = shown / mCamera.Zoom;
        var kept = new Vector3(keep, keep, 1);
        foreach (var marker in planetSprites)
            marker.LocalScale = kept;
        sun.LocalScale = kept;
        if (selectCursor!.Sprite is { Image: { } cursor } sprite)
            sprite.Image = cursor with { Size = cursor.Size * keep };
    }

    /// <summary>
    /// Each planet's number within the star beside it, a planet without a market marked so (dim,
    /// and said in words where there is room); the numbers stand clear of the planets, of the
    /// brackets the selection puts round any of them, of the star and of one another.
    /// </summary>
    private void NamePlanets(StarData star)
    {
        var centres = new Vector2[numOfPlanets];
        var wordings = new PlanetLabelLayout.Wording[numOfPlanets];
        float shownSize = TextSizes.Shown(PlanetLabelSize, Platform.Options.LargeText);
        for (int i = 0; i < numOfPlanets; i++)
        {
            centres[i] = mCamera.WorldToCanvas(planetSprites[i].WorldPosition);
            string number = Number(i);
            var full = PlanetLabelLayout.SizeOf(HasMarket(star, i) ? number : number + NoMarketMark, shownSize);
            wordings[i] = new(full, PlanetLabelLayout.SizeOf(number, shownSize));
        }
        // The brackets pulse a twentieth larger than the cursor and glow a few pixels beyond their lines.
        float bracketReach = DrawnSize(selectCursor!) / 2 * 1.05f + 3;
        var around = new PlanetLabelLayout.Surroundings(centres, mCamera.WorldToCanvas(sun.WorldPosition), DrawnSize(sun) / 2 * 1.1f, bracketReach, mCamera.Viewport);
        var placed = PlanetLabelLayout.Place(around, wordings);

        for (int i = 0; i < numOfPlanets; i++)
        {
            var marker = planetSprites[i];
            var label = Node.Scene!.CreateNode(PlanetLabelName, marker);
            // Text is drawn at its node's scale: the label undoes the marker's, to keep its size.
            label.LocalScale = new Vector3(1 / marker.LocalScale.X, 1 / marker.LocalScale.Y, 1);
            var rect = placed[i].Rect;
            label.Size = new Vector2(rect.Width, rect.Height);
            label.WorldPosition = mCamera.CanvasToWorld(rect.Center);
            bool market = HasMarket(star, i);
            label.AddLabel(market || placed[i].Brief ? Number(i) : Number(i) + NoMarketMark, PlanetLabelSize,
                market ? Theme.Text : Theme.DimText, placed[i].Align);
        }
    }

    private static string Number(int planet) => (planet + 1).ToString(CultureInfo.InvariantCulture);

    private static bool HasMarket(StarData star, int planet) => star.planets[planet].buyList.Count > 0;

    /// <summary>How wide a sprite is drawn on the canvas.</summary>
    private float DrawnSize(Node node) => node.Sprite!.Image!.Size * MathF.Abs(node.WorldScale.X) * mCamera.Zoom;

    protected override void Update()
    {
        var input = Platform.Input;
        var game = GameData.dataControl!;
        var ray = mCamera.ScreenPointToRay(input.PointerPosition);
        if (Physics.Raycast(ray, out var hit))
        {
            var c = hit.Collider;
            // A press picks a planet only when the pointer was already over it before:
            // a finger's first tap arms the planet, the second selects it.
            if (c == oldObject && input.PrimaryPressed && (selected is null || selected.Name != hit.Name) && !Pick(hit.Node))
                return;

            if (hit.Tag == PlanetTag)
                oldObject = c;
            else
                Platform.Log.Error("Unknown tag");
        }

        if (OrbitStep(input) is { } step && NextByOrbit(game, step) is { } next && !Pick(next))
            return;

        if (numOfPlanets >= 1)
            ShowPlanet(game, game.GetPlanet(game.currentPlanet));
        viewHint.Text = SolarViewHint.For(input.LastUsed);
    }

    /// <summary>Selects the planet of a marker, as pointing at it and clicking does; false when the marker names no planet.</summary>
    private bool Pick(Node marker)
    {
        selected = marker;
        selectCursor!.WorldPosition = marker.WorldPosition;
        if (!int.TryParse(marker.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            return false;
        GameData.dataControl!.currentPlanet = index;
        return true;
    }

    /// <summary>The first key this frame that steps the selection: one orbit out, or one orbit in.</summary>
    private static int? OrbitStep(Input input)
    {
        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (ControlTable.SolarView.OrbitOut.Matches(keys[i], input.Choices))
                return 1;
            if (ControlTable.SolarView.OrbitIn.Matches(keys[i], input.Choices))
                return -1;
        }
        return null;
    }

    /// <summary>The marker of the planet on the next orbit out (or in) from the selected one; none past the last.</summary>
    private Node? NextByOrbit(GameData game, int step)
    {
        var planets = game.currentStar!.planets;
        if (game.currentPlanet >= numOfPlanets)
            return null;
        int from = planets[game.currentPlanet].orbit;
        int best = -1;
        for (int i = 0; i < numOfPlanets; i++)
        {
            int orbit = planets[i].orbit;
            bool ahead = step > 0 ? orbit > from : orbit < from;
            if (ahead && (best < 0 || (step > 0 ? orbit < planets[best].orbit : orbit > planets[best].orbit)))
                best = i;
        }
        return best < 0 ? null : planetSprites[best];
    }

    public void navClick() => Platform.Screens.Load(ScreenNames.NavControlGalaxy);

    public void opsClick() => Moves.RecordAndOpen(Platform, ScreenNames.OpsInventoryControl);

    public void logClick() => Moves.RecordAndOpen(Platform, ScreenNames.Log);

    /// <summary>
    /// Only a planet with a market can be orbited; at a planet without one the button says so and
    /// goes nowhere, and round a star with no planets it does nothing.
    /// </summary>
    public void orbitClick()
    {
        var game = GameData.dataControl!;
        var planets = game.currentStar!.planets;
        if (game.currentPlanet >= planets.Count)
            return;
        if (planets[game.currentPlanet].buyList.Count > 0)
        {
            game.EnterOrbit(game.currentPlanet);
            Platform.Screens.Load(ScreenNames.OpsControlPlanet);
        }
        else
            notice.Show(NoMarketReason, Theme.Warning);
    }

    /// <summary>The selected planet's name and what its market sells and buys, green for goods in the hold.</summary>
    private void ShowPlanet(GameData game, PlanetData planet)
    {
        SelectedPlanetText.Text = planet.name;
        bool market = planet.buyList.Count > 0;
        ShowOrbitUnavailable(market ? null : NoMarketReason);
        if (!market)
        {
            // Every frame shows the selection: nothing here may allocate.
            Clear(SellItem1Text);
            Clear(SellItem2Text);
            Clear(SellItem3Text);
            Clear(BuyItem1Text);
            Clear(BuyItem2Text);
            Clear(BuyItem3Text);
            return;
        }
        ShowOffer(game, SellItem1Text, planet.sellList[0]);
        ShowOffer(game, SellItem2Text, planet.sellList[1]);
        ShowOffer(game, SellItem3Text, planet.sellList[2]);
        ShowOffer(game, BuyItem1Text, planet.buyList[0]);
        ShowOffer(game, BuyItem2Text, planet.buyList[1]);
        ShowOffer(game, BuyItem3Text, planet.buyList[2]);
    }

    /// <summary>Greys Enter Orbit and says why beside it, or shows it ready when there is no reason.</summary>
    private void ShowOrbitUnavailable(string? reason)
    {
        orbitButton.LooksDisabled = reason is not null;
        orbitReason.Node.Active = reason is not null;
        if (reason is not null)
            orbitReason.Text = reason;
    }

    private static void Clear(Label label)
    {
        label.Text = "";
        HoldMark.Show(label.Node, false);
    }

    private static void ShowOffer(GameData game, Label label, PlanetResource offer)
    {
        label.Text = game.GetResource(offer.index).name;
        bool inHold = game.IsInInventory(offer.index);
        label.Color = inHold ? Color.Green : Color.White;
        HoldMark.Show(label.Node, inHold);
    }
}
