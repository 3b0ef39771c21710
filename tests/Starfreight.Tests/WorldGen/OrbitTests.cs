/*
 * Checks how AssignOrbits and SortOrbits lay out the planets of currentStar, which has to be set
 * before either is called. Scripted draws make repeated orbits happen on purpose, and hand-built
 * planets give known names and starting orbits.
 */
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.WorldGen;

public class OrbitTests
{
    /// <summary>
    /// A repeated draw is thrown away and drawn again: 7, 7, 2, 2, 7, 5 keeps 7, 2 and 5, so three
    /// planets use six draws and end as 2, 5, 7.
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
        var store = Games.Store(random);
        // Names out of step with their places: the assignment names each planet after its position.
        var planets = Enumerable.Range(0, expected.Length).Select(i => Games.Barren($"old{i}")).ToArray();
        var star = Games.Star("Vega", planets);
        store.galaxy.Add(star);
        store.currentStar = star;

        store.AssignOrbits();

        Assert.Equal(0, random.Remaining);
        // The upper bound 9 is exclusive, giving orbits 0 to 8. Eight planets therefore still
        // leave one orbit free.
        Assert.All(random.Taken, d => Assert.Equal((0d, 9d), (d.Min, d.Max)));
        Assert.Equal(expected, star.planets.Select(p => p.orbit));
        Assert.Equal(Enumerable.Range(1, expected.Length).Select(k => $"Vega-{k}"), star.planets.Select(p => p.name));
    }

    [Fact]
    public void A_star_already_entered_draws_nothing_and_keeps_its_layout()
    {
        // The script is empty because orbits 3 and 6 are already set and need no draw.
        var store = Games.Store(new ScriptedRandom());
        var star = Games.Star("Vega", Games.Barren("Vega-1", 3), Games.Barren("Vega-2", 6));
        store.galaxy.Add(star);
        store.currentStar = star;

        store.AssignOrbits();

        Assert.Equal([("Vega-1", 3), ("Vega-2", 6)], star.planets.Select(p => (p.name, p.orbit)));
    }

    [Fact]
    public void Sorting_hands_the_orbits_back_out_in_ascending_order()
    {
        var store = Games.Store();
        var star = Games.Star("Vega", Games.Barren("Vega-1", 7), Games.Barren("Vega-2", 2), Games.Barren("Vega-3", 5));
        store.currentStar = star;

        store.SortOrbits();

        Assert.Equal([2, 5, 7], star.planets.Select(p => p.orbit));
    }
}
