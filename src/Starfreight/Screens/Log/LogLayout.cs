using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.HoldAndLog;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.Screens.HoldAndLog.RowTemplates;

namespace Starfreight.Screens.Log;

/// <summary>
/// The trade log: the status bar, a window onto the list of visited markets (date and planet,
/// then three lines of what the planet sells beside what it buys, in the market's order),
/// scrolled a row at a time, and four buttons along the bottom.
/// </summary>
public static class LogLayout
{
    public const float RowHeight = 86;
    public const float RowSpacing = 6;
    private const float ListX = 30;
    private const float ListY = 126;
    private const float ListWidth = 1160;
    private const float WindowHeight = 5 * (RowHeight + RowSpacing);
    private const float ItemHeight = 25;
    // What the planet sells on the left and what it buys on the right, as the market has them.
    private const float SellsX = 0;
    private const float BuysX = 470;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var c = bar.Wire(new LogButtonEvents());
        UiKit.Label(scene, null, "Title", new Rect(0, 48, Canvas.Width, 40), "Trade Log",
            Theme.HeadingSize + 2, TextAlign.Center, Theme.Text, Theme.BoldFont);
        UiKit.ColumnHeading(scene, null, "VisitHeading", new Rect(ListX + 14, 92, 220, 30), "Visited / Planet");
        UiKit.ColumnHeading(scene, null, "SellsHeading", new Rect(ListX + 250 + SellsX, 92, 400, 30), "Planet sells: qty, goods, price");
        UiKit.ColumnHeading(scene, null, "BuysHeading", new Rect(ListX + 250 + BuysX, 92, 400, 30), "Planet buys: qty, goods, price");

        var list = UiKit.Node(scene, null, "LogList", new Rect(ListX, ListY, ListWidth, WindowHeight));
        list.AddVerticalLayout(RowSpacing);
        list.AddBehaviour(new TransactionLogList { LogRowPanel = RowTemplate() });

        var scroller = new ListScroller
        {
            list = list,
            window = new Rect(ListX, ListY, ListWidth, WindowHeight),
            spacing = RowSpacing,
            upButton = UiKit.Button(scene, null, "NewerButton", new Rect(1198, ListY, 64, 100), "Up", null, ControlTable.TradeLog.RowNewer),
            downButton = UiKit.Button(scene, null, "OlderButton", new Rect(1198, ListY + WindowHeight - 106, 64, 100), "Down", null, ControlTable.TradeLog.RowOlder),
            position = UiKit.Label(scene, null, "LogPosition", new Rect(ListX, ListY + WindowHeight + 2, ListWidth, 24), "",
                Theme.SmallSize, TextAlign.Center, Theme.DimText),
        };
        scroller.upButton.Caption!.FontSize = Theme.SmallSize;
        scroller.downButton.Caption!.FontSize = Theme.SmallSize;
        scene.CreateNode("LogScroller").AddBehaviour(scroller);

        c.opsButton = HoldAndLogLayout.WaysOut(scene, c, 640, "opsButton", "Cargo Hold", ControlTable.Playing.CargoHold);
        scene.CreateNode("LogButtonEvents").AddBehaviour(c);
    }

    /// <summary>
    /// One visit: its date and planet at the left, then "Panel_Details" with the three item rows,
    /// each a sold offer (qty, goods, price) beside a bought one. The bought offer's cells come
    /// first in each item row, where the list fills them, though they show on the right.
    /// </summary>
    private static Node RowTemplate()
    {
        var row = Template("LogRow", new Rect(0, 0, ListWidth, RowHeight));
        row.AddSprite(new SpriteImage(SpriteShape.Panel), RowFill);
        Cell(row, "Date", new Rect(14, 8, 220, 32), Theme.BodySize + 2, TextAlign.Left, Theme.Accent).Font = Theme.BoldFont;
        Cell(row, "Planet", new Rect(14, 44, 230, 32), Theme.BodySize);
        var details = Template("Panel_Details", new Rect(250, 6, 900, Limits.OffersPerSide * ItemHeight), row);
        string[] names = ["Panel_ItemRow", "Panel_ItemRow1", "Panel_ItemRow2"];
        for (int j = 0; j < Limits.OffersPerSide; j++)
        {
            var item = Template(names[j], new Rect(0, j * ItemHeight, 900, ItemHeight), details);
            Offer(item, BuysX);
            Offer(item, SellsX);
        }
        return row;
    }

    private static void Offer(Node item, float x)
    {
        // Quantity, goods, price is the order in which the list writes an offer's three labels.
        Cell(item, "Qty", new Rect(x, 0, 60, ItemHeight), align: TextAlign.Right).Font = Theme.MonoFont;
        Cell(item, "Goods", new Rect(x + 74, 0, 230, ItemHeight));
        Cell(item, "Price", new Rect(x + 310, 0, 100, ItemHeight), align: TextAlign.Right).Font = Theme.MonoFont;
    }
}
