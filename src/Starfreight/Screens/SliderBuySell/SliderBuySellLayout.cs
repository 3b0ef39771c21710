using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Saving;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.SliderBuySell;

/// <summary>
/// One trade: the status bar, which side the planet takes, the three offers of that side as
/// buttons with their figures, then the chosen goods with the quantity slider, units and cost,
/// what the hold carries of them and what limits the slider, and confirm or cancel.
/// </summary>
public static class SliderBuySellLayout
{
    /// <summary>The screen's keys in one line; the slider's are the ones the engine steps a slider by.</summary>
    public const string KeysHint = "Left/Right one unit, with Shift ten  ·  Home none, End the most  ·  Tab and Space choose goods  ·  Enter confirms, Esc cancels";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        var bar = StatusStrip.Build(scene);
        var c = bar.Wire(new SliderBuySellEvents());
        c.lableTransactionType = UiKit.Label(scene, null, "lableTransactionType", new Rect(0, 54, Canvas.Width, 50), "",
            Theme.HeadingSize + 4, TextAlign.Center, Theme.Text, Theme.BoldFont);

        var offers = UiKit.Panel(scene, null, "Offers", new Rect(30, 112, 1220, 300));
        UiKit.ColumnHeading(scene, offers, "GoodsHeading", new Rect(20, 14, 420, 28), "Commodity");
        UiKit.ColumnHeading(scene, offers, "TonnesHeading", new Rect(520, 14, 150, 28), "t/unit", TextAlign.Right);
        UiKit.ColumnHeading(scene, offers, "PriceHeading", new Rect(720, 14, 220, 28), "Price", TextAlign.Right);
        UiKit.ColumnHeading(scene, offers, "QtyHeading", new Rect(1000, 14, 180, 28), "Qty", TextAlign.Right);
        for (int a = 0; a < Limits.OffersPerSide; a++)
        {
            float y = 52 + a * 80;
            c.buttonT[a] = UiKit.Button(scene, offers, "buttonT" + a, new Rect(16, y, 444, 64), "", ChosenOfferMark.Plain);
            c.tonnageT[a] = UiKit.Figure(scene, offers, "tonnageT" + a, new Rect(520, y, 150, 64), Theme.BodySize + 2);
            c.priceT[a] = UiKit.Figure(scene, offers, "priceT" + a, new Rect(720, y, 220, 64), Theme.BodySize + 2);
            c.quantityT[a] = UiKit.Figure(scene, offers, "quantityT" + a, new Rect(1000, y, 180, 64), Theme.BodySize + 2);
        }

        var deal = UiKit.Panel(scene, null, "Deal", new Rect(30, 420, 1220, 184));
        c.textTransaction = UiKit.Label(scene, deal, "textTransaction", new Rect(20, 8, 110, 44), "",
            Theme.HeadingSize + 2, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        c.textItemName = UiKit.Label(scene, deal, "textItemName", new Rect(140, 8, 700, 44), "",
            Theme.HeadingSize + 2, TextAlign.Left, Theme.Text, Theme.BoldFont);
        c.textHeld = UiKit.Label(scene, deal, "textHeld", new Rect(24, 52, 500, 28), "", Theme.BodySize - 2, TextAlign.Left, Theme.DimText);
        c.textProfit = UiKit.Label(scene, deal, "textProfit", new Rect(540, 52, 290, 28), "", Theme.BodySize - 2, TextAlign.Left, Theme.DimText);
        c.SliderAmount = UiKit.Slider(scene, deal, "SliderAmount", new Rect(24, 86, 800, 46), 0, 0);
        c.textLimit = UiKit.Label(scene, deal, "textLimit", new Rect(24, 140, 1170, 32), "", Theme.BodySize - 1, TextAlign.Left, Theme.Text);
        UiKit.ColumnHeading(scene, deal, "UnitsHeading", new Rect(860, 58, 150, 26), "Units", TextAlign.Right);
        c.textSliderQuantity = UiKit.Figure(scene, deal, "textSliderQuantity", new Rect(860, 86, 150, 46), Theme.HeadingSize + 2);
        UiKit.ColumnHeading(scene, deal, "CostHeading", new Rect(1030, 58, 170, 26), "Total", TextAlign.Right);
        c.textSliderCost = UiKit.Figure(scene, deal, "textSliderCost", new Rect(1030, 86, 170, 46), Theme.HeadingSize + 2);

        c.buttonYes = UiKit.Button(scene, null, "buttonYes", new Rect(370, 614, 250, 64), "Confirm", Theme.ButtonGo, ControlTable.Trade.Confirm);
        // Its key cap says Enter: Enter confirms wherever the ring is, and Space presses an offer's button.
        c.buttonYes.KeepsEnter = true;
        c.buttonNo = UiKit.Button(scene, null, "buttonNo", new Rect(660, 614, 250, 64), "Cancel", Theme.ButtonStop, ControlTable.Trade.Cancel);
        UiKit.Label(scene, null, "KeysHint", new Rect(30, 685, 1220, 33), KeysHint, Theme.SmallSize, TextAlign.Center, Theme.DimText);
        // A trade is settled or dropped before the game is saved: Ctrl+S says so, over the line of keys.
        QuickSave.Attach(scene, UiKit.Notice(scene, "Notice", new Rect(190, 685, 900, 33)), SliderBuySellEvents.SaveAfterTrade);
        scene.CreateNode("SliderBuySellEvents").AddBehaviour(c);
        scene.CreateNode("ChosenOfferMark").AddBehaviour(new ChosenOfferMark { trade = c });
    }
}
