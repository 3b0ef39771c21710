using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// A game some hours in, played through the model's own moves: a galaxy of 20 stars, every star
/// entered and its orbits drawn, every market visited and bought from, a few units of each
/// commodity the hold lacks, until all 16 cargo lines are full; the first visits in the trade
/// log, newest first; the ship round the first market of the star a new game starts at. The same
/// seed always gives the same game, so every run saves and loads the same bytes.
/// </summary>
public static class LateGame
{
    /// <summary>The seed of the game the benchmarks time and the window tests play.</summary>
    public const int Seed = 2024;

    /// <summary>Market visits in the trade log unless more are asked for.</summary>
    public const int LogEntries = 30;

    private const float Credits = 250_000;
    private const int UnitsEach = 3;

    /// <summary>The game from <paramref name="seed"/>, in a store that saves to <paramref name="storage"/>.</summary>
    public static GameData Build(IStorage storage, int seed = Seed, int logEntries = LogEntries)
    {
        var game = Games.Empty(storage, new SeededRandom(seed));
        PlayInto(game, logEntries);
        return game;
    }

    /// <summary>
    /// Plays the game into an empty store, drawing from the store's own random source, with
    /// <paramref name="logEntries"/> market visits in the log: the first markets of the galaxy in order.
    /// </summary>
    public static void PlayInto(GameData game, int logEntries = LogEntries)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.starDate = 0;
        game.credits = Credits;
        game.tonnageMax = Limits.HoldTonnes;
        game.CreateGalaxy(Limits.GalaxyStars);
        VisitEveryMarket(game, logEntries);
        OrbitTheFirstMarket(game);
        if (game.galaxy.Count != Limits.GalaxyStars || game.shipInventory.Count != Limits.CargoLines
            || game.transactionLogEntries.Count != logEntries || game.GetPlanet(game.currentPlanet).sellList.Count == 0)
        {
            throw new InvalidOperationException(
                $"The seed gave {game.galaxy.Count} stars, {game.shipInventory.Count} cargo lines and " +
                $"{game.transactionLogEntries.Count} log entries; pick a seed that fills the hold and the log and starts at a market.");
        }
    }

    private static void VisitEveryMarket(GameData game, int logEntries)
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
                planet.LastVisited = game.starDate;
                BuyWhatTheHoldLacks(game, p);
                if (game.transactionLogEntries.Count < logEntries)
                    game.AddToTransactionList(p);
            }
        }
        game.SortTransactionLog();
    }

    /// <summary>Round the first market of the star a new game starts at, or where it has none, of the next star that has one.</summary>
    private static void OrbitTheFirstMarket(GameData game)
    {
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            var star = game.galaxy[(Limits.GalaxyStars / 2 + s) % game.galaxy.Count];
            int market = star.planets.FindIndex(p => p.sellList.Count > 0);
            if (market >= 0)
            {
                game.currentStar = star;
                game.currentPlanet = market;
                return;
            }
        }
    }

    /// <summary>A few units of each offer here whose commodity the hold lacks, while it has a free line.</summary>
    private static void BuyWhatTheHoldLacks(GameData game, int planetIndex)
    {
        var offers = game.GetPlanet(planetIndex).sellList;
        for (int item = 0; item < offers.Count && game.shipInventory.Count < Limits.CargoLines; item++)
        {
            if (game.IsInInventory(offers[item].index))
                continue;
            game.buysellType = GameData.TransactionType.BUY;
            var setup = game.SetSliderParameters(planetIndex, item, GameData.TransactionType.BUY);
            if (setup.SliderMax >= 1)
                game.YesClick(planetIndex, item, setup.InventoryIndex, MathF.Min(setup.SliderMax, UnitsEach));
        }
    }
}
