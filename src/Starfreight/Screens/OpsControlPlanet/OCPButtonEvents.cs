using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens.Goods;
using Starfreight.Screens.StatusBar;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.OpsControlPlanet;

/// <summary>
/// The market of the planet in orbit: three rows of goods the planet sells, three it buys,
/// each with a line of what the trade log knows of it (<see cref="KnownMargins"/>). A row's button hands the chosen offer to the trade screen; leaving orbit and opening the
/// log both note the market in the trade log first.
/// </summary>
public sealed class OCPButtonEvents : StatusBarEvents
{
    public Button logButton = null!;
    public Button leaveOrbitButton = null!;
    public Label starName = null!;
    public Label planetName = null!;
    public Button buttonBuy1 = null!;
    public Label tonnageB1 = null!;
    public Label quantityB1 = null!;
    public Label priceB1 = null!;
    public Button buttonBuy2 = null!;
    public Label tonnageB2 = null!;
    public Label quantityB2 = null!;
    public Label priceB2 = null!;
    public Button buttonBuy3 = null!;
    public Label tonnageB3 = null!;
    public Label quantityB3 = null!;
    public Label priceB3 = null!;
    public Button buttonSell1 = null!;
    public Label tonnageS1 = null!;
    public Label quantityS1 = null!;
    public Label priceS1 = null!;
    public Button buttonSell2 = null!;
    public Label tonnageS2 = null!;
    public Label quantityS2 = null!;
    public Label priceS2 = null!;
    public Button buttonSell3 = null!;
    public Label tonnageS3 = null!;
    public Label quantityS3 = null!;
    public Label priceS3 = null!;
    public int planetIndex;

    /// <summary>The line under each row of what the trade log knows of it (<see cref="KnownMargins"/>).</summary>
    public Label[] knownBuy = new Label[Limits.OffersPerSide];
    public Label[] knownSell = new Label[Limits.OffersPerSide];

    /// <summary>Where a purchase the rules refused is explained for a few seconds.</summary>
    public Notice notice = null!;

    private static GameData Game => dataControl!;

    protected override void Start()
    {
        var game = Game;
        FillStatusBar(game);
        planetIndex = game.currentPlanet;
        var planet = game.GetPlanet(planetIndex);
        starName.Text = "Star: " + game.currentStar!.name;
        planetName.Text = "Planet: " + planet.name;

        FillRow(game, planet.sellList[0], 0, TransactionType.BUY, buttonBuy1, tonnageB1, priceB1, quantityB1);
        FillRow(game, planet.sellList[1], 1, TransactionType.BUY, buttonBuy2, tonnageB2, priceB2, quantityB2);
        FillRow(game, planet.sellList[2], 2, TransactionType.BUY, buttonBuy3, tonnageB3, priceB3, quantityB3);
        FillRow(game, planet.buyList[0], 0, TransactionType.SELL, buttonSell1, tonnageS1, priceS1, quantityS1);
        FillRow(game, planet.buyList[1], 1, TransactionType.SELL, buttonSell2, tonnageS2, priceS2, quantityS2);
        FillRow(game, planet.buyList[2], 2, TransactionType.SELL, buttonSell3, tonnageS3, priceS3, quantityS3);
        var known = game.KnownMarkets();
        for (int k = 0; k < Limits.OffersPerSide; k++)
        {
            KnownMargins.ShowBestSale(game, planet, known, k, knownBuy[k]);
            KnownMargins.ShowMarginOnCargo(game, planet, k, knownSell[k]);
        }

        logButton.AddListener(LogClick);
        leaveOrbitButton.AddListener(LeaveOrbitClick);
        buttonBuy1.AddListener(buy1Click);
        buttonBuy2.AddListener(buy2Click);
        buttonBuy3.AddListener(buy3Click);
        buttonSell1.AddListener(sell1Click);
        buttonSell2.AddListener(sell2Click);
        buttonSell3.AddListener(sell3Click);

        if (game.TakeTradeRefusal() is { } refusal)
            notice.Show(refusal, Theme.Warning);

        // The keys start on the first offer for sale here, or back on the one just traded, and the
        // arrows move over the six.
        Button[] buys = [buttonBuy1, buttonBuy2, buttonBuy3], sells = [buttonSell1, buttonSell2, buttonSell3];
        foreach (var offer in (Button[])[.. buys, .. sells])
            offer.ArrowFocus = true;
        Platform.Ui.Focus(game.TakeLeftTradeAt() is var (side, item) ? (side == TransactionType.BUY ? buys : sells)[item] : buttonBuy1);
    }

    /// <summary>Credits, cargo and the stock on offer can change under the screen; the star date cannot.</summary>
    protected override void Update()
    {
        var game = Game;
        RefreshStatusBar(game);
        var planet = game.GetPlanet(planetIndex);
        quantityB1.SetNumber(planet.sellList[0].quantity);
        quantityB2.SetNumber(planet.sellList[1].quantity);
        quantityB3.SetNumber(planet.sellList[2].quantity);
        quantityS1.SetNumber(planet.buyList[0].quantity);
        quantityS2.SetNumber(planet.buyList[1].quantity);
        quantityS3.SetNumber(planet.buyList[2].quantity);
    }

    public void buy1Click() => Trade(TransactionType.BUY, 0);

    public void buy2Click() => Trade(TransactionType.BUY, 1);

    public void buy3Click() => Trade(TransactionType.BUY, 2);

    public void sell1Click() => Trade(TransactionType.SELL, 0);

    public void sell2Click() => Trade(TransactionType.SELL, 1);

    public void sell3Click() => Trade(TransactionType.SELL, 2);

    public void LogClick()
    {
        AddToTransactionList();
        Moves.RecordAndOpen(Platform, ScreenNames.Log);
    }

    public void LeaveOrbitClick()
    {
        AddToTransactionList();
        Platform.Screens.Load(ScreenNames.NavControlSolar);
    }

    /// <summary>Notes this planet's market in the trade log at today's star date.</summary>
    public void AddToTransactionList() => Game.AddToTransactionList(planetIndex);

    private void Trade(TransactionType type, int item)
    {
        Game.buysellType = type;
        Game.buysellItem = item;
        Platform.Screens.Load(ScreenNames.SliderBuySell);
    }

    /// <summary>A row's caption is the commodity, green when the hold already carries it.</summary>
    private static void FillRow(GameData game, PlanetResource offer, int item, TransactionType type,
        Button button, Label tonnage, Label price, Label quantity)
    {
        var caption = button.Caption!;
        caption.Text = masterResourseList[offer.index].name;
        tonnage.Text = game.GetResource(offer.index).tonnage.ToString("G7", CultureInfo.InvariantCulture);
        price.Text = game.GetPrice(item, type).ToString("G7", CultureInfo.InvariantCulture);
        quantity.SetNumber(offer.quantity);
        bool inHold = game.IsInInventory(offer.index);
        caption.Color = inHold ? Color.Green : Color.Black;
        HoldMark.Show(button.Node, inHold);
    }
}
