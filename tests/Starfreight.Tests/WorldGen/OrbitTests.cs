/*
 * Checks how AssignOrbits lays out the current star's planets on first entry and leaves them alone
 * afterwards, and how SortOrbits orders them. Stars are built with market-less planets, whose
 * orbit is either -1, meaning not drawn, or a given number. Scripted draws make repeated values,
 * and so the redraws, predictable.
 */
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.WorldGen;

public class OrbitTests
{
    /// <summary>A gas giant, which has no market, in this orbit (−1 for none yet).</summary>
    private static Action<PlanetBuilder> NoMarket(int orbit = -1) => p => p.Type(PlanetData.PlanetType.Gas).Orbit(orbit);

    /// <summary>
    /// A draw already in use is thrown away and repeated. In the first row 7 is kept, 7 rejected, 2
    /// kept, 2 and 7 rejected, 5 kept; sorting 7, 2, 5 gives 2, 5, 7.
    /// </summary>
    [Theory]
    // Draws, then the orbits the planets end with, innermost first.
    [InlineData(new[] { 7, 7, 2, 2, 7, 5 }, new[] { 2, 5, 7 })]
    [InlineData(new[] { 8 }, new[] { 8 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 8, 7, 6, 5, 4, 3, 2, 1 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 4, 4, 0, 8, 8, 1, 7, 2, 6, 3 }, new[] { 0, 1, 2, 3, 4, 6, 7, 8 })]
    public void The_first_entry_draws_distinct_orbits_and_sorts_them(int[] draws, int[] expected)
    {
        var random = new ScriptedRandom().Ints(draws);
        var world = new World().Star("Vega");
        // Names out of step with their places: the assignment names each planet after its position.
        for (int i = 0; i < expected.Length; i++)
            world.Planet($"old{i}", NoMarket());
        var store = world.Store(random: random);
        var star = store.currentStar!;

        store.AssignOrbits();

        Assert.Equal(0, random.Remaining);
        // The upper bound 9 is exclusive, so orbits run from 0 to 8: nine places, enough for eight
        // planets without a clash.
        Assert.All(random.Taken, d => Assert.Equal((0d, 9d), (d.Min, d.Max)));
        Assert.Equal(expected, star.planets.Select(p => p.orbit));
        Assert.Equal(Enumerable.Range(1, expected.Length).Select(k => $"Vega-{k}"), star.planets.Select(p => p.name));
    }

    [Fact]
    public void A_star_already_entered_draws_nothing_and_keeps_its_layout()
    {
        var store = new World().Star("Vega").Planet("Vega-1", NoMarket(3)).Planet("Vega-2", NoMarket(6)).Store();
        var star = store.currentStar!;

        store.AssignOrbits();

        // Orbits 3 and 6 count as already drawn, so both names and numbers must come through
        // unchanged.
        Assert.Equal([("Vega-1", 3), ("Vega-2", 6)], star.planets.Select(p => (p.name, p.orbit)));
    }

    [Fact]
    public void Sorting_hands_the_orbits_back_out_in_ascending_order()
    {
        var store = new World().Star("Vega").Planet("Vega-1", NoMarket(7)).Planet("Vega-2", NoMarket(2)).Planet("Vega-3", NoMarket(5)).Store();
        var star = store.currentStar!;

        store.SortOrbits();

        // Only the orbit at each list position is checked here: 7, 2, 5 becomes 2, 5, 7.
        Assert.Equal([2, 5, 7], star.planets.Select(p => p.orbit));
    }
}
