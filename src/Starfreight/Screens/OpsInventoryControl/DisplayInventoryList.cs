using System.Globalization;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.OpsInventoryControl;

/// <summary>
/// The hold, one row per cargo line: quantity, commodity, unit cost and total paid, then what
/// the line weighs; and under the rows what the hold weighs, the figure the status bar shows.
/// It sits on the list's own node, whose vertical layout stacks the rows; they are made again
/// every frame so the list always mirrors the hold.
/// </summary>
public sealed class DisplayInventoryList : Behaviour
{
    public Node RowPanel = null!;
    public Label[] textBoxes = [];
    public static readonly int MAX_INV_LIST = Limits.CargoLines;

    /// <summary>What the hold weighs, under the tonnes column.</summary>
    public Label holdTonnes = null!;

    // The number texts of the last rows made, so an unchanged line costs no new strings.
    private readonly RowText[] _texts = new RowText[MAX_INV_LIST + 1];

    protected override void Start() => BuildRows();

    protected override void Update()
    {
        Node.DestroyChildren();
        BuildRows();
    }

    private void BuildRows()
    {
        var list = Node.VerticalLayout!.Node;
        var game = dataControl!;
        var hold = game.shipInventory;
        int count = 0;
        float weight = 0;
        for (int i = 0; i < hold.Count; i++)
        {
            var line = hold[i];
            var row = Node.Scene!.Instantiate(RowPanel);
            textBoxes = row.GetLabelsInHierarchy();
            ref var text = ref _texts[count];
            float tonnes = Trading.LineTonnage(line);
            weight += tonnes;
            text.Refresh(line.quantity, line.paid, tonnes);
            textBoxes[0].Text = text.Quantity!;
            textBoxes[1].Text = masterResourseList[line.index].name;
            textBoxes[2].Text = text.UnitCost!;
            textBoxes[3].Text = text.Total!;
            textBoxes[4].Text = text.Tonnes!;
            row.SetParent(list);
            count++;
            // The bound is tested after a row is made, so one row more than the bound can show.
            if (count > MAX_INV_LIST)
                break;
        }
        holdTonnes.SetNumber("", weight, "F1");
    }

    private struct RowText
    {
        private int _quantity;
        private float _paid;
        private float _tonnes;

        public string? Quantity;
        public string? UnitCost;
        public string? Total;
        public string? Tonnes;

        public void Refresh(int quantity, float paid, float tonnes)
        {
            if (Quantity is not null && quantity == _quantity && paid.Equals(_paid) && tonnes.Equals(_tonnes))
                return;
            _quantity = quantity;
            _paid = paid;
            _tonnes = tonnes;
            var culture = CultureInfo.InvariantCulture;
            Quantity = quantity.ToString(culture);
            UnitCost = (paid / quantity).ToString("F2", culture);
            Total = paid.ToString("F2", culture);
            Tonnes = tonnes.ToString("F1", culture);
        }
    }
}
