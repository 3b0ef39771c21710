using System.Globalization;
using Starfreight.Economy.Knowledge;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.OpsInventoryControl;
using Starfreight.State;
using Starfreight.TestKit;
using Xunit.Abstractions;
using static Starfreight.Tests.Play.LogReadTheLongWay;

namespace Starfreight.Tests.Play;

/// <summary>
/// What the screens tell from the trade log, in the states that play reaches: the hold's buyer of
/// every line, the market's best sale elsewhere of every offer and the map's best run agree with
/// the log read the long way, buyers counted only while they still want the goods. Seeded traders
/// play into the store of a game booted headless; every few moves the three screens are opened
/// and read. A failure names the seed and the moves.
/// </summary>
[Collection(StoreCollection.Name)]
public class KnownBuyersPlayTests(ITestOutputHelper output)
{
    private const int Games = 150;
    private const int MovesPerGame = 120;
    private const int MovesBetweenLooks = 5;
    private const string NoOtherBuyer = "No other known market buys it";

    [Fact]
    public void The_hold_the_market_and_the_map_agree_with_the_log_read_the_long_way()
    {
        int looks = 0, passedOverInHold = 0, passedOverInMarket = 0, runs = 0;
        for (int seed = 0; seed < Games; seed++)
        {
            var driver = new ScreenDriver(new SeededRandom(seed), new MemoryStorage());
            driver.Game.StartNewGame();
            // Every other trader has done well, and fills more lines of the hold from more markets.
            if (seed % 2 == 1)
                driver.Game.credits = 20_000;
            var player = new TradingPlayer(seed, driver.Game);
            for (int move = 1; move <= MovesPerGame; move++)
            {
                player.Move();
                if (move % MovesBetweenLooks != 0)
                    continue;
                try
                {
                    passedOverInHold += HoldAgrees(driver);
                    passedOverInMarket += MarketAgrees(driver);
                    runs += MapAgrees(driver) ? 1 : 0;
                }
                catch (Xunit.Sdk.XunitException problem)
                {
                    throw new Xunit.Sdk.XunitException($"seed {seed}, after move {move}: {problem.Message}\n{string.Join("\n", player.Steps)}");
                }
                looks++;
            }
        }
        output.WriteLine($"{Games} games, {looks} looks: {passedOverInHold} hold lines and {passedOverInMarket} offers for sale whose dearest "
            + $"logged buyer wanted no more, {runs} runs suggested");
        // Buyers that want no more must have been met, or the looks proved nothing about them.
        Assert.True(passedOverInHold > looks / 20 && passedOverInMarket > looks / 200 && runs > looks / 4,
            $"{looks} looks met too few used-up buyers or runs");
    }

    /// <summary>Each line's buyer, price and jump; the count of lines whose dearest logged buyer wants none.</summary>
    private static int HoldAgrees(ScreenDriver driver)
    {
        driver.Open(ScreenNames.OpsInventoryControl);
        var game = driver.Game;
        int usedUp = 0;
        for (int i = 0; i < game.shipInventory.Count; i++)
        {
            int commodity = game.shipInventory[i].index;
            var expected = DearestBuyer(game, commodity) is { } buyer
                ? (buyer.Planet.name, Fixed(buyer.Price, "F2"), Fixed(buyer.Jump, "F1"))
                : (KnownBuyers.NoBuyer, "", "");
            Assert.Equal(expected, (driver.Text("buyer" + i), driver.Text("buyerPrice" + i), driver.Text("buyerJump" + i)));
            if (DearestIgnoringDemand(game, commodity) is { quantity: 0 })
                usedUp++;
        }
        return usedUp;
    }

    /// <summary>Under each offer on sale here, the dearest buyer elsewhere that still wants it; the count of offers whose dearest buyer elsewhere wants none.</summary>
    private static int MarketAgrees(ScreenDriver driver)
    {
        var game = driver.Game;
        var planet = game.GetPlanet(game.currentPlanet);
        if (planet.sellList.Count != Limits.OffersPerSide)
            return 0;
        driver.Open(ScreenNames.OpsControlPlanet);
        int usedUp = 0;
        for (int k = 0; k < Limits.OffersPerSide; k++)
        {
            int commodity = planet.sellList[k].index;
            string told = driver.Text("knownBuy" + (k + 1));
            if (DearestBuyer(game, commodity, except: planet) is { } buyer)
                Assert.StartsWith(string.Create(CultureInfo.InvariantCulture, $"{buyer.Planet.name} pays {buyer.Price:G7}:"), told, StringComparison.Ordinal);
            else
                Assert.Equal(NoOtherBuyer, told);
            if (DearestIgnoringDemand(game, commodity, except: planet) is { quantity: 0 })
                usedUp++;
        }
        return usedUp;
    }

    /// <summary>The map's best run; whether it suggests one.</summary>
    private static bool MapAgrees(ScreenDriver driver)
    {
        driver.Open(ScreenNames.NavControlGalaxy);
        var run = driver.Controller<NCGButtonEvents>().Run.Run;
        Assert.Equal(Told(MostPerStarDate(driver.Game)), Told(run));
        return run is not null;
    }

    /// <summary>The offer a reading blind to demand would name: the dearest logged buyer of the commodity, wanting any or none.</summary>
    private static PlanetResource? DearestIgnoringDemand(GameData game, int commodity, PlanetData? except = null) =>
        Entries(game).Where(l => !ReferenceEquals(l.Entry.tlgBuy, except?.buyList))
            .SelectMany(l => l.Entry.tlgBuy).Where(o => o.index == commodity).MaxBy(GameData.OfferPrice);

    private static string Fixed(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
