using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.PlanetData.PlanetType;
using static Starfreight.State.StarData.StarClass;
using Draw = Starfreight.Engine.ScriptedRandom.Draw;

namespace Starfreight.Tests.WorldGen;

/// <summary>
/// Replays a whole two-star galaxy draw by draw. Each expected draw carries the range the code
/// must ask for, so a swapped draw, a wrong range end or a missing redraw fails here.
/// </summary>
public class GalaxyDrawOrderTests
{
    private static Draw W(int value, int min, int max) => new(true, value, min, max);

    private static Draw R(float value, float min, float max) => new(false, value, min, max);

    private static Draw Name(int v) => W(v, 0, 335);
    private static Draw Commodity(int v) => W(v, 0, 18);
    private static Draw Type(int v) => W(v, 0, 7);
    private static Draw Cell(float v) => R(v, -0.499f, 4.499f);
    private static Draw Offset(float v) => R(v, -0.35f, 0.35f);

    private static readonly Draw[] Script =
    [
        // First star: name, class fraction, planet count.
        Name(7), R(0.5f, 0f, 0.9999f), W(2, 1, 9),
        // Adhara-1, a barren world with a market; its first commodity is drawn before the loop.
        Type(0), Commodity(5),
        R(2f, 1.5f, 3f), W(300, 50, 500), W(120, 25, 300),
        Commodity(5), Commodity(9), R(1.5f, 1.5f, 3f), W(50, 50, 500), W(25, 25, 50),
        Commodity(17), R(3f, 1.5f, 3f), W(499, 50, 500), W(498, 25, 499),
        // The sell offers share the used pool with the buy offers: 9 and 17 are taken.
        Commodity(9), Commodity(17), Commodity(0), R(0.5f, 0.5f, 0.8f), W(200, 50, 500),
        Commodity(1), R(0.8f, 0.5f, 0.8f), W(499, 50, 500),
        Commodity(2), R(0.65f, 0.5f, 0.8f), W(50, 50, 500),
        // Adhara-2 is a lava world: its type is its only draw.
        Type(6),
        // Second star: its name is drawn only now, and 7 is taken.
        Name(7), Name(334), R(0.9999f, 0f, 0.9999f), W(1, 1, 9),
        Type(2),
        // Cells and offsets come after every star is built: column, row, X offset, Y offset.
        Cell(-0.499f), Cell(4.499f), Offset(0.35f), Offset(-0.349f),
        // (0.2, 4.2) truncates to the taken cell (0, 4) and is drawn again.
        Cell(0.2f), Cell(4.2f), Cell(3.7f), Cell(1f), Offset(-0.35f), Offset(0.349f),
    ];

    [Fact]
    public void A_galaxy_replays_names_stars_planets_markets_then_cells_in_order()
    {
        var random = new ScriptedRandom([.. Script.Select(d => d.IsInt ? Draw.Whole((int)d.Value) : Draw.Real((float)d.Value))]);
        var store = new World().Store(random: random);

        store.CreateGalaxy(2);

        Assert.Equal(Script, random.Taken);
        Assert.Equal(0, random.Remaining);

        Assert.Equal(2, store.GetNumOfStars());
        var adhara = store.GetStarData(0);
        var zuben = store.GetStarData(1);
        Assert.Same(zuben, store.currentStar);

        Assert.Equal(("Adhara", WhiteDwarf, 70, 731, 2, 2),
            (adhara.name, adhara.starClass, adhara.XPos, adhara.YPos, adhara.numOfPlanets, adhara.planets.Count));
        Assert.Equal(("Zubenelhakrabi", Yellow, 530, 269, 1, 1),
            (zuben.name, zuben.starClass, zuben.XPos, zuben.YPos, zuben.numOfPlanets, zuben.planets.Count));

        var market = adhara.planets[0];
        Assert.Equal(("Adhara-1", Barren, -1, 0f), (market.name, market.planetType, market.orbit, market.LastVisited));
        Assert.Equal([(5, 2f, 300, 120), (9, 1.5f, 50, 25), (17, 3f, 499, 498)], market.buyList.Select(Games.Fields));
        Assert.Equal([(0, 0.5f, 200, 200), (1, 0.8f, 499, 499), (2, 0.65f, 50, 50)], market.sellList.Select(Games.Fields));

        AssertNoMarket(adhara.planets[1], "Adhara-2", Lava);
        AssertNoMarket(zuben.planets[0], "Zubenelhakrabi-1", Gas);
    }

    private static void AssertNoMarket(PlanetData planet, string name, PlanetData.PlanetType type)
    {
        Assert.Equal((name, type, -1, 0f), (planet.name, planet.planetType, planet.orbit, planet.LastVisited));
        Assert.Empty(planet.buyList);
        Assert.Empty(planet.sellList);
    }
}
