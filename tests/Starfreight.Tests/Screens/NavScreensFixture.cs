using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;
using static Starfreight.TestKit.Commodities;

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

    private void MakeGalaxy() => new World()
        .Star("Alpha", 0, 0, StarData.StarClass.BlueDwarf).Planet("Alpha-1", Market(orbit: 2)).Planet("Alpha-2", Market(orbit: 5))
        .Star("Beta", 100, 300, StarData.StarClass.RedGiant).Planet("Beta-1", Market(orbit: 0))
            .Planet("Beta-2", p => p.Type(PlanetData.PlanetType.Gas).Orbit(4)).Planet("Beta-3", Market(orbit: 8))
        .Star("Gamma", 340, 620, StarData.StarClass.Binary).Planet("Gamma-1", Market(orbit: -1, quantity: 100)).Planet("Gamma-2", Market(orbit: -1, quantity: 100))
        .Star("Empty", 800, 800, StarData.StarClass.WhiteDwarf)
        .At("Beta").StarterHold()
        .Into(Game);

    public ScriptedRandom Random { get; }

    /// <summary>
    /// A market that sells iron ore (in the hold), medicine and gold, and buys copper ore,
    /// computer parts and diamonds; stock and demand at <paramref name="quantity"/> of 200.
    /// </summary>
    private static Action<PlanetBuilder> Market(int orbit, int quantity = 200) => p => p.Orbit(orbit)
        .Buys(CopperOre, 2f, quantity, 200).Buys(ComputerParts, 2f, quantity, 200).Buys(Diamonds, 2f, quantity, 200)
        .Sells(IronOre, 0.5f, quantity, 200).Sells(Medicine, 0.5f, quantity, 200).Sells(Gold, 0.5f, quantity, 200);
}
