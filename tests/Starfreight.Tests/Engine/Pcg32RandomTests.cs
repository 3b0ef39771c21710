using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

/// <summary>
/// The charters' generator: its parts give their authors' published outputs, a seed gives the same
/// draws forever, integer draws keep to [min, max) and favour no value, float draws reach both ends.
/// </summary>
public class Pcg32RandomTests
{
    [Fact]
    public void Its_two_parts_give_the_outputs_their_authors_publish()
    {
        ulong state = 1234567;
        ulong[] mixed = [.. Enumerable.Range(0, 5).Select(_ => Pcg32Random.SplitMix64(ref state))];
        Assert.Equal([6457827717110365317, 3203168211198807973, 9817491932198370423, 4593380528125082431, 16408922859458223821], mixed);

        var pcg = new Pcg32Random(initialState: 42, stream: 54);
        uint[] outputs = [.. Enumerable.Range(0, 6).Select(_ => pcg.Next())];
        Assert.Equal([0xa15c02b7u, 0x7b47f409u, 0xba1d3330u, 0x83d2f293u, 0xbfa4784bu, 0xcbed606eu], outputs);
    }

    [Fact]
    public void A_seed_gives_the_same_draws_forever()
    {
        var random = new Pcg32Random(42);

        Assert.Equal([3508393247u, 2846903365u, 3050928809u, 2850731726u], Draws(4, random.Next));
        Assert.Equal([96, 61, 84, 94, 98, 53, 75, 76], Draws(8, () => random.Range(0, 100)));
        Assert.Equal([1280053905, -619985843, -526147770], Draws(3, () => random.Range(int.MinValue, int.MaxValue)));
        Assert.Equal([0.44657695f, 0.983081f, 0.14608002f, 0.124536395f, 0.22974527f, 0.644192f], Draws(6, () => random.Range(0f, 1f)));
        Assert.Equal([0.045586824f, -0.10881974f, -0.1547489f], Draws(3, () => random.Range(-0.35f, 0.35f)));
    }

    public static TheoryData<int, int> IntRanges => new()
    {
        { 0, 2 }, { 0, 7 }, { 1, 9 }, { -5, 5 }, { 0, 33 }, { -1000, -900 }, { 25, 50 },
    };

    [Theory]
    [MemberData(nameof(IntRanges))]
    public void Int_draws_never_reach_the_top_and_fill_the_range_evenly(int min, int max)
    {
        const int perValue = 2000;
        var random = new Pcg32Random(7);
        var counts = new int[max - min];
        for (int i = 0; i < perValue * counts.Length; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }
        AssertEven(counts, $"[{min}, {max})");
    }

    [Fact]
    public void A_range_that_does_not_divide_two_to_the_32_favours_no_value()
    {
        // 3 · 2^30 values. Scaling without the refusals gives every third value twice as often as
        // the others; a remainder gives the lowest third twice as often. Both show here.
        var random = new Pcg32Random(11);
        var byRemainder = new int[3];
        var byThird = new int[3];
        for (int i = 0; i < 60_000; i++)
        {
            long offset = (long)random.Range(int.MinValue, 1 << 30) - int.MinValue;
            byRemainder[offset % 3]++;
            byThird[offset >> 30]++;
        }
        AssertEven(byRemainder, "remainders by 3");
        AssertEven(byThird, "thirds");
    }

    [Fact]
    public void An_empty_range_gives_its_min_and_draws_nothing()
    {
        var random = new Pcg32Random(9);
        var twin = new Pcg32Random(9);

        Assert.Equal((5, 5), (random.Range(5, 5), random.Range(5, 3)));
        Assert.Equal(twin.Range(0, 1_000_000), random.Range(0, 1_000_000));
    }

    public static TheoryData<float, float> FloatRanges => new()
    {
        { -0.35f, 0.35f }, { 0f, 0.9999f }, { -0.499f, 4.499f }, { 1.5f, 3f }, { 0.5f, 0.8f },
        { 0f, 6.2831855f }, { 1.5707964f, 2.3561945f },
        // So far apart in size that min + (max − min) rounds away from max.
        { -1e7f, 3.3f },
    };

    [Theory]
    [MemberData(nameof(FloatRanges))]
    public void Float_draws_reach_both_ends_of_their_range(float min, float max)
    {
        // The highest output lands on the top step and the lowest kept output on step 0.
        uint steps = FloatSteps.Last + 1;
        Assert.True(Pcg32Random.TryScale(uint.MaxValue, steps, out uint top));
        Assert.True(Pcg32Random.TryScale(1, steps, out uint bottom));
        Assert.Equal((0u, (uint)FloatSteps.Last), (bottom, top));

        Assert.Equal(min, FloatSteps.ToRange((int)bottom, min, max));
        Assert.Equal(max, FloatSteps.ToRange((int)top, min, max));
        Assert.InRange(FloatSteps.ToRange(FloatSteps.Last - 1, min, max), min, max);
    }

    [Fact]
    public void Float_draws_keep_to_their_range_and_fill_it_evenly()
    {
        var random = new Pcg32Random(13);
        var counts = new int[10];
        for (int i = 0; i < 50_000; i++)
        {
            float value = random.Range(-0.499f, 4.499f);
            Assert.InRange(value, -0.499f, 4.499f);
            counts[Math.Min(9, (int)((value + 0.499f) / 4.998f * 10))]++;
        }
        AssertEven(counts, "tenths of [-0.499, 4.499]");
    }

    /// <summary>
    /// Pearson's chi-square of the counts against an even spread, held under its degrees of freedom
    /// plus five standard deviations: far beyond what a fair source gives, far below a skew.
    /// </summary>
    private static void AssertEven(int[] counts, string what)
    {
        double expected = counts.Sum() / (double)counts.Length;
        double chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);
        int freedom = counts.Length - 1;
        double bound = freedom + 5 * Math.Sqrt(2.0 * freedom);
        Assert.True(chiSquare < bound,
            $"{what}: chi-square {chiSquare:F1} over {freedom} degrees of freedom is above {bound:F1}; counts {string.Join(", ", counts)}");
    }

    private static T[] Draws<T>(int count, Func<T> draw) => [.. Enumerable.Range(0, count).Select(_ => draw())];
}
