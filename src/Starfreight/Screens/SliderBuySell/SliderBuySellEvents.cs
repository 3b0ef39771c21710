using Starfreight.Economy;
using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens.StatusBar;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.SliderBuySell;

/// <summary>
/// One trade with the planet in orbit: the three offers of the side being traded, a slider for
/// the quantity with its cost, and yes or no. The limits and the bookkeeping are the store's.
/// </summary>
public sealed class SliderBuySellEvents : StatusBarEvents
{
    private const string PlainNumber = "G7";

    /// <summary>What Ctrl+S says here: the game is saved between trades, not in the middle of one.</summary>
    public const string SaveAfterTrade = "Confirm or cancel the trade first; then Ctrl+S saves the game.";

    public int planetIndex;
    public Label lableTransactionType = null!;
    public Button[] buttonT = new Button[Limits.OffersPerSide];
    public Label[] tonnageT = new Label[Limits.OffersPerSide];
    public Label[] quantityT = new Label[Limits.OffersPerSide];
    public Label[] priceT = new Label[Limits.OffersPerSide];
    public Label textTransaction = null!;
    public Slider SliderAmount = null!;
    public Label textSliderQuantity = null!;
    public Label textSliderCost = null!;
    public float itemCost;
    public int tradeItemIndex;
    public int inventoryIndex;

    // The readouts' texts, made once per value, so dragging the slider allocates nothing.
    private readonly NumberTexts _quantityTexts = new(PlainNumber);
    private readonly NumberTexts _costTexts = new(PlainNumber);
    public Button buttonYes = null!;
    public Button buttonNo = null!;
    public Label textItemName = null!;

    // Beside the slider: what the hold already carries of the goods, what a sale makes on
    // each unit, and what holds the slider to its most, in words.
    public Label textHeld = null!;
    public Label textProfit = null!;
    public Label textLimit = null!;

    private static GameData Game => dataControl!;

    protected override void Start()
    {
        var game = Game;
        FillStatusBar(game);
        planetIndex = game.currentPlanet;
        var planet = game.GetPlanet(planetIndex);

        // Anything but a purchase is a sale into what the planet buys.
        bool planetBuys = game.buysellType != TransactionType.BUY;
        lableTransactionType.Text = planetBuys ? "Planet is Buying" : "Planet is Selling";
        var offers = planetBuys ? planet.buyList : planet.sellList;
        var direction = planetBuys ? TransactionType.SELL : TransactionType.BUY;

        for (int a = 0; a < Limits.OffersPerSide; a++)
        {
            var offer = offers[a];
            var commodity = masterResourseList[offer.index];
            buttonT[a].Caption!.Text = commodity.name;
            tonnageT[a].Text = commodity.tonnage.ToString(PlainNumber, CultureInfo.InvariantCulture);
            priceT[a].Text = game.GetPrice(a, direction).ToString(PlainNumber, CultureInfo.InvariantCulture);
            quantityT[a].SetNumber(offer.quantity);
        }

        for (int a = 0; a < Limits.OffersPerSide; a++)
        {
            int slot = a;
            buttonT[a].AddListener(() => TaskOnClick(slot));
        }
        buttonYes.AddListener(YesClick);
        buttonNo.AddListener(NoClick);
        SliderAmount.TakesKeys = true;

        SetSliderParameters(game.buysellItem, game.buysellType);
    }

    protected override void Update()
    {
        float amount = SliderAmount.Value;
        _quantityTexts.Show(textSliderQuantity, amount);
        _costTexts.Show(textSliderCost, amount * itemCost);
    }

    /// <summary>Chooses another offer of the same side; the direction of the trade stays.</summary>
    public void TaskOnClick(int buttonIndex) => SetSliderParameters(buttonIndex, Game.buysellType);

    /// <summary>Sets the slider's limit and the texts for offer <paramref name="item"/>, with the slider back at 0.</summary>
    public void SetSliderParameters(int item, TransactionType trade)
    {
        var setup = Game.SetSliderParameters(planetIndex, item, trade);
        textTransaction.Text = setup.TransactionText;
        itemCost = setup.ItemCost;
        inventoryIndex = setup.InventoryIndex;
        tradeItemIndex = setup.TradeItemIndex;
        SliderAmount.MaxValue = setup.SliderMax;
        textItemName.Text = setup.ItemName;
        SliderAmount.Value = 0;
        Explain(setup, item, trade);
    }

    /// <summary>The units held and their cost a unit, a sale's profit a unit, and the limit's cause.</summary>
    private void Explain(TradeSetup setup, int item, TransactionType trade)
    {
        var game = Game;
        var planet = game.GetPlanet(planetIndex);
        int commodity = (trade == TransactionType.BUY ? planet.sellList : planet.buyList)[item].index;
        int held = game.LastLineOf(commodity);
        var line = held < 0 ? null : game.shipInventory[held];
        var culture = CultureInfo.InvariantCulture;
        if (line is null)
        {
            textHeld.Text = "In your hold: none";
            textProfit.Text = "";
        }
        else
        {
            float unitCost = line.UnitCost;
            textHeld.Text = string.Create(culture, $"In your hold: {line.quantity} at {unitCost:F2} a unit");
            float profit = setup.ItemCost - unitCost;
            textProfit.Text = trade != TransactionType.SELL ? ""
                : profit >= 0 ? string.Create(culture, $"Profit a unit: {profit:F2}")
                : string.Create(culture, $"Loss a unit: {-profit:F2}");
        }
        textLimit.Text = LimitText(game, setup);
    }

    private static string LimitText(GameData game, TradeSetup setup)
    {
        var culture = CultureInfo.InvariantCulture;
        bool some = setup.SliderMax > 0;
        float free = game.tonnageMax - game.tonnageInventory;
        string cause = setup.Limit switch
        {
            TradeLimit.Stock => some ? "all the market has for sale" : "the market has none for sale",
            TradeLimit.FreeTonnes => some ? $"what the {Tonnes(free)} free tonnes hold" : $"the {Tonnes(free)} free tonnes hold none",
            TradeLimit.Credits => some ? $"what your {Credits(game.credits)} credits pay for" : $"your {Credits(game.credits)} credits pay for none",
            TradeLimit.CargoLines => string.Create(culture, $"all {Limits.CargoLines} cargo lines are in use"),
            TradeLimit.HeldUnits => "all you hold",
            TradeLimit.Demand => some ? "all the market still wants" : "the market wants no more",
            _ => "there is none in your hold to sell",
        };
        return some ? string.Create(culture, $"At most {setup.SliderMax:G7}: {cause}.") : $"None: {cause}.";
    }

    // As the status bar shows them.
    private static string Tonnes(float tonnes) => tonnes.ToString("F1", CultureInfo.InvariantCulture);

    private static string Credits(float credits) => credits.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>Books or refuses the trade, then back to the market; a sale of goods not in the hold stays here.</summary>
    public void YesClick()
    {
        var outcome = Game.YesClick(planetIndex, tradeItemIndex, inventoryIndex, SliderAmount.Value);
        if (outcome != TradeOutcome.NotInHold)
            BackToMarket();
    }

    public void NoClick() => BackToMarket();

    /// <summary>The market opens with the keys' ring on the offer this screen was on, not on its first.</summary>
    private void BackToMarket()
    {
        Game.LeftTradeAt = (Game.buysellType, tradeItemIndex);
        Platform.Screens.Load(ScreenNames.OpsControlPlanet);
    }
}
