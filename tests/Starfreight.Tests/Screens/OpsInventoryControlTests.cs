/*
 * Tests the cargo hold screen by editing the store's shipInventory, opening the screen or running
 * a frame, and comparing the text of the rows in its list. The rows follow the hold on every
 * frame, while the tonnage in the status bar is read at opening.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(StoreCollection.Name)]
public sealed class OpsInventoryControlTests
{
    /// <summary>
    /// xunit builds a new instance for each test case, so each one starts with a fresh hold.
    /// </summary>
    private readonly TradeScreensFixture _f = new();

    /// <summary>
    /// Looked up again at each use, so a check after a frame sees the current rows.
    /// </summary>
    private IReadOnlyList<Node> Rows => _f.Rows("InventoryList");

    /// <summary>
    /// The unit cost is the total paid divided by the quantity, to two decimals: 10 / 3 gives 3.33.
    /// </summary>
    [Theory]
    [InlineData(100, 20f, "100|Iron Ore|0.20|20.00|100.0")]
    [InlineData(3, 10f, "3|Iron Ore|3.33|10.00|3.0")]
    [InlineData(7, 1234.5f, "7|Iron Ore|176.36|1234.50|7.0")]
    public void A_cargo_line_shows_quantity_goods_unit_cost_total_and_tonnes(int quantity, float paid, string expected)
    {
        _f.Game.shipInventory[0] = new InventoryItem(Commodities.IronOre, paid, quantity);

        _f.Open(ScreenNames.OpsInventoryControl);

        var row = Assert.Single(Rows);
        Assert.Equal(expected, string.Join('|', TradeScreensFixture.Texts(row)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 16)]
    [InlineData(17, 17)]
    [InlineData(18, 17)]
    public void Every_line_gets_a_row_in_hold_order_up_to_one_past_the_bound(int lines, int rows)
    {
        _f.Game.shipInventory.Clear();
        // Quantities run from 1 upwards, so a row's first text tells which line it came from.
        for (int i = 0; i < lines; i++)
            _f.Game.shipInventory.Add(new InventoryItem(i % 18, i + 1, i + 1));

        _f.Open(ScreenNames.OpsInventoryControl);
        _f.Host.Frames(2);

        Assert.Equal(rows, Rows.Count);
        for (int i = 0; i < rows; i++)
        {
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TradeScreensFixture.Texts(Rows[i])[0]);
            Assert.Equal(GameData.masterResourseList[i % 18].name, TradeScreensFixture.Texts(Rows[i])[1]);
        }
    }

    [Fact]
    public void The_rows_mirror_the_hold_every_frame_while_the_status_bar_keeps_its_opening()
    {
        _f.Open(ScreenNames.OpsInventoryControl);
        Assert.Equal("Inventory: 100.0", _f.Text("inventorySpace"));

        _f.Game.shipInventory.Add(new InventoryItem(Commodities.Gold, 50, 2));
        _f.Game.shipInventory[0].quantity = 40;
        // 40 t of ore and 1.4 t of gold; the status bar must still show 100.0.
        _f.Game.tonnageInventory = 41.4f;
        _f.Host.Frame();

        Assert.Equal(2, Rows.Count);
        Assert.Equal("40|Iron Ore|0.50|20.00|40.0", string.Join('|', TradeScreensFixture.Texts(Rows[0])));
        Assert.Equal("2|Gold|25.00|50.00|1.4", string.Join('|', TradeScreensFixture.Texts(Rows[1])));
        Assert.Equal("Inventory: 100.0", _f.Text("inventorySpace"));

        _f.Game.shipInventory.Clear();
        _f.Host.Frame();
        Assert.Empty(Rows);
    }
}
