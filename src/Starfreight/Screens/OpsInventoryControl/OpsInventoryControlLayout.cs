using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.HoldAndLog;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.Screens.HoldAndLog.RowTemplates;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>
/// The cargo hold: the status bar, a table of cargo lines (quantity, commodity, tonnes, unit
/// cost, total paid, and the best known buyer: planet, price, profit a unit, jump) with room for
/// every line the hold can take and what they weigh together, and four buttons along the bottom.
/// </summary>
public static class OpsInventoryControlLayout
{
    public const float RowHeight = 27;
    private const float ListX = 30;
    private const float ListY = 134;
    private const float ListWidth = 1220;

    // The columns, relative to the row's left end: the line as bought, then where it sells best.
    private static readonly Rect QtyColumn = new(0, 0, 60, 0);
    private static readonly Rect GoodsColumn = new(76, 0, 230, 0);
    private static readonly Rect TonnesColumn = new(306, 0, 80, 0);
    private static readonly Rect UnitColumn = new(396, 0, 110, 0);
    private static readonly Rect PaidColumn = new(516, 0, 130, 0);
    private static readonly Rect BuyerColumn = new(676, 0, 214, 0);
    private static readonly Rect PriceColumn = new(890, 0, 100, 0);
    private static readonly Rect ProfitColumn = new(1000, 0, 120, 0);
    private static readonly Rect JumpColumn = new(1130, 0, 80, 0);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var c = bar.Wire(new OICButtonEvents());
        UiKit.Label(scene, null, "Title", new Rect(0, 50, Canvas.Width, 44), "Cargo Hold",
            Theme.HeadingSize + 4, TextAlign.Center, Theme.Text, Theme.BoldFont);

        // The list could show one row past the hold's sixteen lines, but no hold ever has more:
        // the hold's weight takes the place below the sixteenth.
        int maxRows = Limits.CargoLines + 1;
        float totalY = ListY + Limits.CargoLines * RowHeight + 6;
        UiKit.Panel(scene, null, "Table", new Rect(ListX - 20, 96, ListWidth + 40, totalY + RowHeight + 6 - 96));
        Heading(scene, "QtyHeading", QtyColumn, "Qty", TextAlign.Right);
        Heading(scene, "GoodsHeading", GoodsColumn, "Commodity");
        Heading(scene, "TonnesHeading", TonnesColumn, "Tonnes", TextAlign.Right);
        Heading(scene, "UnitHeading", UnitColumn, "Unit cost", TextAlign.Right);
        Heading(scene, "TotalHeading", PaidColumn, "Total paid", TextAlign.Right);
        Heading(scene, "BuyerHeading", BuyerColumn, "Best known buyer");
        Heading(scene, "PriceHeading", PriceColumn, "Price", TextAlign.Right);
        Heading(scene, "ProfitHeading", ProfitColumn, "Profit/unit", TextAlign.Right);
        Heading(scene, "JumpHeading", JumpColumn, "Jump", TextAlign.Right);
        // Ruled stripes behind the rows; the rows themselves stay bare so that remaking them every frame stays cheap.
        for (int i = 0; i < Limits.CargoLines; i += 2)
            UiKit.Band(scene, null, "Stripe" + i, new Rect(ListX - 10, ListY + i * RowHeight, ListWidth + 20, RowHeight), RowFill);

        // What the hold weighs, under its column: the sum of the lines, as the status bar counts it.
        UiKit.Band(scene, null, "TotalRule", new Rect(ListX - 10, totalY - 2, ListWidth + 20, 2), Theme.DimText with { A = 0.5f });
        UiKit.Label(scene, null, "HoldTonnesCaption", new Rect(ListX + GoodsColumn.X, totalY, GoodsColumn.Width, RowHeight), "Weight in the hold",
            Theme.BodySize - 2, TextAlign.Left, Theme.DimText);
        var holdTonnes = UiKit.Figure(scene, null, "holdTonnes", new Rect(ListX + TonnesColumn.X, totalY, TonnesColumn.Width, RowHeight), Theme.BodySize - 2);

        var list = UiKit.Node(scene, null, "InventoryList", new Rect(ListX, ListY, ListWidth, maxRows * RowHeight));
        list.AddVerticalLayout();
        list.AddBehaviour(new DisplayInventoryList { RowPanel = RowTemplate(), holdTonnes = holdTonnes });
        KnownBuyersColumns(scene);

        c.logButton = HoldAndLogLayout.WaysOut(scene, c, 636, "logButton", "Trade Log", ControlTable.Playing.TradeLog);
        scene.CreateNode("OICButtonEvents").AddBehaviour(c);
    }

    private static void Heading(Scene scene, string name, Rect column, string text, TextAlign align = TextAlign.Left) =>
        UiKit.ColumnHeading(scene, null, name, new Rect(ListX + column.X, 100, column.Width, 30), text, align);

    /// <summary>
    /// The best known buyer of each line, on labels of their own beside the rows, one set a line
    /// the hold can take: the rows are made again every frame, these only when the hold changes.
    /// </summary>
    private static void KnownBuyersColumns(Scene scene)
    {
        var column = UiKit.Node(scene, null, "KnownBuyers", new Rect(ListX, ListY, ListWidth, Limits.CargoLines * RowHeight));
        var buyers = new KnownBuyers
        {
            buyer = new Label[Limits.CargoLines],
            price = new Label[Limits.CargoLines],
            profit = new Label[Limits.CargoLines],
            jump = new Label[Limits.CargoLines],
        };
        for (int i = 0; i < Limits.CargoLines; i++)
        {
            float y = i * RowHeight;
            Rect At(Rect cell) => cell with { Y = y, Height = RowHeight };
            buyers.buyer[i] = UiKit.Label(scene, column, "buyer" + i, At(BuyerColumn), "", Theme.BodySize - 2);
            buyers.price[i] = UiKit.Figure(scene, column, "buyerPrice" + i, At(PriceColumn), Theme.BodySize - 2);
            buyers.profit[i] = UiKit.Figure(scene, column, "buyerProfit" + i, At(ProfitColumn), Theme.BodySize - 2);
            buyers.jump[i] = UiKit.Figure(scene, column, "buyerJump" + i, At(JumpColumn), Theme.BodySize - 2);
        }
        column.AddBehaviour(buyers);
    }

    /// <summary>
    /// A row is five nodes: the quantity's own node carries the other four labels to its right,
    /// the four the hold's rules fill first and then the line's weight. Its height is what the list stacks by.
    /// </summary>
    private static Node RowTemplate()
    {
        var row = Template("InventoryRow", QtyColumn with { Height = RowHeight });
        row.AddLabel("", Theme.BodySize - 2, Theme.Text, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Commodity", GoodsColumn with { Height = RowHeight }, Theme.BodySize - 2);
        Cell(row, "UnitCost", UnitColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Total", PaidColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Tonnes", TonnesColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        return row;
    }
}
