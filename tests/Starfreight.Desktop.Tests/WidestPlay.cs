using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A late game given the widest texts play can make: its stars the names generation draws that
/// are widest in the game's face, credits at the most play can hold, the star date at the latest,
/// every offer at its fullest and dearest with the widest commodities round the ship, the hold's
/// every line full and the lightest goods in thousands, and the log's entries the newest dates
/// and widest names.
/// </summary>
internal static class WidestPlay
{
    /// <summary>Dresses the late game in <paramref name="game"/> (played into it first) in its widest texts.</summary>
    public static void Dress(GameData game, Func<string, float> width)
    {
        LateGame.PlayInto(game);
        var drawn = MasterTables.masterStarNameList[..^1];
        var widest = drawn.OrderByDescending(width).ThenBy(n => n, StringComparer.Ordinal).Take(game.galaxy.Count).ToArray();
        var renamed = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            var star = game.galaxy[s];
            star.name = widest[s];
            for (int p = 0; p < star.planets.Count; p++)
            {
                string name = star.name + "-" + (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                renamed[star.planets[p].name] = name;
                star.planets[p].name = name;
            }
        }

        game.credits = Limits.MostCredits;
        game.starDate = Limits.LatestStarDate;
        var commodities = MasterTables.masterResourseList;
        var byWidth = Enumerable.Range(0, commodities.Length).OrderByDescending(i => width(commodities[i].name)).ToArray();
        foreach (var planet in game.galaxy.SelectMany(s => s.planets))
        {
            planet.LastVisited = Limits.LatestStarDate - 7;
            Fill(planet.buyList, Limits.HighestDemandPriceMod);
            Fill(planet.sellList, Limits.HighestSupplyPriceMod);
        }
        var here = game.GetPlanet(game.currentPlanet);
        for (int i = 0; i < here.sellList.Count; i++)
            here.sellList[i].index = byWidth[i];
        for (int i = 0; i < here.buyList.Count; i++)
            here.buyList[i].index = byWidth[here.sellList.Count + i];

        // The lightest goods fill the hold by thousands; every other line holds one unit.
        int lightest = Enumerable.Range(0, commodities.Length).MinBy(i => commodities[i].tonnage);
        foreach (var line in game.shipInventory)
        {
            var goods = commodities[line.index];
            line.quantity = line.index == lightest ? (int)(Limits.HoldTonnes * 0.9f / goods.tonnage) : 1;
            line.paid = line.quantity * goods.price * Limits.HighestSupplyPriceMod;
        }
        game.tonnageInventory = game.shipInventory.Sum(l => l.quantity * commodities[l.index].tonnage);

        foreach (var entry in game.transactionLogEntries)
        {
            entry.tlgName = renamed.GetValueOrDefault(entry.tlgName, entry.tlgName);
            entry.tlgDate = Limits.LatestStarDate - 7;
            Fill(entry.tlgBuy, Limits.HighestDemandPriceMod);
            Fill(entry.tlgSell, Limits.HighestSupplyPriceMod);
        }
    }

    private static void Fill(List<PlanetResource> offers, float priceMod)
    {
        foreach (var offer in offers)
        {
            offer.priceMod = priceMod;
            offer.quantityMax = Limits.QuantityMaxBelow - 1;
            offer.quantity = offer.quantityMax;
        }
    }
}
