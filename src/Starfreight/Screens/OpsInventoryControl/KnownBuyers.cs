using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Goods;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>
/// Beside each cargo line, the best place the trade log knows to sell it (the dearest known buyer
/// that still wants it): the planet, its price, the profit a unit against what the line cost, and
/// the jump there; or a plain mark that no visited market buys it. The log cannot change while
/// the hold shows, so the labels are filled when the screen opens and again only when a line
/// changes, and cost nothing otherwise.
/// </summary>
public sealed class KnownBuyers : Behaviour
{
    public const string NoBuyer = "no known buyer";

    public Label[] buyer = [];
    public Label[] price = [];
    public Label[] profit = [];
    public Label[] jump = [];

    private KnownMarkets _known = null!;

    // The hold as the labels show it, to tell cheaply whether it has changed.
    private int _lines = -1;
    private readonly int[] _commodity = new int[Limits.CargoLines];
    private readonly int[] _quantity = new int[Limits.CargoLines];
    private readonly float[] _paid = new float[Limits.CargoLines];

    protected override void Start()
    {
        var game = dataControl!;
        _known = game.KnownMarkets();
        Fill(game.shipInventory);
    }

    protected override void Update()
    {
        var hold = dataControl!.shipInventory;
        if (!Shows(hold))
            Fill(hold);
    }

    private bool Shows(List<InventoryItem> hold)
    {
        if (hold.Count != _lines)
            return false;
        for (int i = 0; i < Math.Min(hold.Count, Limits.CargoLines); i++)
        {
            var line = hold[i];
            if (line.index != _commodity[i] || line.quantity != _quantity[i] || !line.paid.Equals(_paid[i]))
                return false;
        }
        return true;
    }

    private void Fill(List<InventoryItem> hold)
    {
        _lines = hold.Count;
        for (int i = 0; i < buyer.Length; i++)
        {
            if (i >= hold.Count)
            {
                Clear(i, "");
                continue;
            }
            var line = hold[i];
            _commodity[i] = line.index;
            _quantity[i] = line.quantity;
            _paid[i] = line.paid;
            if (_known.BestSale(line.index) is not { } sale)
            {
                Clear(i, NoBuyer);
                continue;
            }
            buyer[i].Text = sale.Market.Planet.name;
            buyer[i].Color = Theme.Text;
            price[i].SetNumber("", sale.Price, "F2");
            profit[i].SetNumber("", sale.Price - line.UnitCost, Margin.Format);
            profit[i].Color = Margin.ColorOf(profit[i].Text);
            jump[i].SetNumber("", sale.JumpCost, "F1");
        }
    }

    private void Clear(int i, string mark)
    {
        buyer[i].Text = mark;
        buyer[i].Color = Theme.DimText;
        price[i].Text = "";
        profit[i].Text = "";
        jump[i].Text = "";
    }
}
