/*
 * Plays whole trades from the market to the trade screen and back, checking texts, goods and
 * credits against worked sums. `Choose` presses a market row and runs a frame so that the trade
 * screen is open; a test then sets the slider, confirms or cancels, and runs another frame to
 * return. All of it works on the small market of `TradeScreensFixture`, where the ship starts with
 * 100 credits and 100 Iron Ore, so the numbers in the assertions depend on that fixture.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using static Starfreight.State.GameData;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class SliderBuySellTests
{
    private readonly TradeScreensFixture _f = new();

    /// <summary>From the market, presses a row button and lets the trade screen open.</summary>
    private void Choose(string rowButton)
    {
        _f.Open(ScreenNames.OpsControlPlanet);
        _f.Host.Click(rowButton);
        _f.Host.Frame();
        Assert.Equal(ScreenNames.SliderBuySell, _f.Host.Screen);
    }

    /// <summary>
    /// Each slot text is item, tonnage, price and quantity joined by bars. Market buttons count
    /// from 1 and trade slots from 0, so `buttonBuy2` chooses the goods shown in slot 1.
    /// </summary>
    [Theory]
    [InlineData("buttonBuy2", "Planet is Selling", "Buy", "Industrial Equipment",
        "Iron Ore|1|2.5|50", "Industrial Equipment|10|704.9|10", "Biologics|0.1|215.9|30")]
    [InlineData("buttonSell2", "Planet is Buying", "Sell", "Iron Ore",
        "Medicine|0.2|160.2|40", "Iron Ore|1|1.2|80", "Gold|0.7|346.5|5")]
    public void The_traded_side_shows_its_three_offers_in_list_order(string rowButton, string side, string direction,
        string chosen, string slot0, string slot1, string slot2)
    {
        Choose(rowButton);

        Assert.Equal(side, _f.Text("lableTransactionType"));
        Assert.Equal(direction, _f.Text("textTransaction"));
        Assert.Equal(chosen, _f.Text("textItemName"));
        string[] slots = [slot0, slot1, slot2];
        for (int a = 0; a < 3; a++)
        {
            string shown = string.Join('|', _f.Caption("buttonT" + a).Text, _f.Text("tonnageT" + a),
                _f.Text("priceT" + a), _f.Text("quantityT" + a));
            Assert.Equal(slots[a], shown);
        }
        Assert.Equal("0", _f.Text("textSliderQuantity"));
        Assert.Equal("0", _f.Text("textSliderCost"));
        Assert.Equal("StarDate: 0.0", _f.Text("starDate"));
        Assert.Equal("Credits: 100", _f.Text("credits"));
    }

    [Fact]
    public void The_readouts_follow_the_slider_in_whole_units()
    {
        Choose("buttonBuy1");
        // 100 credits at 2.5 allow 40 of the 50 offered.
        Assert.Equal(40, _f.Slider.MaxValue);

        // Seven units at 2.5 cost 17.5.
        _f.SetSlider(7);
        Assert.Equal("7", _f.Text("textSliderQuantity"));
        Assert.Equal("17.5", _f.Text("textSliderCost"));

        // A third of the way along, 0.33 of 40 is 13.2, which the slider takes as 13 whole units;
        // 13 at 2.5 cost 32.5.
        _f.Host.DragSlider(_f.Find("SliderAmount"), 0.33f);
        Assert.Equal(13, _f.Slider.Value);
        Assert.Equal("13", _f.Text("textSliderQuantity"));
        Assert.Equal("32.5", _f.Text("textSliderCost"));
    }

    [Fact]
    public void A_purchase_shows_on_the_market_with_the_goods_now_green()
    {
        // Three Biologics cost more than the 100 credits at the start. The credits must be raised
        // before the trade screen opens, because the slider's end depends on what the ship can
        // pay.
        _f.Game.credits = 1000;
        Choose("buttonBuy3");
        _f.SetSlider(3);
        _f.Host.Click("buttonYes");
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        // 3 Biologics at 215.9: 647.7 paid, 0.3 tonnes stowed.
        Assert.Equal("Credits: 352", _f.Text("credits"));
        // The hold goes from 100 to 100.3 tonnes, and the free space with it to 399.7, the two
        // making up 500. The planet's stock falls from 30 to 27.
        Assert.Equal("Inventory: 100.3", _f.Text("inventorySpace"));
        Assert.Equal("Inv Space: 399.7", _f.Text("availableCargoSpace"));
        Assert.Equal("27", _f.Text("quantityBuy3"));
        Assert.Equal(Color.Green, _f.Caption("buttonBuy3").Color);
        // New goods are added behind the Iron Ore, which stays at index 0.
        var line = _f.Game.shipInventory[1];
        Assert.Equal((Commodities.Biologics, 3), (line.index, line.quantity));
    }

    [Fact]
    public void A_sale_shows_on_the_market_with_the_hold_recounted()
    {
        Choose("buttonSell2");
        // The planet wants 80 and the ship holds 100, so the smaller number limits the sale.
        Assert.Equal(80, _f.Slider.MaxValue);
        _f.SetSlider(40);
        _f.Host.PressKey(Key.Enter);
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        // 40 Iron Ore at 1.2 bring 48; 60 units keep 12 of the 20 paid.
        Assert.Equal("Credits: 148", _f.Text("credits"));
        Assert.Equal("Inventory: 60.0", _f.Text("inventorySpace"));
        Assert.Equal("Inv Space: 440.0", _f.Text("availableCargoSpace"));
        // The planet's demand falls from 80 to 40, while the 50 Iron Ore it offers for sale on the
        // other side are a separate count and stay.
        Assert.Equal("40", _f.Text("quantitySell2"));
        Assert.Equal("50", _f.Text("quantityBuy1"));
        Assert.Equal(12f, _f.Game.shipInventory[0].paid);
    }

    [Fact]
    public void A_refused_purchase_returns_to_the_market_with_nothing_changed()
    {
        Choose("buttonBuy1");
        // The slider still stands at 0, and a trade of no units is refused: it is logged once, and
        // the market returns with credits, hold and stock untouched.
        _f.Host.Click("buttonYes");
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        Assert.Equal(1, _f.Host.Log.Count("Invalid Trade."));
        Assert.Equal("Credits: 100", _f.Text("credits"));
        Assert.Equal("Inventory: 100.0", _f.Text("inventorySpace"));
        Assert.Equal("50", _f.Text("quantityBuy1"));
        Assert.Single(_f.Game.shipInventory);
    }

    [Fact]
    public void A_sale_of_goods_not_in_the_hold_keeps_the_trade_screen_open()
    {
        // The first item the planet buys is Medicine, which the ship doesn't carry, so the slider
        // has no range at all.
        Choose("buttonSell1");
        Assert.Equal("Item NOT in Inv", _f.Text("textItemName"));
        Assert.Equal(0, _f.Slider.MaxValue);

        _f.Host.Click("buttonYes");
        // Two frames give a change of screen time to happen, so finding the trade screen still
        // open means that none was asked for.
        _f.Host.Frames(2);

        Assert.Equal(ScreenNames.SliderBuySell, _f.Host.Screen);
        Assert.Equal(100f, _f.Game.credits);
        Assert.Equal(40, _f.Market.buyList[0].quantity);
        Assert.Equal(100, _f.Game.shipInventory[0].quantity);

        // Another item can still be chosen and sold from the same screen.
        _f.Host.Click("buttonT1");
        // Slot 1 is Iron Ore, so selling 10 of the 100 leaves 90 and this time the screen closes.
        _f.SetSlider(10);
        _f.Host.Click("buttonYes");
        _f.Host.Frame();
        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        Assert.Equal(90, _f.Game.shipInventory[0].quantity);
    }

    [Fact]
    public void An_item_button_trades_its_own_offer_while_the_markets_choice_stays()
    {
        _f.Game.credits = 1000;
        Choose("buttonBuy1");

        // An amount is set for the first item so that the reset to 0 can be seen when another is
        // chosen; five units must not carry over to goods at another price.
        _f.SetSlider(5);
        _f.Host.Click("buttonT2");
        _f.Host.Frame();
        Assert.Equal("Biologics", _f.Text("textItemName"));
        Assert.Equal(0, _f.Slider.Value);
        Assert.Equal("0", _f.Text("textSliderCost"));
        _f.SetSlider(2);
        // Two Biologics at 215.9 cost 431.8.
        Assert.Equal("431.8", _f.Text("textSliderCost"));
        _f.Host.Click("buttonYes");
        _f.Host.Frame();

        // `buysellItem` still names the row pressed on the market, index 0, though the trade was
        // made at index 2. Only that offer's stock falls, from 30 to 28.
        Assert.Equal(0, _f.Game.buysellItem);
        Assert.Equal(28, _f.Market.sellList[2].quantity);
        Assert.Equal(50, _f.Market.sellList[0].quantity);
        Assert.Equal("28", _f.Text("quantityBuy3"));
    }

    [Fact]
    public void Cancelling_changes_nothing_and_returns_to_the_market()
    {
        Choose("buttonSell2");
        // The slider is moved first, so that leaving by Escape has an unfinished amount to throw
        // away.
        _f.SetSlider(30);

        _f.Host.PressKey(Key.Escape);
        _f.Host.Frame();

        Assert.Equal(ScreenNames.OpsControlPlanet, _f.Host.Screen);
        Assert.Equal(100f, _f.Game.credits);
        Assert.Equal(100, _f.Game.shipInventory[0].quantity);
        Assert.Equal("80", _f.Text("quantitySell2"));
        // Cancelling leaves the kind of trade as the market set it; it isn't cleared on the way
        // back.
        Assert.Equal(TransactionType.SELL, _f.Game.buysellType);
    }
}
