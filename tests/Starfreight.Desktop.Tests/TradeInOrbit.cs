using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A saved game in orbit round the first market of a new game's star, with the credits for a few
/// hundred units of what it sells first: the trade screen to try the slider's ends and the keys on.
/// </summary>
internal static class TradeInOrbit
{
    private const int Seed = 1;
    private const float Credits = 3000;

    /// <summary>Writes the game to <paramref name="storage"/>, as a saved game to open.</summary>
    public static void Save(IStorage storage)
    {
        var game = Games.New(Seed, storage);
        game.currentPlanet = Games.MarketPlanet(game);
        if (game.currentPlanet < 0)
            throw new InvalidOperationException("The new game's star has no market to trade in.");
        game.credits = Credits;
        game.Save();
    }

    /// <summary>The same game played headless, with the trade screen for its first offer open.</summary>
    public static ScreenDriver OnTradeScreen()
    {
        var kept = new MemoryStorage();
        Save(kept);
        var shadow = new ScreenDriver(new SeededRandom(Seed), kept);
        if (!shadow.Game.Load())
            throw new InvalidOperationException("The saved game did not load.");
        shadow.Open(ScreenNames.SliderBuySell);
        return shadow;
    }
}
