using System.Globalization;
using System.Numerics;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The card beside the star the pointer rests on: its name, class and planets, the jump cost
/// from the current star, and the latest visit the log has there. Pointing selects nothing, and
/// the card goes when the pointer leaves the window.
/// The texts are made when the map opens, so moving over the stars allocates nothing.
/// </summary>
public sealed class StarCard
{
    private const float Width = 250;
    private const float LineHeight = 24;
    private const float Margin = 10;
    /// <summary>How far the card keeps from the marker's centre, clear of its glow.</summary>
    private const float Offset = 24;

    private Node _node = null!;
    private Label _name = null!;
    private Label _kind = null!;
    private Label _cost = null!;
    private Label _visit = null!;
    private Camera _camera = null!;
    private string[] _names = [];
    private string[] _kinds = [];
    private string[] _costs = [];
    private string?[] _visits = [];

    /// <summary>The galaxy index of the star the card shows, −1 while it is hidden.</summary>
    public int Star { get; private set; } = -1;

    /// <summary>The card's node, hidden until the pointer rests on a star.</summary>
    public Node Node => _node;

    public static StarCard Build(Scene scene, Camera camera)
    {
        var card = new StarCard { _camera = camera };
        // Opaque, so that the lens's figures and the stars behind it never show through its text.
        card._node = UiKit.Panel(scene, null, "Star Card", new Rect(0, 0, Width, 0), Theme.NoticeFill);
        Label Line(string name, int row, int size, Color colour, string font = Theme.RegularFont) =>
            UiKit.Label(scene, card._node, name, new Rect(Margin + 4, Margin + row * LineHeight, Width - 2 * Margin - 8, LineHeight), "",
                size, TextAlign.Left, colour, font);
        card._name = Line("Card Name", 0, Theme.BodySize, Theme.Text, Theme.BoldFont);
        card._kind = Line("Card Kind", 1, Theme.SmallSize, Theme.Text);
        card._cost = Line("Card Cost", 2, Theme.SmallSize, Theme.Text);
        card._visit = Line("Card Visit", 3, Theme.SmallSize, Theme.Good);
        card._node.Active = false;
        return card;
    }

    /// <summary>Makes every star's texts for this opening of the map.</summary>
    public void Prepare(GameData game, KnownMarkets known)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(known);
        int count = game.GetNumOfStars();
        _names = new string[count];
        _kinds = new string[count];
        _costs = new string[count];
        _visits = new string?[count];
        var culture = CultureInfo.InvariantCulture;
        for (int i = 0; i < count; i++)
        {
            var star = game.GetStarData(i);
            _names[i] = star.name;
            _kinds[i] = string.Create(culture, $"{StarClassNames.InWords(star.starClass)}, {star.numOfPlanets} {(star.numOfPlanets == 1 ? "planet" : "planets")}");
            _costs[i] = string.Create(culture, $"Jump cost {known.JumpCostTo(i):F1} star dates");
            _visits[i] = known.Visited(i, out float date) ? string.Create(culture, $"visited StarDate {date:F1}") : null;
        }
    }

    /// <summary>Shows star <paramref name="star"/>'s card beside its marker, inside the map's view.</summary>
    public void Show(int star, Node marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (star == Star)
            return;
        Star = star;
        _name.Text = _names[star];
        _kind.Text = _kinds[star];
        _cost.Text = _costs[star];
        bool visited = _visits[star] is not null;
        _visit.Text = _visits[star] ?? "";
        _visit.Node.Active = visited;
        float height = 2 * Margin + (visited ? 4 : 3) * LineHeight;
        _node.Size = new Vector2(Width, height);
        _node.LocalPosition = Place(_camera.WorldToCanvas(marker.WorldPosition), height, _camera.Viewport);
        _node.Active = true;
    }

    public void Hide()
    {
        Star = -1;
        _node.Active = false;
    }

    /// <summary>Right of the marker, or left of it where the view ends; level with it, inside the view.</summary>
    private static Vector3 Place(Vector2 at, float height, Rect view)
    {
        float x = at.X + Offset + Width <= view.XMax ? at.X + Offset : at.X - Offset - Width;
        float y = Math.Clamp(at.Y - height / 2, view.Y + 4, view.YMax - height - 4);
        return new Vector3(x, y, 0);
    }
}
