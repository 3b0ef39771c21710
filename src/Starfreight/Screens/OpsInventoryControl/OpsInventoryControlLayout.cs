using Starfreight.Engine;
using Starfreight.Screens.Ui;
using static Starfreight.Screens.RowTemplates;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>
/// The cargo hold: the status bar, a table of cargo lines (quantity, commodity, unit cost,
/// total paid) with room for every line the hold can take, and four buttons along the bottom.
/// </summary>
public static class OpsInventoryControlLayout
{
    public const float RowHeight = 27;
    private const float ListX = 140;
    private const float ListY = 134;
    private const float ListWidth = 1000;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = UiKit.StatusBar(scene);
        var c = bar.Wire(new OICButtonEvents());
        UiKit.Label(scene, null, "Title", new Rect(0, 50, Canvas.Width, 44), "Cargo Hold",
            Theme.HeadingSize + 4, TextAlign.Center, Theme.Text, Theme.BoldFont);

        int maxRows = DisplayInventoryList.MAX_INV_LIST + 1;
        UiKit.Panel(scene, null, "Table", new Rect(ListX - 20, 96, ListWidth + 40, ListY - 96 + maxRows * RowHeight + 12));
        UiKit.ColumnHeading(scene, null, "QtyHeading", new Rect(ListX, 100, 90, 30), "Qty", TextAlign.Right);
        UiKit.ColumnHeading(scene, null, "GoodsHeading", new Rect(ListX + 120, 100, 400, 30), "Commodity");
        UiKit.ColumnHeading(scene, null, "UnitHeading", new Rect(ListX + 560, 100, 180, 30), "Unit cost", TextAlign.Right);
        UiKit.ColumnHeading(scene, null, "TotalHeading", new Rect(ListX + 780, 100, 200, 30), "Total paid", TextAlign.Right);
        // Ruled stripes behind the rows; the rows themselves stay bare so that remaking them every frame stays cheap.
        for (int i = 0; i < DisplayInventoryList.MAX_INV_LIST; i += 2)
            UiKit.Band(scene, null, "Stripe" + i, new Rect(ListX - 10, ListY + i * RowHeight, ListWidth + 20, RowHeight), RowFill);

        var list = UiKit.Node(scene, null, "InventoryList", new Rect(ListX, ListY, ListWidth, maxRows * RowHeight));
        list.AddVerticalLayout();
        list.AddBehaviour(new DisplayInventoryList { RowPanel = RowTemplate() });

        c.logButton = HoldAndLogLayout.WaysOut(scene, c, 636, "logButton", "Trade Log", Key.L);
        scene.CreateNode("OICButtonEvents").AddBehaviour(c);
    }

    /// <summary>
    /// A row is four nodes: the quantity's own node carries the other three labels to its right.
    /// Its height is what the list stacks by.
    /// </summary>
    private static Node RowTemplate()
    {
        var row = Template("InventoryRow", new Rect(0, 0, 90, RowHeight));
        row.AddLabel("", Theme.BodySize - 2, Theme.Text, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Commodity", new Rect(120, 0, 420, RowHeight), Theme.BodySize - 2);
        Cell(row, "UnitCost", new Rect(560, 0, 180, RowHeight), Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        Cell(row, "Total", new Rect(780, 0, 200, RowHeight), Theme.BodySize - 2, TextAlign.Right).Font = Theme.MonoFont;
        return row;
    }
}
