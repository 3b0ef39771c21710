using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>
/// A small hand-made galaxy in the store of the game booted headless, for the map and
/// solar-view tests. Star 1 is current; the ship carries the starter load of iron ore.
/// <see cref="BeforeAnyGame"/> gives the store with no game yet, for the new-game and load screens.
/// </summary>
internal sealed class NavScreensFixture : ScreenDriver
{
    public const int Alpha = 0, Beta = 1, Gamma = 2, Empty = 3;

    public NavScreensFixture(ScriptedRandom? random = null, IStorage? storage = null)
        : this((IRandomSource)(random ?? new ScriptedRandom()), storage ?? new MemoryStorage())
    {
        Random = (ScriptedRandom)Host.Platform.Random;
        MakeGalaxy();
    }

    private NavScreensFixture(IRandomSource random, IStorage storage)
        : base(random, storage)
    {
        Random = new ScriptedRandom();
    }

    /// <summary>The hand-made galaxy with this screen open.</summary>
    public static NavScreensFixture On(string screen)
    {
        var f = new NavScreensFixture();
        f.Host.Open(screen);
        return f;
    }

    /// <summary>A store with no game in it yet, as the main menu leaves it.</summary>
    public static NavScreensFixture BeforeAnyGame(IRandomSource random, IStorage storage) => new(random, storage);

    private void MakeGalaxy()
    {
        Game.galaxy.Add(new StarData("Alpha", StarData.StarClass.BlueDwarf, 0, 0,
            [Market("Alpha-1", orbit: 2), Market("Alpha-2", orbit: 5)]));
        Game.galaxy.Add(new StarData("Beta", StarData.StarClass.RedGiant, 100, 300,
            [Market("Beta-1", orbit: 0), Games.Barren("Beta-2", orbit: 4), Market("Beta-3", orbit: 8)]));
        Game.galaxy.Add(new StarData("Gamma", StarData.StarClass.Binary, 340, 620,
            [Market("Gamma-1", orbit: -1, quantity: 100), Market("Gamma-2", orbit: -1, quantity: 100)]));
        Game.galaxy.Add(new StarData("Empty", StarData.StarClass.WhiteDwarf, 800, 800, []));
        Game.currentStar = Game.galaxy[Beta];
        Games.StarterHold(Game);
    }

    public ScriptedRandom Random { get; }

    /// <summary>
    /// A planet that sells iron ore (in the hold), medicine and gold, and buys copper ore,
    /// computer parts and diamonds; stock and demand at <paramref name="quantity"/> of 200.
    /// </summary>
    public static PlanetData Market(string name, int orbit, int quantity = 200) =>
        Games.Planet(name,
            buy: [new(4, 2f, 200, quantity), new(9, 2f, 200, quantity), new(17, 2f, 200, quantity)],
            sell: [new(0, 0.5f, 200, quantity), new(3, 0.5f, 200, quantity), new(5, 0.5f, 200, quantity)],
            orbit: orbit);
}
