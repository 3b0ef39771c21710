using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Benchmarks;

/// <summary>
/// A game some hours in: 20 stars with their orbits assigned, a hold of 16 cargo lines bought
/// through the trade rules, and 30 market visits in the trade log, newest first. The same seed
/// always gives the same game, so every run saves and loads the same bytes.
/// </summary>
internal static class RealisticGame
{
    public const int Seed = 2024;
    public const int Stars = 20;
    public const int HoldLines = 16;
    public const int LogEntries = 30;

    public static GameData Create(IStorage storage, int seed = Seed)
    {
        var game = new GameData(new SeededRandom(seed), storage, new MemoryLog());
        Fill(game);
        return game;
    }

    /// <summary>
    /// Plays the game into an empty store, drawing from the store's own random source; the log
    /// gets <paramref name="logEntries"/> market visits, the first markets of the galaxy in order.
    /// </summary>
    public static void Fill(GameData game, int logEntries = LogEntries)
    {
        game.starDate = 0;
        game.credits = 250_000;
        game.tonnageMax = 500;
        game.CreateGalaxy(Stars);

        foreach (var star in game.galaxy)
        {
            game.currentStar = star;
            game.starDate += 2.5f;
            game.AssignOrbits();
            for (int p = 0; p < star.planets.Count; p++)
            {
                var planet = star.planets[p];
                if (planet.sellList.Count == 0)
                    continue;
                planet.LastVisited = game.starDate;
                game.currentPlanet = p;
                BuyWhatTheHoldLacks(game, p);
                if (game.transactionLogEntries.Count < logEntries)
                    game.AddToTransactionList(p);
            }
        }
        game.SortTransactionLog();

        // In orbit round the first market of the star a new game starts at.
        game.currentStar = game.galaxy[Stars / 2];
        game.currentPlanet = Math.Max(0, game.currentStar.planets.FindIndex(p => p.sellList.Count > 0));
        Check(game, logEntries);
    }

    /// <summary>A few units of each offer whose commodity is not in the hold yet, as a player would buy them.</summary>
    private static void BuyWhatTheHoldLacks(GameData game, int planetIndex)
    {
        var offers = game.GetPlanet(planetIndex).sellList;
        for (int item = 0; item < offers.Count && game.shipInventory.Count < HoldLines; item++)
        {
            if (game.IsInInventory(offers[item].index))
                continue;
            game.buysellType = GameData.TransactionType.BUY;
            var setup = game.SetSliderParameters(planetIndex, item, GameData.TransactionType.BUY);
            float amount = MathF.Min(setup.SliderMax, 3);
            if (amount >= 1)
                game.YesClick(planetIndex, item, setup.InventoryIndex, amount);
        }
    }

    private static void Check(GameData game, int logEntries)
    {
        if (game.galaxy.Count != Stars || game.shipInventory.Count != HoldLines || game.transactionLogEntries.Count != logEntries
            || game.GetPlanet(game.currentPlanet).sellList.Count == 0)
        {
            throw new InvalidOperationException(
                $"The seed gave {game.galaxy.Count} stars, {game.shipInventory.Count} cargo lines and " +
                $"{game.transactionLogEntries.Count} log entries; pick a seed that fills the hold and the log and starts at a market.");
        }
    }
}
