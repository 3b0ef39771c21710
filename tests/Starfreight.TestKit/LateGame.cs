using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// A game played a long way through the model's own moves: every star entered, every market
/// visited and logged, a purchase at every market until the hold has all sixteen lines.
/// </summary>
public static class LateGame
{
    public static GameData Build(int seed, IStorage storage)
    {
        var game = new GameData(new SeededRandom(seed), storage, new MemoryLog());
        game.StartNewGame();
        game.credits = 50_000; // a merchant who has done well
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            game.currentStar = game.galaxy[s];
            game.starDate += 2.5f;
            game.AssignOrbits();
            for (int p = 0; p < game.currentStar.planets.Count; p++)
            {
                game.currentPlanet = p;
                var planet = game.currentStar.planets[p];
                // Only a market can be orbited, and only an orbited planet is logged.
                if (planet.sellList.Count == 0)
                    continue;
                planet.UpdateQuantities(game.starDate);
                BuyNew(game, p);
                game.AddToTransactionList(p);
            }
        }
        game.SortTransactionLog();
        game.currentStar = game.galaxy[3];
        game.currentPlanet = 0;
        return game;
    }

    /// <summary>Up to a dozen units of each commodity on sale here that the hold lacks, while it has a free line.</summary>
    private static void BuyNew(GameData game, int planetIndex)
    {
        var offers = game.GetPlanet(planetIndex).sellList;
        for (int i = 0; i < offers.Count; i++)
        {
            if (game.IsInInventory(offers[i].index) || game.shipInventory.Count >= Limits.CargoLines)
                continue;
            game.buysellType = GameData.TransactionType.BUY;
            var setup = game.SetSliderParameters(planetIndex, i, GameData.TransactionType.BUY);
            if (setup.SliderMax >= 1)
                game.YesClick(planetIndex, i, -1, MathF.Min(setup.SliderMax, 12));
        }
    }
}
