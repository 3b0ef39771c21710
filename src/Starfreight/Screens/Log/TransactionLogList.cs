using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.Log;

/// <summary>
/// The trade log, newest visit first: per planet the star date, the name, and three item rows
/// with what the planet buys and what it sells. It sits on the list's own node, whose
/// vertical layout stacks the rows. The rows show the planets' markets as they stand now.
/// </summary>
public sealed class TransactionLogList : Behaviour
{
    public Node LogRowPanel = null!;
    public Label[] LogTextBoxes = [];
    public Node? row;
    public Node? rowPanel;
    public Node?[] rows = new Node?[Limits.OffersPerSide];
    public int maxItems = 49;

    protected override void Start()
    {
        var game = dataControl!;
        game.SortTransactionLog();
        var list = Node.VerticalLayout!.Node;
        var entries = game.transactionLogEntries;
        if (entries.Count == 0)
            return;

        int count = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            row = Node.Scene!.Instantiate(LogRowPanel);
            rowPanel = row.FindChild("Panel_Details");
            rows = [rowPanel?.FindChild("Panel_ItemRow"), rowPanel?.FindChild("Panel_ItemRow1"), rowPanel?.FindChild("Panel_ItemRow2")];
            if (rows[0] is not null)
            {
                LogTextBoxes = row.GetLabelsInHierarchy();
                LogTextBoxes[0].Text = entry.tlgDate.ToString("F1", CultureInfo.InvariantCulture);
                LogTextBoxes[1].Text = entry.tlgName;
                for (int j = 0; j < Limits.OffersPerSide; j++)
                    FillItemRow(rows[j]!.GetLabelsInHierarchy(), entry.tlgBuy[j], entry.tlgSell[j]);
            }
            else
            {
                Platform.Log.Info("no panel found");
            }
            row.SetParent(list);
            count++;
            // The bound is tested after a row is made, so one row more than the bound shows.
            if (count > maxItems)
                break;
        }
    }

    /// <summary>Offer j that the planet buys in labels 0–2, offer j that it sells in labels 3–5.</summary>
    private static void FillItemRow(Label[] labels, PlanetResource buy, PlanetResource sell)
    {
        FillOffer(labels, 0, buy);
        FillOffer(labels, 3, sell);
    }

    private static void FillOffer(Label[] labels, int first, PlanetResource offer)
    {
        var commodity = masterResourseList[offer.index];
        labels[first].Text = offer.quantity.ToString(CultureInfo.InvariantCulture);
        labels[first + 1].Text = commodity.name;
        labels[first + 2].Text = OfferPrice(offer).ToString("F1", CultureInfo.InvariantCulture);
    }
}
