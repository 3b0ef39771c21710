/*
 * Holds two random sources to their contracts: a scripted one that hands out queued values and
 * throws when a draw does not fit them, and a seeded one whose draws two instances with one seed
 * must share.
 */
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class RandomSourceTests
{
    [Fact]
    public void A_scripted_source_replays_its_values_and_records_the_ranges_asked()
    {
        var random = new ScriptedRandom().Ints(3).Floats(0.25f);
        Assert.Equal(3, random.Range(0, 9));
        Assert.Equal(0.25f, random.Range(0f, 1f));
        // The first draw's bounds, compared as doubles although the draw passed integers.
        Assert.Equal((0.0, 9.0), (random.Taken[0].Min, random.Taken[0].Max));
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The 9 is refused for Range(0, 9) because an integer range leaves out its max, so 8 is the
    /// highest it takes.
    /// </summary>
    public static TheoryData<ScriptedRandom, Action<ScriptedRandom>, string> Refusals => new()
    {
        { new ScriptedRandom().Floats(0.5f), r => r.Range(0, 9), "asked for an integer" },
        { new ScriptedRandom().Ints(2), r => r.Range(0f, 1f), "asked for a float" },
        { new ScriptedRandom().Ints(9), r => r.Range(0, 9), "outside the integer range [0, 9)" },
        { new ScriptedRandom().Floats(1.5f), r => r.Range(0f, 1f), "outside the float range" },
        { new ScriptedRandom(), r => r.Range(1, 9), "ran out" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_scripted_source_refuses_a_draw_the_script_does_not_hold(ScriptedRandom random, Action<ScriptedRandom> draw, string reason)
    {
        // Throws wants this exact exception type; a derived one fails.
        var error = Assert.Throws<InvalidOperationException>(() => draw(random));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seeded_source_repeats_itself_and_keeps_to_its_ranges()
    {
        // The twins agree only while both get the same calls in the same order.
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (int i = 0; i < 20000; i++)
        {
            int n = a.Range(1, 9);
            Assert.Equal(n, b.Range(1, 9));
            Assert.InRange(n, 1, 8);
            float f = a.Range(0f, 0.0001f);
            Assert.Equal(f, b.Range(0f, 0.0001f));
            Assert.InRange(f, 0f, 0.0001f);
        }
        // Both ends of a float range can come out.
        Assert.Equal(-0.35f, FloatSteps.ToRange(0, -0.35f, 0.35f));
        // The end steps are passed in directly, since the seeded draws above need not land on
        // them.
        Assert.Equal(0.35f, FloatSteps.ToRange(FloatSteps.Last, -0.35f, 0.35f));
    }
}
