using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.TestKit;
using static Starfreight.TestKit.Commodities;
using static Starfreight.TestKit.World;

namespace Starfreight.Tests.Screens;

/// <summary>
/// A buyer counts while its logged demand lasts, and the hold, the market and the map all say so:
/// one that pays best but wants nothing more is named by none of them.
/// </summary>
[Collection(StoreCollection.Name)]
public sealed class UsedUpBuyersTests
{
    private static readonly (int, float)[] Fillers = [(10, 2f), (11, 2f)];
    private static readonly (int, float)[] FillerSales = [(13, 0.5f), (14, 0.5f)];

    /// <summary>
    /// In orbit round Home, which sells medicine, with ten units of it in the hold. Tureis-1, one
    /// jump off, pays 3 for it and wants <paramref name="tureisDemand"/>; Sabik-1, two jumps off,
    /// pays 2.5 and wants 50.
    /// </summary>
    private static ScreenDriver Galaxy(int tureisDemand)
    {
        var driver = new ScreenDriver(new SeededRandom(1), new MemoryStorage());
        new World().Credits(10_000).TonnageMax(500)
            .Star("Here", 0, 0).Planet("Home", p => p.Buys([.. Fillers, (12, 2f)]).Sells([(Medicine, 0.6f), .. FillerSales]))
            .Star("Tureis", 200, 0).Planet("Tureis-1", p => p.Buys([(Medicine, 3f), .. Fillers], tureisDemand).Sells([.. FillerSales, (15, 0.5f)], tureisDemand))
            .Star("Sabik", 400, 0).Planet("Sabik-1", p => p.Buys([(Medicine, 2.5f), .. Fillers]).Sells([.. FillerSales, (15, 0.5f)]))
            .Visit("Home", 0).Visit("Tureis-1", 1).Visit("Sabik-1", 2)
            .Carry(Medicine, 10, Price(Medicine, 0.6f))
            .Into(driver.Game);
        return driver;
    }

    [Theory]
    [InlineData(0, "Sabik-1", 2.5f, "Sabik-1")]    // Tureis wants no more: it is no buyer at all
    [InlineData(1, "Tureis-1", 3f, "Sabik-1")]     // one unit there, 192.24 in a star date, loses to ten at Sabik, 760.95
    [InlineData(50, "Tureis-1", 3f, "Tureis-1")]   // ten units there, 1922.4 in a star date
    public void The_hold_the_market_and_the_map_name_only_buyers_that_still_want_the_goods(
        int tureisDemand, string dearest, float priceMod, string run)
    {
        var driver = Galaxy(tureisDemand);
        string price = Price(Medicine, priceMod).ToString("F2", CultureInfo.InvariantCulture);

        // open the hold: its medicine line names the dearest buyer that wants it
        driver.Open(ScreenNames.OpsInventoryControl);
        Assert.Equal((dearest, price), (driver.Text("buyer0"), driver.Text("buyerPrice0")));

        // open the market: the medicine on sale here is measured against that same buyer
        driver.Open(ScreenNames.OpsControlPlanet);
        Assert.StartsWith(string.Create(CultureInfo.InvariantCulture, $"{dearest} pays {Price(Medicine, priceMod):G7}:"), driver.Text("knownBuy1"), StringComparison.Ordinal);

        // open the map: the best run sells only to a buyer that wants the goods
        driver.Open(ScreenNames.NavControlGalaxy);
        var suggested = driver.Controller<NCGButtonEvents>().Run.Run!.Value;
        Assert.Equal(run, suggested.Sale.Market.Planet.name);
        Assert.StartsWith("Sell 10 Medicine at " + run, driver.Find("Best Run").Button!.Caption!.Text, StringComparison.Ordinal);
    }
}
