using System.Globalization;
using System.Numerics;
using Starfreight.Charters.Results;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.CharterResults;

/// <summary>
/// The graph of credits over star dates: the player's step line and par's on the same axes,
/// star dates from 0 to the charter's end across, credits from 0 to a round figure above the
/// higher of the two up. Built once, when the screen opens.
/// </summary>
public sealed class CreditsGraph
{
    public const float LineThickness = 3;

    /// <summary>Room left of the plot for a mark of millions in large text.</summary>
    private const float MarkWidth = 104;

    public static readonly Color PlayerColor = Theme.Good;
    public static readonly Color ParColor = Theme.Warning;

    private CreditsGraph(Node plot) => Plot = plot;

    /// <summary>The box the lines are drawn in; its corners are (0, 0) at the bottom left and (end, top) at the top right.</summary>
    public Node Plot { get; }

    public float EndDate { get; private set; } = 1;

    public float TopCredits { get; private set; } = 1;

    /// <summary>Where a point of a curve (star date, credits) falls on the canvas.</summary>
    public Vector2 CanvasPointOf(Vector2 point)
    {
        var box = Plot.CanvasRect;
        return new Vector2(box.X + point.X / EndDate * box.Width, box.Y + box.Height - point.Y / TopCredits * box.Height);
    }

    public static CreditsGraph Build(Scene scene, Node panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        float w = panel.Size.X, h = panel.Size.Y;
        UiKit.Label(scene, panel, "Graph Title", new Rect(20, 8, w - 40, 24), "CREDITS OVER STAR DATES", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        UiKit.Label(scene, panel, "Graph Legend You", new Rect(w - 200, 8, 80, 24), "You", Theme.SmallSize, TextAlign.Right, PlayerColor, Theme.BoldFont);
        UiKit.Label(scene, panel, "Graph Legend Par", new Rect(w - 110, 8, 90, 24), "Par", Theme.SmallSize, TextAlign.Right, ParColor, Theme.BoldFont);
        var plot = UiKit.Node(scene, panel, "Graph Plot", new Rect(MarkWidth + 12, 44, w - MarkWidth - 36, h - 88));
        return new CreditsGraph(plot);
    }

    /// <summary>Draws the axes for a charter of <paramref name="endDate"/> star dates and the two curves on them, par's beneath.</summary>
    public void Draw(Scene scene, float endDate, IReadOnlyList<Vector2> player, IReadOnlyList<Vector2> par)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(par);
        EndDate = MathF.Max(1, endDate);
        TopCredits = CreditsCurve.AxisTop(MathF.Max(CreditsCurve.Highest(player), CreditsCurve.Highest(par)));
        float w = Plot.Size.X, h = Plot.Size.Y;
        var culture = CultureInfo.InvariantCulture;
        var axis = Theme.DimText with { A = 0.6f };
        for (int i = 0; i <= 4; i++)
        {
            float y = h - h * i / 4;
            UiKit.Line(scene, Plot, "Graph Rule", new Vector2(0, y), new Vector2(w, y), 1, axis with { A = i == 0 ? 0.8f : 0.25f });
            UiKit.Label(scene, Plot, "Graph Credits Mark", new Rect(-MarkWidth - 8, y - 12, MarkWidth, 24),
                (TopCredits * i / 4).ToString("N0", culture), Theme.SmallSize, TextAlign.Right, Theme.DimText, Theme.MonoFont);
        }
        UiKit.Line(scene, Plot, "Graph Axis", new Vector2(0, 0), new Vector2(0, h), 1, axis);
        for (int i = 0; i <= 2; i++)
        {
            float x = w * i / 2;
            UiKit.Label(scene, Plot, "Graph Date Mark", new Rect(x - 40, h + 4, 80, 22),
                (EndDate * i / 2).ToString("0.#", culture), Theme.SmallSize, TextAlign.Center, Theme.DimText, Theme.MonoFont);
        }
        Curve(scene, "Par Line", par, ParColor);
        Curve(scene, "Player Line", player, PlayerColor);
        if (player.Count == 0 || par.Count == 0)
            return;
        // Each curve is named at its end as well as by its colour.
        var (you, parAt) = EndLabels(CanvasPointOf(player[^1]), CanvasPointOf(par[^1]), Plot.CanvasRect);
        var origin = Plot.CanvasRect.Position;
        UiKit.Label(scene, Plot, "Graph End You", you with { X = you.X - origin.X, Y = you.Y - origin.Y }, "You", Theme.SmallSize, TextAlign.Right, PlayerColor, Theme.BoldFont);
        UiKit.Label(scene, Plot, "Graph End Par", parAt with { X = parAt.X - origin.X, Y = parAt.Y - origin.Y }, "Par", Theme.SmallSize, TextAlign.Right, ParColor, Theme.BoldFont);
    }

    public const float EndLabelWidth = 70, EndLabelHeight = 26;

    /// <summary>
    /// Where the names go at the curves' ends, on the canvas: each just above its curve's end, at the
    /// plot's right edge; when the ends are too close for that, the lower curve's name goes below it.
    /// Both stay inside the plot.
    /// </summary>
    public static (Rect You, Rect Par) EndLabels(Vector2 youEnd, Vector2 parEnd, Rect plot)
    {
        float x = plot.XMax - EndLabelWidth - 4;
        float youY = youEnd.Y - EndLabelHeight, parY = parEnd.Y - EndLabelHeight;
        if (MathF.Abs(youEnd.Y - parEnd.Y) < EndLabelHeight)
        {
            // The one higher on the screen (or the player's, when level) keeps its place above.
            if (youEnd.Y <= parEnd.Y)
                parY = MathF.Max(parEnd.Y, youEnd.Y) + 2;
            else
                youY = MathF.Max(parEnd.Y, youEnd.Y) + 2;
        }
        float Inside(float y) => Math.Clamp(y, plot.Y, plot.YMax - EndLabelHeight);
        youY = Inside(youY);
        parY = Inside(parY);
        // Pushed back inside, one may have come onto the other: the lower moves under it.
        if (MathF.Abs(youY - parY) < EndLabelHeight)
        {
            if (youY <= parY)
                (youY, parY) = (Math.Min(youY, plot.YMax - 2 * EndLabelHeight), Math.Min(youY, plot.YMax - 2 * EndLabelHeight) + EndLabelHeight);
            else
                (parY, youY) = (Math.Min(parY, plot.YMax - 2 * EndLabelHeight), Math.Min(parY, plot.YMax - 2 * EndLabelHeight) + EndLabelHeight);
        }
        return (new Rect(x, youY, EndLabelWidth, EndLabelHeight), new Rect(x, parY, EndLabelWidth, EndLabelHeight));
    }

    private void Curve(Scene scene, string name, IReadOnlyList<Vector2> points, Color color)
    {
        var origin = Plot.CanvasRect;
        var at = new Vector2(origin.X, origin.Y);
        for (int i = 1; i < points.Count; i++)
            UiKit.Line(scene, Plot, name, CanvasPointOf(points[i - 1]) - at, CanvasPointOf(points[i]) - at, LineThickness, color);
    }
}
