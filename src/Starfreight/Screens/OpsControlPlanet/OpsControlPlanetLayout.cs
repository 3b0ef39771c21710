using Starfreight.Engine;
using static Starfreight.Screens.TradeLayoutParts;

namespace Starfreight.Screens.OpsControlPlanet;

/// <summary>
/// The market in orbit: the status bar, where the ship is, two panels side by side (what the
/// planet sells, what it buys) of three rows each, and the log and leave-orbit buttons.
/// </summary>
public static class OpsControlPlanetLayout
{
    private const float PanelTop = 112;
    private const float PanelWidth = 600;
    private const float RowTop = 92;
    private const float RowPitch = 74;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Backdrop(scene);
        var bar = StatusBar(scene);
        var c = new OCPButtonEvents
        {
            starDate = bar.StarDate, credits = bar.Credits, inventorySpace = bar.Inventory, availableCargoSpace = bar.Space,
        };
        c.starName = Label(scene, null, "starName", new Rect(40, 56, 580, 44), "Star: ", 28);
        c.planetName = Label(scene, null, "planetName", new Rect(660, 56, 580, 44), "Planet: ", 28, TextAlign.Right);

        var sells = Side(scene, "ForSale", 30, "For sale here: you buy");
        (c.buttonBuy1, c.tonnageB1, c.priceB1, c.quantityB1) = Row(scene, sells, "Buy1", 0);
        (c.buttonBuy2, c.tonnageB2, c.priceB2, c.quantityB2) = Row(scene, sells, "Buy2", 1);
        (c.buttonBuy3, c.tonnageB3, c.priceB3, c.quantityB3) = Row(scene, sells, "Buy3", 2);
        var buys = Side(scene, "Wanted", 650, "Wanted here: you sell");
        (c.buttonSell1, c.tonnageS1, c.priceS1, c.quantityS1) = Row(scene, buys, "Sell1", 0);
        (c.buttonSell2, c.tonnageS2, c.priceS2, c.quantityS2) = Row(scene, buys, "Sell2", 1);
        (c.buttonSell3, c.tonnageS3, c.priceS3, c.quantityS3) = Row(scene, buys, "Sell3", 2);

        Label(scene, null, "HoldHint", new Rect(30, 456, 1220, 30), "Goods already in your hold are named in green.",
            18, TextAlign.Center, DimText);
        c.logButton = Button(scene, null, "logButton", new Rect(330, 610, 280, 64), "Trade Log", null, Key.L);
        c.leaveOrbitButton = Button(scene, null, "leaveOrbitButton", new Rect(670, 610, 280, 64), "Leave Orbit",
            null, Key.Escape, Key.O);
        scene.CreateNode("OCPButtonEvents").AddBehaviour(c);
    }

    private static Node Side(Scene scene, string name, float x, string heading)
    {
        var panel = Panel(scene, null, name, new Rect(x, PanelTop, PanelWidth, 330));
        Label(scene, panel, name + "Heading", new Rect(20, 10, PanelWidth - 40, 34), heading, 24, TextAlign.Left, Accent);
        Label(scene, panel, name + "Goods", new Rect(20, 52, 290, 28), "Commodity", 17, TextAlign.Left, DimText);
        Label(scene, panel, name + "Tonnes", new Rect(320, 52, 80, 28), "t/unit", 17, TextAlign.Right, DimText);
        Label(scene, panel, name + "Price", new Rect(405, 52, 105, 28), "Price", 17, TextAlign.Right, DimText);
        Label(scene, panel, name + "Qty", new Rect(515, 52, 70, 28), "Qty", 17, TextAlign.Right, DimText);
        return panel;
    }

    private static (Button Trade, Label Tonnage, Label Price, Label Quantity) Row(Scene scene, Node panel, string name, int k)
    {
        float y = RowTop + k * RowPitch;
        var trade = Button(scene, panel, "button" + name, new Rect(16, y, 294, 58), "", GoodsButtonFill);
        var tonnage = Label(scene, panel, "tonnage" + name, new Rect(320, y, 80, 58), "", 22, TextAlign.Right);
        var price = Label(scene, panel, "price" + name, new Rect(405, y, 105, 58), "", 22, TextAlign.Right);
        var quantity = Label(scene, panel, "quantity" + name, new Rect(515, y, 70, 58), "", 22, TextAlign.Right);
        return (trade, tonnage, price, quantity);
    }
}
