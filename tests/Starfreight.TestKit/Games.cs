using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.TestKit;

/// <summary>
/// Stores as play leaves them, to test and time: one before any game, a new game from a seed,
/// and what tests ask of them. A world laid out by hand is a <see cref="World"/>; a game played
/// a long way is a <see cref="LateGame"/>.
/// </summary>
public static class Games
{
    /// <summary>A store with no game in it yet that saves, in memory unless told where.</summary>
    public static GameData Empty(IStorage? storage = null, IRandomSource? random = null) =>
        new(random ?? new SeededRandom(1), storage ?? new MemoryStorage(), new MemoryLog());

    /// <summary>A new game from a seed, through the new-game setup.</summary>
    public static GameData New(int seed, IStorage? storage = null)
    {
        var game = Empty(storage, new SeededRandom(seed));
        game.StartNewGame();
        return game;
    }

    /// <summary>Planet <paramref name="planet"/> of star <paramref name="star"/> becomes the current one.</summary>
    public static void Enter(GameData game, int star, int planet = 0)
    {
        game.currentStar = game.galaxy[star];
        game.currentPlanet = planet;
    }

    /// <summary>The star dates a jump between two stars takes, as the rules reckon it.</summary>
    public static float JumpCost(StarData from, StarData to) => Economy.Travel.JumpCost(from, to);

    /// <summary>The problem of a load that found a saved game it could not use: no game in hand, the reason kept for the screens.</summary>
    public static SaveFileException Refused(GameData game) =>
        game.Load() ? throw new InvalidOperationException("The saved game loaded; it should have been refused.")
        : game.PlayerFileProblem ?? throw new InvalidOperationException("There was no saved game to refuse.");

    public static int MarketPlanet(GameData game) =>
        game.currentStar!.planets.FindIndex(p => p.sellList.Count == 3);

    public static (int Index, float PriceMod, int QuantityMax, int Quantity) Fields(PlanetResource r) =>
        (r.index, r.priceMod, r.quantityMax, r.quantity);

    public static (int Index, float Paid, int Quantity) Fields(InventoryItem line) =>
        (line.index, line.paid, line.quantity);
}
