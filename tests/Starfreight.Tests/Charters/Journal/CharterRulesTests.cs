/*
 * Checks that CharterRules.JumpRefusal returns null for an arrival on or before the end, and
 * otherwise a message with both dates. The table pins exact texts, and the random test tries
 * arrivals only slightly late.
 */
using Starfreight.Charters;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>The jump past the end, refused with both dates, which never read the same.</summary>
public class CharterRulesTests
{
    /// <summary>
    /// Dates show one decimal unless that would make them alike: 60.04 would read 60.0, so both get
    /// two. One float step past 30 needs six.
    /// </summary>
    public static TheoryData<float, float, string?> Jumps => new()
    {
        { 30f, 31.2f, "The charter ends at 30.0; this jump arrives at 31.2" },
        { 10f, 10f, null },                                   // on the last star date is in time
        { 10f, 9.99f, null },
        { 60f, 60.04f, "The charter ends at 60.00; this jump arrives at 60.04" },
        { 30f, MathF.BitIncrement(30f), "The charter ends at 30.000000; this jump arrives at 30.000002" },
        { 10f, 10.05f, "The charter ends at 10.0; this jump arrives at 10.1" },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_that_arrives_after_the_end_is_refused_with_both_dates(float end, float arrival, string? refusal)
    {
        Assert.Equal(refusal, CharterRules.JumpRefusal(end, arrival));
    }

    [Fact]
    public void A_refusal_never_shows_the_two_dates_alike()
    {
        var draws = new Random(3);
        for (int i = 0; i < 20000; i++)
        {
            float end = CharterJournalLengths[draws.Next(3)];
            float arrival = end;
            // Climbs 1 to 1999 float steps above the end, so the arrival is late by a tiny amount
            // and a refusal is due each time.
            for (int up = draws.Next(1, 2000); up > 0; up--)
                arrival = MathF.BitIncrement(arrival);
            string refusal = CharterRules.JumpRefusal(end, arrival)!;
            var dates = refusal.Replace("The charter ends at ", "", StringComparison.Ordinal).Split("; this jump arrives at ");
            Assert.NotEqual(dates[0], dates[1]);
            // Extra decimals must not distort the end date, which has to read back exactly.
            Assert.Equal(end, float.Parse(dates[0], System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static readonly float[] CharterJournalLengths = [10f, 30f, 60f];
}
