/*
 * Generates 20-star galaxies from a range of fixed seeds and checks rules that must hold whatever
 * is drawn, rather than exact values. One theory inspects the galaxy straight after CreateGalaxy,
 * passing each star to AssertPlanets for its planets and markets. The other goes on to enter every
 * star through AssignOrbits and checks the resulting orbits. A failing seed can be rerun to get
 * the same galaxy.
 */
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.PlanetData.PlanetType;

namespace Starfreight.Tests.WorldGen;

/// <summary>What every generated galaxy must look like, over many seeds.</summary>
public class SeededGalaxyTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 100)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_new_galaxy_keeps_the_world_rules(int seed)
    {
        var store = new World().Store(random: new SeededRandom(seed));

        store.CreateGalaxy(20);

        var stars = store.galaxy;
        Assert.Equal(20, stars.Count);
        Assert.Same(stars[10], store.currentStar);
        Assert.Equal(20, stars.Select(s => s.name).Distinct().Count());
        // IndexOf returns -1 for a name that is not in the master list, so the lower bound of 0
        // rejects it.
        Assert.All(stars, s => Assert.InRange(Array.IndexOf(GameData.masterStarNameList, s.name), 0, 334));

        // Offsets reach 70 either way, so adding 100 before dividing finds the nearest cell: X =
        // -70 gives 30 / 200 = 0 and X = 270 gives 370 / 200 = 1.
        var cells = stars.Select(s => ((s.XPos + 100) / 200, (s.YPos + 100) / 200)).ToList();
        Assert.Equal(20, cells.Distinct().Count());
        foreach (var (star, (column, row)) in stars.Zip(cells))
        {
            Assert.InRange(star.XPos - column * 200, -70, 70);
            Assert.InRange(star.YPos - row * 200, -70, 70);
            Assert.InRange(column, 0, 4);
            Assert.InRange(row, 0, 4);
            AssertPlanets(star);
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Entering_each_star_hands_out_distinct_ascending_orbits(int seed)
    {
        var store = new World().Store(random: new SeededRandom(seed));
        store.CreateGalaxy(20);

        foreach (var star in store.galaxy)
        {
            var names = star.planets.Select(p => p.name).ToList();
            // AssignOrbits works on currentStar, so the star has to be set before the call. The
            // names were copied earlier because the assignment renames planets by position.
            store.currentStar = star;
            store.AssignOrbits();

            var orbits = star.planets.Select(p => p.orbit).ToList();
            Assert.All(orbits, o => Assert.InRange(o, 0, 8));
            // The strict comparison covers order and distinctness at once; a star with one planet
            // has no pair to compare.
            for (int k = 0; k + 1 < orbits.Count; k++)
                Assert.True(orbits[k] < orbits[k + 1], $"{star.name}: orbits {string.Join(",", orbits)} do not ascend");
            Assert.Equal(names, star.planets.Select(p => p.name));
        }
    }

    private static void AssertPlanets(StarData star)
    {
        Assert.InRange(star.numOfPlanets, 1, 8);
        Assert.Equal(star.numOfPlanets, star.planets.Count);
        for (int k = 0; k < star.planets.Count; k++)
        {
            var planet = star.planets[k];
            Assert.Equal($"{star.name}-{k + 1}", planet.name);
            Assert.Equal((-1, 0f), (planet.orbit, planet.LastVisited));
            Assert.True(Enum.IsDefined(planet.planetType));
            // Gas and Lava planets have no market, so the checks on goods below do not apply to
            // them.
            if (planet.planetType is Gas or Lava)
            {
                Assert.Empty(planet.buyList);
                Assert.Empty(planet.sellList);
                continue;
            }
            Assert.Equal(3, planet.buyList.Count);
            Assert.Equal(3, planet.sellList.Count);
            var indexes = planet.buyList.Concat(planet.sellList).Select(o => o.index).ToList();
            // Six distinct indexes across both lists mean that no good appears twice on a planet,
            // not even once in each list.
            Assert.Equal(6, indexes.Distinct().Count());
            Assert.All(indexes, i => Assert.InRange(i, 0, 17));
            Assert.All(planet.buyList, o =>
            {
                Assert.InRange(o.priceMod, 1.5f, 3f);
                Assert.InRange(o.quantityMax, 50, 499);
                // Stock in the buy list starts at 25 or more and strictly below its maximum; with
                // a maximum of 50 that allows 25 to 49.
                Assert.InRange(o.quantity, 25, o.quantityMax - 1);
            });
            Assert.All(planet.sellList, o =>
            {
                Assert.InRange(o.priceMod, 0.5f, 0.8f);
                Assert.InRange(o.quantityMax, 50, 499);
                // Unlike the buy list, a sell entry starts with its quantity at the maximum.
                Assert.Equal(o.quantityMax, o.quantity);
            });
        }
    }
}
