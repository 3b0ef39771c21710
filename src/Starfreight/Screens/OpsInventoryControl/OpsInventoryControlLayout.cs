using Starfreight.Engine;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.Screens.RowTemplates;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>
/// The cargo hold: the status bar, a table of cargo lines (quantity, commodity, tonnes, unit
/// cost, total paid) with room for every line the hold can take and what they weigh together,
/// and four buttons along the bottom.
/// </summary>
public static class OpsInventoryControlLayout
{
    public const float RowHeight = 27;
    private const float ListX = 140;
    private const float ListY = 134;
    private const float ListWidth = 1000;

    // The columns right of the quantity, relative to the row's left end.
    private static readonly Rect GoodsColumn = new(120, 0, 280, 0);
    private static readonly Rect TonnesColumn = new(400, 0, 140, 0);
    private static readonly Rect UnitColumn = new(560, 0, 180, 0);
    private static readonly Rect PaidColumn = new(780, 0, 200, 0);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = UiKit.StatusBar(scene);
        var c = bar.Wire(new OICButtonEvents());
        UiKit.Label(scene, null, "Title", new Rect(0, 50, Canvas.Width, 44), "Cargo Hold",
            Theme.HeadingSize + 4, TextAlign.Center, Theme.Text, Theme.BoldFont);

        // The list could show one row past the hold's sixteen lines, but no hold ever has more:
        // the hold's weight takes the place below the sixteenth.
        int maxRows = DisplayInventoryList.MAX_INV_LIST + 1;
        float totalY = ListY + Limits.CargoLines * RowHeight + 6;
        UiKit.Panel(scene, null, "Table", new Rect(ListX - 20, 96, ListWidth + 40, totalY + RowHeight + 6 - 96));
        UiKit.ColumnHeading(scene, null, "QtyHeading", new Rect(ListX, 100, 90, 30), "Qty", TextAlign.Right);
        UiKit.ColumnHeading(scene, null, "GoodsHeading", new Rect(ListX + GoodsColumn.X, 100, GoodsColumn.Width, 30), "Commodity");
        UiKit.ColumnHeading(scene, null, "TonnesHeading", new Rect(ListX + TonnesColumn.X, 100, TonnesColumn.Width, 30), "Tonnes", TextAlign.Right);
        UiKit.ColumnHeading(scene, null, "UnitHeading", new Rect(ListX + UnitColumn.X, 100, UnitColumn.Width, 30), "Unit cost", TextAlign.Right);
        UiKit.ColumnHeading(scene, null, "TotalHeading", new Rect(ListX + PaidColumn.X, 100, PaidColumn.Width, 30), "Total paid", TextAlign.Right);
        // Ruled stripes behind the rows; the rows themselves stay bare so that remaking them every frame stays cheap.
        for (int i = 0; i < DisplayInventoryList.MAX_INV_LIST; i += 2)
            UiKit.Band(scene, null, "Stripe" + i, new Rect(ListX - 10, ListY + i * RowHeight, ListWidth + 20, RowHeight), RowFill);

        // What the hold weighs, under its column: the sum of the lines, as the status bar counts it.
        UiKit.Band(scene, null, "TotalRule", new Rect(ListX - 10, totalY - 2, ListWidth + 20, 2), Theme.DimText with { A = 0.5f });
        UiKit.Label(scene, null, "HoldTonnesCaption", new Rect(ListX + GoodsColumn.X, totalY, GoodsColumn.Width, RowHeight), "Weight in the hold",
            Theme.BodySize - 2, TextAlign.Left, Theme.DimText);
        var holdTonnes = UiKit.Figure(scene, null, "holdTonnes", new Rect(ListX + TonnesColumn.X, totalY, TonnesColumn.Width, RowHeight), Theme.BodySize - 2);

        var list = UiKit.Node(scene, null, "InventoryList", new Rect(ListX, ListY, ListWidth, maxRows * RowHeight));
        list.AddVerticalLayout();
        list.AddBehaviour(new DisplayInventoryList { RowPanel = RowTemplate(), holdTonnes = holdTonnes });

        c.logButton = HoldAndLogLayout.WaysOut(scene, c, 636, "logButton", "Trade Log", Key.L);
        scene.CreateNode("OICButtonEvents").AddBehaviour(c);
    }

    /// <summary>
    /// A row is five nodes: the quantity's own node carries the other four labels to its right,
    /// the four the hold's rules fill first and then the line's weight. Its height is what the list stacks by.
    /// </summary>
    private static Node RowTemplate()
    {
        var row = Template("InventoryRow", new Rect(0, 0, 90, RowHeight));
        row.AddLabel("", Theme.BodySize - 2, Theme.Text, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Commodity", GoodsColumn with { Height = RowHeight }, Theme.BodySize - 2);
        Cell(row, "UnitCost", UnitColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Total", PaidColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Tonnes", TonnesColumn with { Height = RowHeight }, Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        return row;
    }
}
