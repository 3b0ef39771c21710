using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.State.GameData;
using static Starfreight.State.GameData.TransactionType;

namespace Starfreight.Tests.Screens;

/// <summary>The trade screen says what the hold carries of the goods, what a sale makes, and why the slider stops where it does.</summary>
[Collection(StoreCollection.Name)]
public sealed class TradeScreenReasonsTests
{
    private readonly TradeScreensFixture _f = new();

    /// <summary>The trade screen as the market's row button for this offer opens it.</summary>
    private void Choose(TransactionType type, int item)
    {
        (_f.Game.buysellType, _f.Game.buysellItem) = (type, item);
        _f.Open(ScreenNames.SliderBuySell);
    }

    [Theory]
    // the offer chosen on the market, credits, tonnes in the hold, cargo lines, iron ore held and paid for it;
    // then what the screen says of the hold, of a sale's profit, and of the slider's most
    [InlineData(BUY, 0, 100f, 100f, 1, 100, 20f, "In your hold: 100 at 0.20 a unit", "", "At most 40: what your 100 credits pay for.")]
    [InlineData(BUY, 0, 10_000f, 100f, 1, 100, 20f, "In your hold: 100 at 0.20 a unit", "", "At most 50: all the market has for sale.")]
    [InlineData(BUY, 0, 10_000f, 480f, 1, 100, 20f, "In your hold: 100 at 0.20 a unit", "", "At most 20: what the 20.0 free tonnes hold.")]
    [InlineData(BUY, 0, 10_000f, 100f, 16, 100, 20f, "In your hold: 100 at 0.20 a unit", "", "None: all 16 cargo lines are in use.")]
    [InlineData(BUY, 1, 100f, 100f, 1, 100, 20f, "In your hold: none", "", "None: your 100 credits pay for none.")]
    [InlineData(SELL, 1, 100f, 100f, 1, 100, 20f, "In your hold: 100 at 0.20 a unit", "Profit a unit: 1.00", "At most 80: all the market still wants.")]
    [InlineData(SELL, 1, 100f, 30f, 1, 30, 60f, "In your hold: 30 at 2.00 a unit", "Loss a unit: 0.80", "At most 30: all you hold.")]
    [InlineData(SELL, 0, 100f, 100f, 1, 100, 20f, "In your hold: none", "", "None: there is none in your hold to sell.")]
    public void Beside_the_slider_the_screen_says_what_limits_it(TransactionType type, int item, float credits, float tonnes, int lines,
        int ore, float orePaid, string held, string profit, string limit)
    {
        (_f.Game.credits, _f.Game.tonnageInventory) = (credits, tonnes);
        _f.Game.shipInventory[0] = new InventoryItem(Commodities.IronOre, orePaid, ore);
        for (int commodity = 1; commodity < lines; commodity++)
            _f.Game.shipInventory.Add(new InventoryItem(commodity, 1f, 1));

        Choose(type, item);

        Assert.Equal([held, profit, limit], [_f.Text("textHeld"), _f.Text("textProfit"), _f.Text("textLimit")]);
    }

    [Fact]
    public void Another_item_button_explains_its_own_offer()
    {
        Choose(BUY, 0);
        Assert.Equal("At most 40: what your 100 credits pay for.", _f.Text("textLimit"));

        _f.Host.Click("buttonT2");

        Assert.Equal(["In your hold: none", "None: your 100 credits pay for none."],
            [_f.Text("textHeld"), _f.Text("textLimit")]);
    }

    [Fact]
    public void A_refused_purchase_is_explained_on_the_market_for_a_few_seconds()
    {
        Choose(BUY, 0);
        _f.Host.Click("buttonYes");
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        const string reason = "Nothing was bought: no units were chosen on the slider.";
        Assert.Equal(["Invalid Trade.", reason], _f.Host.Log.Lines.Select(l => l.Text).TakeLast(2));
        var notice = _f.Find("Notice").GetBehaviour<Notice>()!;
        Assert.True(notice.Showing);
        Assert.Equal("Invalid Trade.\n" + reason, _f.Text("Notice Text"));

        // A tenth of a second either side of the few seconds it shows for.
        int frames = (int)(Notice.ShownSeconds / HeadlessHost.FrameSeconds);
        _f.Host.Frames(frames - 6);
        Assert.True(notice.Showing);
        _f.Host.Frames(12);
        Assert.False(notice.Showing);

        // Told once: the market opened again says nothing.
        _f.Open(ScreenNames.OpsControlPlanet);
        Assert.False(_f.Find("Notice").GetBehaviour<Notice>()!.Showing);
    }

    [Fact]
    public void A_trade_that_goes_through_shows_no_notice()
    {
        Choose(BUY, 0);
        _f.SetSlider(4);
        _f.Host.Click("buttonYes");
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        Assert.False(_f.Find("Notice").GetBehaviour<Notice>()!.Showing);
    }
}
