using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// Games played a long way through the model's own moves: every star entered and its orbits
/// drawn, every market visited, bought from while the hold has a free line, and logged.
/// </summary>
public static class LateGame
{
    /// <summary>The seed of the game some hours in, the one the benchmarks time and the window is timed in.</summary>
    public const int HoursInSeed = 2024;

    /// <summary>Market visits in the trade log of the game some hours in.</summary>
    public const int HoursInLogEntries = 30;

    /// <summary>
    /// A merchant who has done well: a new game and 50,000 credits, each market restocked as it
    /// is visited and up to a dozen units bought of each commodity the hold lacks, every visit
    /// logged; then round the first planet of the fourth star.
    /// </summary>
    public static GameData Build(int seed, IStorage storage)
    {
        var game = Games.New(seed, storage);
        game.credits = 50_000;
        VisitEveryMarket(game, restock: true, unitsEach: 12, logEntries: int.MaxValue);
        game.currentStar = game.galaxy[3];
        game.currentPlanet = 0;
        return game;
    }

    /// <summary>
    /// A game some hours in: 20 stars with their orbits assigned, a hold of 16 cargo lines bought
    /// through the trade rules, and 30 market visits in the trade log, newest first. The same seed
    /// always gives the same game, so every run saves and loads the same bytes.
    /// </summary>
    public static GameData HoursIn(IStorage storage, int seed = HoursInSeed)
    {
        var game = Games.Empty(storage, new SeededRandom(seed));
        PlayHoursInto(game);
        return game;
    }

    /// <summary>
    /// Plays the game some hours in into an empty store, drawing from the store's own random
    /// source: a few units of each offer the hold lacks, from markets that are not restocked; the
    /// log gets <paramref name="logEntries"/> market visits, the first markets of the galaxy in order.
    /// </summary>
    public static void PlayHoursInto(GameData game, int logEntries = HoursInLogEntries)
    {
        game.starDate = 0;
        game.credits = 250_000;
        game.tonnageMax = Limits.HoldTonnes;
        game.CreateGalaxy(Limits.GalaxyStars);
        VisitEveryMarket(game, restock: false, unitsEach: 3, logEntries);

        // In orbit round the first market of the star a new game starts at.
        game.currentStar = game.galaxy[Limits.GalaxyStars / 2];
        game.currentPlanet = Math.Max(0, game.currentStar.planets.FindIndex(p => p.sellList.Count > 0));
        if (game.galaxy.Count != Limits.GalaxyStars || game.shipInventory.Count != Limits.CargoLines
            || game.transactionLogEntries.Count != logEntries || game.GetPlanet(game.currentPlanet).sellList.Count == 0)
        {
            throw new InvalidOperationException(
                $"The seed gave {game.galaxy.Count} stars, {game.shipInventory.Count} cargo lines and " +
                $"{game.transactionLogEntries.Count} log entries; pick a seed that fills the hold and the log and starts at a market.");
        }
    }

    private static void VisitEveryMarket(GameData game, bool restock, int unitsEach, int logEntries)
    {
        foreach (var star in game.galaxy)
        {
            game.currentStar = star;
            game.starDate += 2.5f;
            game.AssignOrbits();
            for (int p = 0; p < star.planets.Count; p++)
            {
                var planet = star.planets[p];
                // Only a market can be orbited, and only an orbited planet is logged.
                if (planet.sellList.Count == 0)
                    continue;
                game.currentPlanet = p;
                if (restock)
                    Replenishment.UpdateQuantities(planet, game.starDate);
                else
                    planet.LastVisited = game.starDate;
                BuyWhatTheHoldLacks(game, p, unitsEach);
                if (game.transactionLogEntries.Count < logEntries)
                    game.AddToTransactionList(p);
            }
        }
        game.SortTransactionLog();
    }

    /// <summary>Up to <paramref name="unitsEach"/> units of each offer here whose commodity the hold lacks, while it has a free line.</summary>
    private static void BuyWhatTheHoldLacks(GameData game, int planetIndex, int unitsEach)
    {
        var offers = game.GetPlanet(planetIndex).sellList;
        for (int item = 0; item < offers.Count && game.shipInventory.Count < Limits.CargoLines; item++)
        {
            if (game.IsInInventory(offers[item].index))
                continue;
            game.buysellType = GameData.TransactionType.BUY;
            var setup = game.SetSliderParameters(planetIndex, item, GameData.TransactionType.BUY);
            if (setup.SliderMax >= 1)
                game.YesClick(planetIndex, item, setup.InventoryIndex, MathF.Min(setup.SliderMax, unitsEach));
        }
    }
}
