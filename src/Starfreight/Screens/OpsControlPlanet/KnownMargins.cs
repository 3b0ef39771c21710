using System.Globalization;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens.Goods;
using Starfreight.Screens.Ui;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Screens.OpsControlPlanet;

/// <summary>
/// The line under a market row: for goods on sale here, the best sale the trade log knows
/// elsewhere, to a market that still wants them, and its margin a unit and a tonne over the price
/// here; for goods wanted here that the hold carries, the margin of a sale here over what they
/// cost. Written when the market opens: prices, demand and what the hold paid change only by a
/// trade, and a trade reopens the market.
/// </summary>
internal static class KnownMargins
{
    private const string NoOtherBuyer = "No other known market buys it";

    /// <summary>The best known sale elsewhere of what this planet sells as offer <paramref name="item"/>.</summary>
    public static void ShowBestSale(GameData game, PlanetData planet, KnownMarkets known, int item, Label line)
    {
        var offer = planet.sellList[item];
        if (known.BestSale(offer.index, except: planet) is not { } sale)
        {
            Show(line, NoOtherBuyer, Theme.DimText);
            return;
        }
        float margin = sale.Price - game.GetPrice(item, TransactionType.BUY);
        string unit = Margin.Text(margin);
        string tonne = Margin.Text(margin / game.GetResource(offer.index).tonnage);
        Show(line, string.Create(CultureInfo.InvariantCulture, $"{sale.Market.Planet.name} pays {sale.Price:G7}: {unit}/unit, {tonne}/t"),
            Margin.ColorOf(unit));
    }

    /// <summary>
    /// What a sale here of offer <paramref name="item"/> makes a unit over the cost of the hold's
    /// line of it (the last, which a sale takes from, as the trade screen tells); nothing when the hold has none.
    /// </summary>
    public static void ShowMarginOnCargo(GameData game, PlanetData planet, int item, Label line)
    {
        int held = game.LastLineOf(planet.buyList[item].index);
        if (held < 0)
        {
            Show(line, "", Theme.DimText);
            return;
        }
        float unitCost = game.shipInventory[held].UnitCost;
        string margin = Margin.Text(game.GetPrice(item, TransactionType.SELL) - unitCost);
        Show(line, string.Create(CultureInfo.InvariantCulture, $"You paid {unitCost:F2}: {margin}/unit"), Margin.ColorOf(margin));
    }

    private static void Show(Label line, string text, Color color)
    {
        line.Text = text;
        line.Color = color;
    }
}
