using System.Globalization;
using System.Numerics;
using Starfreight.Charters;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.ParRoute;

/// <summary>
/// Steps through par's route of the ended charter a star at a time: the legs flown so far drawn
/// on the map, the star of the step marked, and what par did there with the credits it left with.
/// </summary>
public sealed class ParRouteEvents : Behaviour
{
    private const float LegThickness = 3;

    // Filled by the layout.
    public Camera mCamera = null!;
    public Node mapPanel = null!;
    public Label countText = null!;
    public Label starText = null!;
    public Label arrivedText = null!;
    public Label creditsText = null!;
    public Label didText = null!;
    public Button previousButton = null!;
    public Button nextButton = null!;
    public Button backButton = null!;

    public IReadOnlyList<RouteStep> Steps { get; private set; } = [];

    /// <summary>The step shown, from 0.</summary>
    public int Shown { get; private set; }

    private List<StarData> _galaxy = [];
    private Node[] _legs = [];
    private Node? _cursor;

    protected override void Start()
    {
        previousButton.AddListener(() => Step(-1));
        nextButton.AddListener(() => Step(1));
        backButton.AddListener(() => Platform.Screens.Load(ScreenNames.CharterResults));
        if (GameData.dataControl!.charterOutcome is not { } outcome)
        {
            starText.Text = "No charter has ended yet.";
            Show();
            return;
        }
        var opening = CharterWorld.Open(outcome.Journal.Code);
        _galaxy = opening.Galaxy;
        Steps = RouteStep.Of(opening, outcome.Par.Moves);
        var scene = Node.Scene!;
        foreach (var star in _galaxy)
        {
            var marker = UiKit.Shape(scene, mapPanel, "Star Marker", Vector2.Zero, new SpriteImage(SpriteShape.Star, 44), Theme.StarColor(star.starClass)).Node;
            marker.LocalPosition = NCGButtonEvents.MapPosition(star);
        }
        _legs = new Node[Math.Max(0, Steps.Count - 1)];
        for (int i = 1; i < Steps.Count; i++)
            _legs[i - 1] = Leg(scene, _galaxy[Steps[i - 1].Star], _galaxy[Steps[i].Star]);
        _cursor = UiKit.Shape(scene, mapPanel, "Step Cursor", Vector2.Zero, new SpriteImage(SpriteShape.Cursor, 62), Theme.Highlight).Node;
        Show();
    }

    /// <summary>Shows the step <paramref name="by"/> steps on, within the route.</summary>
    public void Step(int by)
    {
        Shown = Math.Clamp(Shown + by, 0, Math.Max(0, Steps.Count - 1));
        Show();
    }

    private void Show()
    {
        previousButton.Interactable = Shown > 0;
        nextButton.Interactable = Shown < Steps.Count - 1;
        if (Steps.Count == 0)
            return;
        var step = Steps[Shown];
        var culture = CultureInfo.InvariantCulture;
        countText.Text = string.Create(culture, $"STAR {Shown + 1} OF {Steps.Count}");
        starText.Text = _galaxy[step.Star].name;
        arrivedText.Text = step.Arrived.ToString("F1", culture);
        creditsText.Text = step.CreditsAfter.ToString("N0", culture);
        didText.Text = step.Did.Count == 0 ? "Passed through; no trade." : Lines(step.Did);
        for (int i = 0; i < _legs.Length; i++)
            _legs[i].Active = i < Shown;
        _cursor!.LocalPosition = NCGButtonEvents.MapPosition(_galaxy[step.Star]);
    }

    /// <summary>A line on the map from one star to another: a node midway, as wide and high as the leg shows on the canvas.</summary>
    private Node Leg(Scene scene, StarData from, StarData to)
    {
        var a = NCGButtonEvents.MapPosition(from);
        var b = NCGButtonEvents.MapPosition(to);
        var leg = scene.CreateNode("Route Leg", mapPanel);
        leg.LocalPosition = (a + b) / 2;
        leg.Size = new Vector2((b.X - a.X) * mCamera.Zoom, -(b.Y - a.Y) * mCamera.Zoom);
        leg.AddSprite(new SpriteImage(SpriteShape.Line, LegThickness / mCamera.Zoom), Theme.Warning with { A = 0.85f });
        return leg;
    }

    /// <summary>The panel holds ten lines: a stay of more shows its first eight, how many more, and its last.</summary>
    private const int ShownLines = 10;

    private static string Lines(IReadOnlyList<string> did) => did.Count <= ShownLines
        ? string.Join("\n", did)
        : string.Join("\n", did.Take(ShownLines - 2))
            + string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\n… and {did.Count - ShownLines + 1} more\n")
            + did[^1];
}
