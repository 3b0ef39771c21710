/*
 * Checks the table of best results against a plain model: random results go into both the table
 * and a list per length, and after each one the table must hold what sorting the whole list gives.
 * The other tests pin by hand what happens to ties, to a full ten and to results that are refused.
 */
using Starfreight.Charters;
using Starfreight.Charters.Records;
using Starfreight.Engine;

namespace Starfreight.Tests.Charters.Records;

/// <summary>The table keeps each length's best ten in order, whatever results come and in whatever order.</summary>
public class CharterRecordsTests
{
    private static readonly int[] Lengths = [10, 30, 60];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_results_leave_each_length_sorted_ten_at_most_and_the_best_kept(int seed)
    {
        // The seed fixes every draw below, so a failing case plays the same steps again.
        var random = new Pcg32Random((ulong)seed);
        var table = new CharterRecords();
        var entered = Lengths.ToDictionary(l => l, _ => new List<(float Credits, int Order)>());
        var steps = new List<string>();
        for (int step = 0; step < 400; step++)
        {
            int length = Lengths[random.Range(0, Lengths.Length)];
            // Few distinct figures, so that ties are common.
            float credits = random.Range(0, 4) == 0 ? random.Range(0, 20) * 100f : random.Range(0, 1_000_000);
            // The day runs from 1 to 28 and the code comes from a value, so no result is refused
            // for its form and only the placing is tested.
            var record = new CharterRecord(GalaxyCode.FromValue(random.Range(0, 1000)).ToString(), new DateOnly(2026, 12, 1 + step % 28),
                credits, credits / 50_000f, random.Range(0, 2) == 0, random.Range(0, 2) == 0);
            // Asked before the result is entered, since entering it changes the table the answer
            // depends on.
            int expected = table.PlaceFor(length, credits);
            int place = table.Enter(length, record);
            steps.Add($"{length}: {credits:G7} → {place}");
            entered[length].Add((credits, step));

            string where = $"seed {seed}, step {step}; steps:\n{string.Join("\n", steps.TakeLast(12))}";
            Assert.True(place == expected, $"The place foreseen, {expected}, is not the place taken, {place} ({where}).");
            // Every length is looked at after each step, so a result that strays into another
            // length's list is caught at once.
            foreach (int l in Lengths)
            {
                var best = table.Best(l);
                // The best ten of all entered, the earlier first among equals.
                var wanted = entered[l].OrderByDescending(e => e.Credits).ThenBy(e => e.Order).Take(10).Select(e => e.Credits);
                Assert.True(best.Select(r => r.Credits).SequenceEqual(wanted),
                    $"Length {l} holds {string.Join(", ", best.Select(r => r.Credits))} ({where}).");
            }
            // Places count from 1, and 0 means the result was not kept.
            if (place > 0)
                Assert.Same(record, table.Best(length)[place - 1]);
        }
    }

    [Fact]
    public void A_result_is_placed_below_the_equal_results_before_it_and_not_at_all_below_a_full_ten()
    {
        var table = new CharterRecords();
        for (int i = 0; i < 10; i++)
            Assert.Equal(i + 1, table.Enter(30, Record(1000)));
        // Ten results of 1000 fill the length, so another 1000 would come eleventh and gets no
        // place, while 1000.5 goes above them all. The length of 10 is still empty, where even 0
        // credits comes first.
        Assert.Equal(0, table.PlaceFor(30, 1000));
        Assert.Equal(0, table.Enter(30, Record(999)));
        Assert.Equal(1, table.PlaceFor(30, 1000.5f));
        Assert.Equal(1, table.PlaceFor(10, 0));
    }

    [Theory]
    [InlineData("0000-0001", 10f, 0.1f)]
    [InlineData("0000-0000", float.NaN, 0.1f)]
    [InlineData("0000-0000", -1f, 0.1f)]
    [InlineData("0000-0000", 10f, float.PositiveInfinity)]
    public void A_result_the_file_could_not_hold_is_refused_before_it_is_entered(string code, float credits, float share)
    {
        var table = new CharterRecords();
        // The refusal has to come before the table changes, which the empty list after it shows. A
        // length of 20 is refused even for reading.
        Assert.Throws<ArgumentException>(() => table.Enter(10, new CharterRecord(code, new DateOnly(2026, 12, 31), credits, share, true, false)));
        Assert.Empty(table.Best(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.Best(20));
    }

    private static CharterRecord Record(float credits) => new("0000-0000", new DateOnly(2026, 12, 31), credits, 1, true, false);
}
