using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// A saved new game in orbit round the first market whose first offer, restocked, lets the hold
/// take a few hundred units: the trade screen to try the slider's ends on.
/// </summary>
internal static class TradeInOrbit
{
    private const int Seed = 1;
    private const float Credits = 20_000;
    private const int AtLeast = 200;

    /// <summary>Writes the game to <paramref name="storage"/>, as a saved game to open.</summary>
    public static void Save(IStorage storage)
    {
        var game = Games.New(Seed, storage);
        game.credits = Credits;
        var (star, planet) = game.galaxy.SelectMany(s => s.planets.Select((p, i) => (Star: s, Planet: i)))
            .First(at => Takes(game, at.Star, at.Planet) >= AtLeast);
        game.currentStar = star;
        game.currentPlanet = planet;
        var offer = star.planets[planet].sellList[0];
        offer.quantity = offer.quantityMax;
        game.Save();
    }

    /// <summary>How many units of the planet's first offer the hold would take, restocked; 0 without a market.</summary>
    private static float Takes(GameData game, StarData star, int planet)
    {
        if (star.planets[planet].sellList is not [var offer, ..])
            return 0;
        var (was, wasAt, stock) = (game.currentStar, game.currentPlanet, offer.quantity);
        (game.currentStar, game.currentPlanet, offer.quantity) = (star, planet, offer.quantityMax);
        float most = game.SetSliderParameters(planet, 0, GameData.TransactionType.BUY).SliderMax;
        (game.currentStar, game.currentPlanet, offer.quantity) = (was, wasAt, stock);
        return most;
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
