using System.Globalization;
using System.Numerics;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.NavControlGalaxy;

/// <summary>
/// The commodity lens: a picker that steps through the goods (the hold's first, then the rest of
/// the eighteen, and no lens), and for the chosen one a halo and a figure at every visited star
/// by the best price known there: the dearest sale where a planet there buys it, else the
/// cheapest purchase. With no lens the map shows no halo and no figure. Halos and figures are
/// nodes of their own, without colliders, so pointing and clicking meet the markers alone.
/// </summary>
public sealed class CommodityLens
{
    public const int None = -1;

    private const int Segments = 10;
    private const float HaloSize = 78;
    private const float FigureWidth = 120;
    private const float FigureHeight = 50;
    private const float FigureGap = 14;

    private Button _previous = null!;
    private Button _next = null!;
    private Label _name = null!;
    private Label _hint = null!;
    private Node _legend = null!;
    private Label _cheapest = null!;
    private Label _dearest = null!;
    private Node _figures = null!;
    private Node _mapPanel = null!;
    private Camera _camera = null!;
    private readonly List<Sprite> _halos = [];
    private readonly List<Label> _prices = [];
    private int[] _order = [None];
    // The best sale and purchase known at each star for the lens's commodity, read once a lens.
    private KnownOffer?[] _sales = [];
    private KnownOffer?[] _purchases = [];
    private GameData? _game;
    private KnownMarkets? _known;

    /// <summary>The commodity the stars are lit by, or <see cref="None"/>.</summary>
    public int Commodity { get; private set; } = None;

    public Button Previous => _previous;
    public Button Next => _next;

    /// <summary>The lens's rows in the trader's panel, and the group the stars' figures go in, which draws over the map.</summary>
    public static CommodityLens Build(Scene scene, Node panel, Node mapPanel, Camera camera)
    {
        var lens = new CommodityLens { _mapPanel = mapPanel, _camera = camera };
        float w = panel.Size.X;
        lens._figures = UiKit.Node(scene, null, "Lens Figures", new Rect(0, 0, 0, 0));
        UiKit.Label(scene, panel, "Lens Title", new Rect(16, 6, w - 32, 22), "COMMODITY LENS", Theme.SmallSize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        lens._previous = UiKit.Button(scene, panel, "Lens Previous", new Rect(16, 30, 52, 38), "[", null, ControlTable.GalaxyMap.LensPrevious);
        lens._name = UiKit.Label(scene, panel, "Lens Name", new Rect(76, 30, w - 152, 38), "", Theme.BodySize, TextAlign.Center, Theme.Text, Theme.BoldFont);
        lens._next = UiKit.Button(scene, panel, "Lens Next", new Rect(w - 68, 30, 52, 38), "]", null, ControlTable.GalaxyMap.LensNext);

        lens._hint = UiKit.Label(scene, panel, "Lens Hint", new Rect(16, 70, w - 32, 24), "", Theme.SmallSize, TextAlign.Center, Theme.DimText);
        lens._legend = UiKit.Node(scene, panel, "Lens Legend", new Rect(16, 70, w - 32, 24));
        lens._cheapest = UiKit.Label(scene, lens._legend, "Lens Cheapest", new Rect(0, 0, 150, 24), "", Theme.SmallSize, TextAlign.Right, LensScale.Cheapest);
        lens._dearest = UiKit.Label(scene, lens._legend, "Lens Dearest", new Rect(w - 32 - 150, 0, 150, 24), "", Theme.SmallSize, TextAlign.Left, LensScale.Dearest);
        float barX = 158, segment = (w - 32 - 2 * barX) / Segments;
        for (int i = 0; i < Segments; i++)
        {
            float t = (i % (Segments / 2)) / (Segments / 2 - 1f);
            var colour = i < Segments / 2 ? LensScale.Purchase(1 - t) : LensScale.Sale(t);
            UiKit.Band(scene, lens._legend, "Lens Scale " + i, new Rect(barX + i * segment, 6, segment - 1, 12), colour);
        }

        lens._previous.AddListener(() => lens.Step(-1));
        lens._next.AddListener(() => lens.Step(+1));
        return lens;
    }

    /// <summary>A halo behind the marker at <paramref name="mapPosition"/> and a figure under it, both hidden; call before the marker is placed, so that the halo lies beneath it.</summary>
    public void AddStar(Scene scene, Vector3 mapPosition)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var halo = scene.CreateNode("Lens Halo", _mapPanel);
        halo.LocalPosition = mapPosition;
        _halos.Add(halo.AddSprite(new SpriteImage(SpriteShape.Disc, HaloSize)));
        halo.Active = false;

        // Under the star, or over it where the view ends below or a neighbour's figure is in the way, or
        // either a little to a side; always within the view.
        var at = _camera.WorldToCanvas(halo.WorldPosition);
        var view = _camera.Viewport;
        Rect At(float dx, float y) => new(Math.Clamp(at.X - FigureWidth / 2 + dx, view.X, view.XMax - FigureWidth), y, FigureWidth, FigureHeight);
        float below = at.Y + FigureGap, above = at.Y - FigureGap - FigureHeight;
        Rect[] places =
        [
            At(0, below), At(0, above),
            At(-FigureWidth / 2, below), At(FigureWidth / 2, below), At(-FigureWidth / 2, above), At(FigureWidth / 2, above),
        ];
        var place = Array.Find(places, r => r.Y >= view.Y && r.YMax <= view.YMax && !_prices.Exists(p => Overlaps(p.Node.CanvasRect, r)));
        if (place.Width == 0)
            place = below + FigureHeight <= view.YMax ? places[0] : places[1];
        var figure = UiKit.Label(scene, _figures, "Lens Figure", place, "", Theme.SmallSize, TextAlign.Center);
        figure.Node.Active = false;
        _prices.Add(figure);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Makes the picker's order for this opening and lights the stars by the lens the game keeps.</summary>
    public void Open(GameData game, KnownMarkets known)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _known = known;
        var order = new List<int> { None };
        foreach (var line in game.shipInventory)
        {
            if (!order.Contains(line.index))
                order.Add(line.index);
        }
        for (int c = 0; c < GameData.masterResourseList.Length; c++)
        {
            if (!order.Contains(c))
                order.Add(c);
        }
        _order = [.. order];
        Commodity = Array.IndexOf(_order, game.mapLens) >= 0 ? game.mapLens : None;
        Apply();
    }

    /// <summary>The next (+1) or previous (−1) commodity in the picker, round from the last to no lens.</summary>
    public void Step(int by)
    {
        int at = Array.IndexOf(_order, Commodity);
        Commodity = _order[((at + by) % _order.Length + _order.Length) % _order.Length];
        if (_game is not null)
            _game.mapLens = Commodity;
        Apply();
    }

    private void Apply()
    {
        foreach (var halo in _halos)
            halo.Node.Active = false;
        foreach (var price in _prices)
            price.Node.Active = false;
        _legend.Active = false;
        _hint.Node.Active = true;
        if (Commodity == None || _game is null || _known is null)
        {
            _name.Text = "No lens";
            _hint.Text = "[ and ] light the visited stars by a commodity's prices.";
            return;
        }

        string name = GameData.masterResourseList[Commodity].name;
        _name.Text = _game.IsInInventory(Commodity) ? name + " (in hold)" : name;
        int stars = _halos.Count;
        if (_sales.Length != stars)
        {
            _sales = new KnownOffer?[stars];
            _purchases = new KnownOffer?[stars];
        }
        for (int s = 0; s < stars; s++)
        {
            _sales[s] = _known.BestSaleAt(s, Commodity);
            _purchases[s] = _known.BestPurchaseAt(s, Commodity);
        }
        var (cheapest, dearestPurchase) = Spread(_purchases);
        var (cheapestSale, dearest) = Spread(_sales);
        if (float.IsNaN(cheapest) && float.IsNaN(dearest))
        {
            _hint.Text = "No visited market trades " + name + ".";
            return;
        }

        var culture = CultureInfo.InvariantCulture;
        for (int s = 0; s < stars; s++)
        {
            var sale = _sales[s];
            var purchase = _purchases[s];
            if (sale is null && purchase is null)
                continue;
            var colour = sale is { } sold
                ? LensScale.Sale(LensScale.Along(sold.Price, cheapestSale, dearest))
                : LensScale.Purchase(LensScale.Along(purchase!.Value.Price, dearestPurchase, cheapest));
            _halos[s].Color = colour with { A = 0.6f };
            _halos[s].Node.Active = true;
            _prices[s].Text = (sale, purchase) switch
            {
                ({ } a, { } b) => string.Create(culture, $"sell {a.Price:F1}\nbuy {b.Price:F1}"),
                ({ } a, null) => string.Create(culture, $"sell {a.Price:F1}"),
                _ => string.Create(culture, $"buy {purchase!.Value.Price:F1}"),
            };
            _prices[s].Color = colour;
            _prices[s].Node.Active = true;
        }
        _cheapest.Text = float.IsNaN(cheapest) ? "no seller" : string.Create(culture, $"buy {cheapest:F1}");
        _dearest.Text = float.IsNaN(dearest) ? "no buyer" : string.Create(culture, $"sell {dearest:F1}");
        _legend.Active = true;
        _hint.Node.Active = false;
    }

    /// <summary>The lowest and highest of the stars' offers; NaN and NaN when no star has one.</summary>
    private static (float Low, float High) Spread(KnownOffer?[] offers)
    {
        float low = float.NaN, high = float.NaN;
        foreach (var offer in offers)
        {
            if (offer is not { } o)
                continue;
            low = float.IsNaN(low) ? o.Price : MathF.Min(low, o.Price);
            high = float.IsNaN(high) ? o.Price : MathF.Max(high, o.Price);
        }
        return (low, high);
    }
}
