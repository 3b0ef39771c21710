using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// Numbered games, each one rebuilt the same way wherever it is built, so that whoever finds a
/// save on disk can tell which game it holds. Game n has star date n, and its log and hold grow
/// and shrink with n, so that neighbouring saves differ in length as well as in content.
/// </summary>
public static class Generations
{
    public static GameData Build(int seed, int n, IStorage storage)
    {
        var scratch = Games.New(seed);
        var game = new GameData(new SeededRandom(seed), storage, new MemoryLog())
        {
            starDate = n,
            credits = Credits(n),
            tonnageInventory = scratch.tonnageInventory,
            tonnageMax = scratch.tonnageMax,
            galaxy = scratch.galaxy,
            currentStar = scratch.galaxy[n % scratch.galaxy.Count],
            currentPlanet = 0,
            shipInventory = scratch.shipInventory,
            transactionLogEntries = [],
        };
        for (int i = 1; i < n % 16; i++)
        {
            game.shipInventory.Add(new InventoryItem(i, i * 1.5f, i));
            game.tonnageInventory += GameData.masterResourseList[i].tonnage * i;
        }
        int entries = n * 7 % 60;
        foreach (var star in game.galaxy)
        {
            foreach (var planet in star.planets)
            {
                if (game.transactionLogEntries.Count == entries)
                    return game;
                if (planet.sellList.Count == 0)
                    continue; // only markets are logged
                game.transactionLogEntries.Add(new TransactionLogEntry(n, planet.name, planet.buyList, planet.sellList));
            }
        }
        return game;
    }

    /// <summary>What game n's best score is once it has been saved over game n - 1: its credits, which rise with n.</summary>
    public static float Credits(int n) => 100 + 7 * n;
}
