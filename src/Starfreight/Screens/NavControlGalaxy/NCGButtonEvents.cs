using System.Globalization;
using Starfreight.Economy;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.StatusBar;
using Starfreight.State;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The galaxy map: one marker per star, the current star and the selected one with their
/// cursors, the jump cost to the selection, and the jump itself.
/// </summary>
public sealed class NCGButtonEvents : StatusBarEvents
{
    /// <summary>Stars are drawn this far left and down of their grid position, centring the grid on the panel.</summary>
    private const int MapOffset = 400;

    // Filled by the layout.
    public Label currentLocationName = null!;
    public Label currentLocationClass = null!;
    public Label currentLocationPlanets = null!;
    public Label selectedName = null!;
    public Label selectedClass = null!;
    public Label selectedPlanets = null!;
    public Label jumpCostText = null!;
    public Button opsButton = null!;
    public Button logButton = null!;
    public Button jumpButton = null!;
    public Button quitButton = null!;
    public Camera mCamera = null!;
    public Node preFabStarSprite = null!;
    public Node selectCursorPrefab = null!;
    public Node mapPanel = null!;
    public CommodityLens Lens = null!;
    public RunSuggestion Run = null!;
    public StarCard Card = null!;

    /// <summary>Tells that the game was saved, and in a charter why a jump was refused.</summary>
    public Screens.Ui.Notice notice = null!;

    // The map's own state, fresh at every opening.
    public int totalStars;
    public Node[] starSprites = [];
    public StarData? selectedStar;
    public Node? selected;
    public Node? selectCursor;
    public Node? currentLocationCursor;
    public float jumpCost;

    protected override void Start()
    {
        var game = GameData.dataControl!;
        var here = game.currentStar!;
        FillStatusBar(game);

        currentLocationName.Text = here.name;
        currentLocationClass.Text = StarClassNames.Of(here.starClass);
        currentLocationPlanets.SetNumber(here.numOfPlanets);

        opsButton.AddListener(opsClick);
        logButton.AddListener(logClick);
        jumpButton.AddListener(jumpClick);
        quitButton.AddListener(quitClick);

        totalStars = game.GetNumOfStars();
        selectedStar = here;
        starSprites = new Node[totalStars];
        var scene = Node.Scene!;
        var known = game.KnownMarkets();
        for (int i = 0; i < totalStars; i++)
        {
            var position = MapPosition(game.GetStarData(i));
            // Beneath the marker and without a collider, so that only markers are ever hit.
            Lens.AddStar(scene, position);
            if (known.Visited(i, out _))
                VisitedRing(scene, position);
            var marker = scene.Instantiate(preFabStarSprite, position);
            starSprites[i] = marker;
            marker.SetParent(mapPanel);
            marker.Name = i.ToString(CultureInfo.InvariantCulture) + " ";
        }

        var at = MapPosition(here);
        selectCursor = scene.Instantiate(selectCursorPrefab, at);
        selectCursor.SetParent(mapPanel);
        currentLocationCursor = scene.Instantiate(selectCursorPrefab, at);
        currentLocationCursor.Sprite!.Color = Color.Green;
        currentLocationCursor.SetParent(mapPanel);

        jumpCostText.SetNumber("", jumpCost, "F1");
        // The current star's marker is the one already selected, so a first click on any other
        // star selects it.
        selected = CurrentMarker(game, here);

        Lens.Open(game, known);
        Card.Prepare(game, known);
        Run.Show(game, BestRun.Find(game.Ship, known));
        Run.Button.AddListener(RunClick);
    }

    /// <summary>A thin ring round a star whose market the log has seen.</summary>
    private void VisitedRing(Scene scene, System.Numerics.Vector3 position)
    {
        var ring = scene.CreateNode("Visited Ring", mapPanel);
        ring.LocalPosition = position;
        ring.AddSprite(new SpriteImage(SpriteShape.Ring, 52, SpriteImage.MarkVariant), Screens.Ui.Theme.Accent with { A = 0.7f });
    }

    /// <summary>Selects the best run's star, exactly as a click on its marker would.</summary>
    public void RunClick()
    {
        if (Run.Run is { } run && selected?.Name != starSprites[run.Sale.Market.StarIndex].Name)
            Pick(starSprites[run.Sale.Market.StarIndex]);
    }

    protected override void Update()
    {
        var input = Platform.Input;
        var ray = mCamera.ScreenPointToRay(input.PointerPosition);
        // A pointer gone from the window rests where it left, over nothing the player looks at.
        bool aimed = input.PointerInWindow;
        // On a touch screen the finger that went down last in this frame is the one aimed with.
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                ray = mCamera.ScreenPointToRay(touch.Position);
                aimed = true;
            }
        }

        bool onStar = Physics.Raycast(ray, out var hit);
        if (onStar && aimed && TryStarIndex(hit.Name, out int pointed))
            Card.Show(pointed, hit.Node);
        else
            Card.Hide();

        if (onStar && input.PrimaryPressed && selected?.Name != hit.Name && !Pick(hit.Node))
            return;
        if (ArrowedStar(input) is { } marker && selected?.Name != marker.Name && !Pick(marker))
            return;

        selectedName.Text = selectedStar!.name;
        selectedClass.Text = StarClassNames.Of(selectedStar.starClass);
        selectedPlanets.SetNumber(selectedStar.numOfPlanets);
    }

    /// <summary>Selects the star of a marker, as a click on it does; false when the marker names no star.</summary>
    private bool Pick(Node marker)
    {
        selected = marker;
        selectCursor!.WorldPosition = marker.WorldPosition;
        if (!TryStarIndex(marker.Name, out int index))
            return false;
        selectedStar = GameData.dataControl!.GetStarData(index);
        jumpCost = Travel.JumpCost(GameData.dataControl.currentStar!, selectedStar);
        jumpCostText.SetNumber("", jumpCost, "F1");
        return true;
    }

    private readonly List<System.Numerics.Vector2> _markerPoints = [];

    /// <summary>The marker an arrow key pressed this frame leads to from the selection: the nearest star that way on the map.</summary>
    private Node? ArrowedStar(Input input)
    {
        var keys = input.KeysPressed;
        for (int k = 0; k < keys.Count; k++)
        {
            var way = StarWay(keys[k], Platform.Input.Choices);
            if (way == System.Numerics.Vector2.Zero)
                continue;
            _markerPoints.Clear();
            for (int i = 0; i < starSprites.Length; i++)
                _markerPoints.Add(mCamera.WorldToCanvas(starSprites[i].WorldPosition));
            int next = Nearest.InDirection(mCamera.WorldToCanvas(selectCursor!.WorldPosition), _markerPoints, way);
            return next >= 0 ? starSprites[next] : null;
        }
        return null;
    }

    /// <summary>The way across the map (y down, as on the canvas) that a key press selects a star in; zero for none.</summary>
    private static System.Numerics.Vector2 StarWay(KeyPress press, KeyChoices keys) =>
        ControlTable.GalaxyMap.StarUp.Matches(press, keys) ? new(0, -1)
        : ControlTable.GalaxyMap.StarDown.Matches(press, keys) ? new(0, 1)
        : ControlTable.GalaxyMap.StarLeft.Matches(press, keys) ? new(-1, 0)
        : ControlTable.GalaxyMap.StarRight.Matches(press, keys) ? new(1, 0)
        : System.Numerics.Vector2.Zero;

    public void opsClick() => Moves.RecordAndOpen(Platform, ScreenNames.OpsInventoryControl);

    public void logClick() => Moves.RecordAndOpen(Platform, ScreenNames.Log);

    /// <summary>
    /// Flies to the selected star: the trip costs its distance in star dates and the ship
    /// arrives at the star's first planet. Staying put costs nothing; a star without
    /// planets cannot be flown to. In a charter, a jump that would arrive past its end is
    /// refused, and the map says why.
    /// </summary>
    public void jumpClick()
    {
        var game = GameData.dataControl!;
        if (selectedStar == game.currentStar)
        {
            Platform.Screens.Load(ScreenNames.NavControlSolar);
            return;
        }
        if (selectedStar!.numOfPlanets < 1)
            return;
        if (!game.Jump(selectedStar, jumpCost, out string? refusal))
        {
            notice.Show(refusal, Screens.Ui.Theme.Warning);
            return;
        }
        Platform.Screens.Load(ScreenNames.NavControlSolar);
    }

    public void quitClick() => Platform.Screens.Load(ScreenNames.SaveExitScore);

    /// <summary>Where a star's marker sits on the map panel.</summary>
    public static System.Numerics.Vector3 MapPosition(StarData star)
    {
        ArgumentNullException.ThrowIfNull(star);
        return new System.Numerics.Vector3(star.XPos - MapOffset, star.YPos - MapOffset, 0);
    }

    private Node? CurrentMarker(GameData game, StarData here)
    {
        int index = game.galaxy.IndexOf(here);
        return index >= 0 && index < totalStars ? starSprites[index] : null;
    }

    /// <summary>A marker's name is its star's index with a trailing blank; anything else is no star.</summary>
    private static bool TryStarIndex(string name, out int index) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out index)
        && index >= 0 && index < GameData.dataControl!.GetNumOfStars();
}
