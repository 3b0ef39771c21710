using Starfreight.Engine;
using static Starfreight.Screens.TradeLayoutParts;

namespace Starfreight.Screens.SliderBuySell;

/// <summary>
/// One trade: the status bar, which side the planet takes, the three offers of that side as
/// buttons with their figures, then the chosen goods with the quantity slider, units and cost,
/// and confirm or cancel.
/// </summary>
public static class SliderBuySellLayout
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Backdrop(scene);
        var bar = StatusBar(scene);
        var c = new SliderBuySellEvents
        {
            starDate = bar.StarDate, credits = bar.Credits, inventorySpace = bar.Inventory, availableCargoSpace = bar.Space,
        };
        c.lableTransactionType = Label(scene, null, "lableTransactionType", new Rect(0, 54, Canvas.Width, 50), "", 34, TextAlign.Center);

        var offers = Panel(scene, null, "Offers", new Rect(30, 112, 1220, 300));
        Label(scene, offers, "GoodsHeading", new Rect(20, 14, 420, 28), "Commodity", 17, TextAlign.Left, DimText);
        Label(scene, offers, "TonnesHeading", new Rect(460, 14, 150, 28), "t/unit", 17, TextAlign.Right, DimText);
        Label(scene, offers, "PriceHeading", new Rect(650, 14, 200, 28), "Price", 17, TextAlign.Right, DimText);
        Label(scene, offers, "QtyHeading", new Rect(890, 14, 150, 28), "Qty", 17, TextAlign.Right, DimText);
        for (int a = 0; a < 3; a++)
        {
            float y = 52 + a * 80;
            c.buttonT[a] = Button(scene, offers, "buttonT" + a, new Rect(16, y, 424, 64), "");
            c.tonnageT[a] = Label(scene, offers, "tonnageT" + a, new Rect(460, y, 150, 64), "", 24, TextAlign.Right);
            c.priceT[a] = Label(scene, offers, "priceT" + a, new Rect(650, y, 200, 64), "", 24, TextAlign.Right);
            c.quantityT[a] = Label(scene, offers, "quantityT" + a, new Rect(890, y, 150, 64), "", 24, TextAlign.Right);
        }

        var deal = Panel(scene, null, "Deal", new Rect(30, 426, 1220, 170));
        c.textTransaction = Label(scene, deal, "textTransaction", new Rect(20, 14, 110, 44), "", 30, TextAlign.Left, Accent);
        c.textItemName = Label(scene, deal, "textItemName", new Rect(140, 14, 700, 44), "", 30);
        c.SliderAmount = Slider(scene, deal, "SliderAmount", new Rect(24, 90, 800, 48));
        Label(scene, deal, "UnitsHeading", new Rect(860, 62, 150, 26), "Units", 17, TextAlign.Right, DimText);
        c.textSliderQuantity = Label(scene, deal, "textSliderQuantity", new Rect(860, 90, 150, 48), "", 30, TextAlign.Right);
        Label(scene, deal, "CostHeading", new Rect(1030, 62, 170, 26), "Cost", 17, TextAlign.Right, DimText);
        c.textSliderCost = Label(scene, deal, "textSliderCost", new Rect(1030, 90, 170, 48), "", 30, TextAlign.Right);

        c.buttonYes = Button(scene, null, "buttonYes", new Rect(370, 614, 250, 64), "Confirm",
            new Color(0.10f, 0.34f, 0.22f, 0.95f), Key.Enter, Key.Y);
        c.buttonNo = Button(scene, null, "buttonNo", new Rect(660, 614, 250, 64), "Cancel",
            new Color(0.40f, 0.16f, 0.12f, 0.95f), Key.Escape, Key.N);
        scene.CreateNode("SliderBuySellEvents").AddBehaviour(c);
    }
}
