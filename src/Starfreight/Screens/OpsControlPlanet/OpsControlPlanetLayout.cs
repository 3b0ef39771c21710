using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Goods;
using Starfreight.Screens.Saving;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.OpsControlPlanet;

/// <summary>
/// The market in orbit: the status bar, where the ship is, two panels side by side (what the
/// planet sells, what it buys) of three rows each, a line under each row with what the trade
/// log knows of it, and the log and leave-orbit buttons.
/// </summary>
public static class OpsControlPlanetLayout
{
    /// <summary>
    /// The goods buttons are a clear blue that reads as a button to press, light enough for a
    /// black caption and dark enough for a green one at rest, under the pointer and held down.
    /// </summary>
    public static readonly ButtonFaces GoodsFaces = new(
        new Color(0.20f, 0.42f, 0.80f), new Color(0.24f, 0.46f, 0.85f), new Color(0.16f, 0.37f, 0.72f));

    public static readonly Color GoodsButtonFill = GoodsFaces.Idle;

    private const float PanelTop = 106;
    private const float PanelWidth = 600;
    private const float RowTop = 86;
    private const float RowPitch = 100;
    private const float RowHeight = 64;
    private const float KnownHeight = 24;

    // A row across a panel: the goods button, then the figures. A price in plain number text
    // can take ten characters ("0.03060649"), so its column is the widest.
    private const float GoodsWidth = 262;
    private static readonly Rect TonnesColumn = new(284, 0, 64, 0);
    private static readonly Rect PriceColumn = new(356, 0, 144, 0);
    private static readonly Rect QuantityColumn = new(506, 0, 78, 0);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var c = bar.Wire(new OCPButtonEvents());
        c.starName = UiKit.Label(scene, null, "starName", new Rect(40, 56, 580, 44), "Star: ",
            Theme.HeadingSize, TextAlign.Left, Theme.Text, Theme.BoldFont);
        c.planetName = UiKit.Label(scene, null, "planetName", new Rect(660, 56, 580, 44), "Planet: ",
            Theme.HeadingSize, TextAlign.Right, Theme.Text, Theme.BoldFont);

        var sells = Side(scene, "ForSale", 30, "For sale here: you buy", "below: the best known sale elsewhere");
        (c.buttonBuy1, c.tonnageB1, c.priceB1, c.quantityB1, c.knownBuy[0]) = Row(scene, sells, "Buy1", 0);
        (c.buttonBuy2, c.tonnageB2, c.priceB2, c.quantityB2, c.knownBuy[1]) = Row(scene, sells, "Buy2", 1);
        (c.buttonBuy3, c.tonnageB3, c.priceB3, c.quantityB3, c.knownBuy[2]) = Row(scene, sells, "Buy3", 2);
        var buys = Side(scene, "Wanted", 650, "Wanted here: you sell", "below: the margin on what you paid");
        (c.buttonSell1, c.tonnageS1, c.priceS1, c.quantityS1, c.knownSell[0]) = Row(scene, buys, "Sell1", 0);
        (c.buttonSell2, c.tonnageS2, c.priceS2, c.quantityS2, c.knownSell[1]) = Row(scene, buys, "Sell2", 1);
        (c.buttonSell3, c.tonnageS3, c.priceS3, c.quantityS3, c.knownSell[2]) = Row(scene, buys, "Sell3", 2);

        UiKit.Label(scene, null, "HoldHint", new Rect(30, 500, 1220, 26), "Goods already in your hold are named in green, with a dot beside them.",
            Theme.SmallSize, TextAlign.Center, Theme.DimText);
        c.logButton = UiKit.Button(scene, null, "logButton", new Rect(330, 600, 280, 64), "Trade Log", null, ControlTable.Playing.TradeLog);
        c.leaveOrbitButton = UiKit.Button(scene, null, "leaveOrbitButton", new Rect(670, 600, 280, 64), "Leave Orbit",
            null, ControlTable.Market.LeaveOrbit);
        c.notice = UiKit.Notice(scene, "Notice", new Rect(290, 530, 700, 62));
        QuickSave.Attach(scene, c.notice);
        scene.CreateNode("OCPButtonEvents").AddBehaviour(c);
    }

    private static Node Side(Scene scene, string name, float x, string heading, string knownCaption)
    {
        var panel = UiKit.Panel(scene, null, name, new Rect(x, PanelTop, PanelWidth, RowTop + 2 * RowPitch + RowHeight + KnownHeight + 12));
        UiKit.Label(scene, panel, name + "Heading", new Rect(20, 10, PanelWidth - 40, 34), heading,
            Theme.BodySize + 2, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        // Two lines high: large text breaks it under the heading's end.
        UiKit.Label(scene, panel, name + "KnownCaption", new Rect(300, 4, PanelWidth - 320, 48), knownCaption,
            Theme.SmallSize, TextAlign.Right, Theme.DimText);
        UiKit.ColumnHeading(scene, panel, name + "Goods", new Rect(20, 52, GoodsWidth, 28), "Commodity");
        UiKit.ColumnHeading(scene, panel, name + "Tonnes", TonnesColumn with { Y = 52, Height = 28 }, "t/unit", TextAlign.Right);
        UiKit.ColumnHeading(scene, panel, name + "Price", PriceColumn with { Y = 52, Height = 28 }, "Price", TextAlign.Right);
        UiKit.ColumnHeading(scene, panel, name + "Qty", QuantityColumn with { Y = 52, Height = 28 }, "Qty", TextAlign.Right);
        return panel;
    }

    private static (Button Trade, Label Tonnage, Label Price, Label Quantity, Label Known) Row(Scene scene, Node panel, string name, int k)
    {
        float y = RowTop + k * RowPitch;
        var trade = UiKit.Button(scene, panel, "button" + name, new Rect(16, y, GoodsWidth, RowHeight), "", GoodsButtonFill);
        trade.Faces = GoodsFaces;
        trade.Caption!.FontSize = Theme.BodySize - 2;
        // Beside the button, left of it between the panel's edge and the focus ring: inside, a long
        // name in large text reaches the button's ends and would run under it.
        HoldMark.Add(scene, trade.Node, new Rect(-11, (RowHeight - 8) / 2, 8, 8), Theme.Good);
        var tonnage = UiKit.Figure(scene, panel, "tonnage" + name, TonnesColumn with { Y = y, Height = RowHeight });
        var price = UiKit.Figure(scene, panel, "price" + name, PriceColumn with { Y = y, Height = RowHeight });
        var quantity = UiKit.Figure(scene, panel, "quantity" + name, QuantityColumn with { Y = y, Height = RowHeight });
        // Under the row, across the panel, clear of the focus ring round the button: what the trade log knows of this offer.
        var known = UiKit.Label(scene, panel, "known" + name, new Rect(20, y + RowHeight + 6, PanelWidth - 36, KnownHeight), "",
            Theme.SmallSize + 1, TextAlign.Left, Theme.DimText);
        return (trade, tonnage, price, quantity, known);
    }
}
