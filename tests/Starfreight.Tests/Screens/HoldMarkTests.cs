using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Goods;

namespace Starfreight.Tests.Screens;

/// <summary>Goods in the hold carry a mark beside their name, not only the green colour.</summary>
[Collection(StoreCollection.Name)]
public class HoldMarkTests
{
    private static bool Marked(ScreenDriver f, string name) => f.Find(name).FindChild(HoldMark.NodeName)!.Active;

    [Fact]
    public void The_market_marks_the_offers_of_goods_in_the_hold()
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);

        // Iron ore, in the hold, is sold here first and bought here second.
        string[] offers = ["buttonBuy1", "buttonBuy2", "buttonBuy3", "buttonSell1", "buttonSell2", "buttonSell3"];
        Assert.Equal([true, false, false, false, true, false], offers.Select(o => Marked(f, o)));
    }

    [Fact]
    public void The_markets_hint_tells_the_mark_as_it_is_drawn_a_round_dot()
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);

        // The mark is a panel as wide as it is high, whose round corners make it a dot (the window test looks at it).
        var mark = f.Find("buttonBuy1").FindChild(HoldMark.NodeName)!;
        Assert.Equal((SpriteShape.Panel, mark.Size.X), (mark.Sprite!.Image!.Shape, mark.Size.Y));
        Assert.Equal("Goods already in your hold are named in green, with a dot beside them.", f.Text("HoldHint"));
    }

    [Fact]
    public void The_solar_view_marks_them_for_the_selected_planet_and_a_planet_without_a_market_shows_none()
    {
        var f = new NavScreensFixture();
        f.Random.Floats(0f, 1.6f, 1.6f, 1.6f);
        f.Host.Open(ScreenNames.NavControlSolar);
        string[] items = ["Sell Item 1", "Sell Item 2", "Sell Item 3", "Buy Item 1", "Buy Item 2", "Buy Item 3"];
        Assert.Equal([true, false, false, false, false, false], items.Select(i => Marked(f, i)));

        // Beta-2 is barren.
        f.Host.PressKey(Key.Right);
        Assert.Equal("Beta-2", f.Text("Planet Name"));
        Assert.All(items, i => Assert.False(Marked(f, i)));
    }
}
