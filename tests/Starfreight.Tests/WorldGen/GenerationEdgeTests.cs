/*
 * Feeds chosen draws to star, planet and galaxy generation and checks what comes out at the
 * boundaries, where rounding or an off-by-one would show. Most tests queue exact values in a
 * ScriptedRandom, so a case depends on the order in which generation asks for numbers. The two
 * position tests share OneStarGalaxy, which builds a galaxy of one star from four given floats.
 * The tests on galaxy size call CreateGalaxy directly, once with refused sizes and once with a
 * full grid.
 */
using Starfreight.Engine;
using Starfreight.State;
using Starfreight.WorldGen;
using static Starfreight.State.StarData.StarClass;

namespace Starfreight.Tests.WorldGen;

public class GenerationEdgeTests
{
    /// <summary>
    /// Each class owns a band of width 0.2 that includes its lower edge: 0.19999999 is still
    /// BlueDwarf, while 0.2 is already RedGiant.
    /// </summary>
    [Theory]
    [InlineData(0f, BlueDwarf)]
    [InlineData(0.19999999f, BlueDwarf)]
    [InlineData(0.2f, RedGiant)]
    [InlineData(0.5f, WhiteDwarf)]
    [InlineData(0.6f, Binary)]
    [InlineData(0.79999995f, Binary)]
    [InlineData(0.8f, Yellow)]
    [InlineData(0.9999f, Yellow)]
    public void The_class_fraction_picks_a_fifth_of_the_classes_each(float rnd, StarData.StarClass expected)
    {
        // One planet, a gas giant: the star's only other draws.
        var star = StarGeneration.Draw("Vega", rnd, new ScriptedRandom().Ints(1, 2));

        Assert.Equal(expected, star.starClass);
        Assert.Equal(expected.ToString(), star.starClass.ToString());
    }

    [Theory]
    [InlineData(0.349f, 69)]
    [InlineData(-0.349f, -69)]
    [InlineData(0.35f, 70)]
    [InlineData(-0.35f, -70)]   // a double product, -69.9999988, would truncate to -69
    [InlineData(0f, 0)]
    [InlineData(0.0049f, 0)]
    public void An_offset_draw_is_scaled_in_float_and_truncated(float draw, int expected)
    {
        // Cell (1, 2); the X offset is the draw and the Y offset its negative.
        var store = OneStarGalaxy(1f, 2f, draw, -draw);

        // The offset is the draw times 200, cut toward zero. A draw of 0.349 gives 69.8, so X is
        // 200 + 69 = 269 and Y is 400 - 69 = 331; rounding down instead would make Y 330.
        var star = store.GetStarData(0);
        Assert.Equal(200 + expected, star.XPos);
        Assert.Equal(400 - expected, star.YPos);
    }

    /// <summary>
    /// Truncation goes toward zero, so -0.499 and 0.999 both land in cell 0, and 4.499 stays in 4,
    /// the last column. Rounding to nearest would move 0.999 and 3.999 one cell on.
    /// </summary>
    [Theory]
    [InlineData(-0.499f, 0)]
    [InlineData(0.999f, 0)]
    [InlineData(1f, 1)]
    [InlineData(3.999f, 3)]
    [InlineData(4f, 4)]
    [InlineData(4.499f, 4)]
    public void A_cell_draw_truncates_to_its_column_and_row(float draw, int cell)
    {
        var store = OneStarGalaxy(draw, draw, 0f, 0f);

        var star = store.GetStarData(0);
        Assert.Equal((cell * 200, cell * 200), (star.XPos, star.YPos));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(26)]
    public void A_galaxy_outside_the_grid_is_refused_before_anything_changes(int n)
    {
        var random = new ScriptedRandom();
        var store = new World().Store(random: random);

        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => store.CreateGalaxy(n));

        Assert.Equal("n", refusal.ParamName);
        Assert.Contains("25", refusal.Message, StringComparison.Ordinal);
        // No draw taken, no star added and no current star: the size check has to come before the
        // first use of the random source.
        Assert.Empty(random.Taken);
        Assert.Empty(store.galaxy);
        Assert.Null(store.currentStar);
    }

    [Fact]
    public void A_full_grid_of_25_stars_takes_every_cell()
    {
        var store = new World().Store(random: new SeededRandom(25));

        store.CreateGalaxy(25);

        // Adding 100 before the integer division recovers the cell despite an offset to the left.
        // For example, X = 131 gives 231 / 200 = 1, where 131 / 200 alone would give 0.
        var cells = store.galaxy.Select(s => ((s.XPos + 100) / 200, (s.YPos + 100) / 200)).ToHashSet();
        Assert.Equal(25, cells.Count);
        Assert.Same(store.galaxy[12], store.currentStar);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_planet_without_a_market_draws_only_its_type(int type)
    {
        var random = new ScriptedRandom().Ints(type);

        var planet = PlanetGeneration.Draw("Vega-1", random);

        // The script holds a single integer, so nothing remaining means that the type draw
        // consumed it.
        Assert.Equal(0, random.Remaining);
        Assert.Empty(planet.buyList);
        Assert.Empty(planet.sellList);
    }

    private static GameData OneStarGalaxy(float column, float row, float xOffset, float yOffset)
    {
        // Name 0, class fraction 0, one gas giant, then the cell and its offsets.
        var random = new ScriptedRandom().Ints(0).Floats(0f).Ints(1, 2).Floats(column, row, xOffset, yOffset);
        var store = new World().Store(random: random);
        store.CreateGalaxy(1);
        // A leftover value means generation drew fewer numbers than scripted, so the position
        // would not come from the intended floats.
        Assert.Equal(0, random.Remaining);
        return store;
    }
}
