using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>After a sale the status bar shows what the hold weighs, and the hold lists each line's tonnes and their sum.</summary>
[Collection(StoreCollection.Name)]
public sealed class HoldTonnesTests
{
    private const int Gold = 5, Pirites = 7, ComputerParts = 9, Livestock = 15;

    [Theory]
    // what stays in the hold beside the iron ore sold off, line after line: commodity and units; each line's
    // tonnes, then the hold's as the status bar shows them : the sum of the lines' exact weights
    [InlineData(new[] { Livestock, 34 }, new[] { "98.6" }, "98.6", "401.4")]
    [InlineData(new[] { ComputerParts, 3, Gold, 10 }, new[] { "7.5", "7.0" }, "14.5", "485.5")]
    [InlineData(new[] { Pirites, 3 }, new[] { "1.2" }, "1.2", "498.8")]
    public void After_a_sale_the_status_bar_and_the_hold_show_the_true_weight(int[] kept, string[] lines, string hold, string free)
    {
        var f = new TradeScreensFixture();
        for (int i = 0; i < kept.Length; i += 2)
            f.Game.shipInventory.Add(new InventoryItem(kept[i], 10f, kept[i + 1]));
        f.Game.shipInventory[0].quantity = 80;
        f.Game.tonnageInventory = 80 + float.Parse(hold, System.Globalization.CultureInfo.InvariantCulture);

        // The 80 units of iron ore the market wants, all the hold carries of them.
        f.Open(ScreenNames.OpsControlPlanet);
        f.Host.Click("buttonSell2");
        f.Host.Frame();
        f.SetSlider(80);
        f.Host.Click("buttonYes");
        f.Host.Frame();

        Assert.Equal(["Inventory: " + hold, "Inv Space: " + free], [f.Text("inventorySpace"), f.Text("availableCargoSpace")]);
        f.Open(ScreenNames.OpsInventoryControl);
        var rows = f.Rows("InventoryList");
        Assert.Equal(lines, rows.Select(r => TradeScreensFixture.Texts(r)[4]));
        Assert.Equal(hold, f.Text("holdTonnes"));
        Assert.Equal("Inventory: " + hold, f.Text("inventorySpace"));
    }
}
