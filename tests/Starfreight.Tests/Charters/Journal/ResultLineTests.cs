/*
 * Checks the line of text that states a charter's result. A line must parse back to an equal
 * value, near misses must be refused with a reason, and a claimed line is compared with the
 * journal's own through Disagreement. Most cases change one part of a shared plain line, so a
 * failure points at that part. The last tests pin two figures the line carries, the journal's hash
 * and the whole credits.
 */
using Starfreight.Charters;
using Starfreight.Charters.Journal;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>The result line: written and read back, refused when it is not one, and held to the journal it names.</summary>
public class ResultLineTests
{
    /// <summary>
    /// The last two values are the marks: not resumed from an earlier point, and verified. With
    /// both as they are here, the text ends at the journal's hash.
    /// </summary>
    private static readonly ResultLine Plain = new("1.2.3", GalaxyCode.Parse("ZFYB-8DEK"), 30, 123_456, "3f9a12bc", false, true);

    [Fact]
    public void A_line_reads_as_a_player_sees_it_and_back()
    {
        Assert.Equal("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 30 star dates \u00b7 123,456 credits \u00b7 journal 3f9a12bc", Plain.Text);
        // The last variant sets both marks at once, and its credits are above int.MaxValue,
        // 2,147,483,647, so they must be read as a long with several group separators.
        foreach (var line in new[] { Plain, Plain with { ResumedFromEarlierPoint = true }, Plain with { Verified = false }, Plain with { Credits = 0 },
            Plain with { ResumedFromEarlierPoint = true, Verified = false, Credits = 9_876_543_210 } })
        {
            // The spaces and the line feed stand for a line pasted carelessly, which must still
            // parse.
            Assert.True(ResultLine.TryParse("  " + line.Text + "\n", out var read, out string problem), problem);
            Assert.Equal(line, read);
        }
        Assert.EndsWith(" \u00b7 resumed from an earlier point", (Plain with { ResumedFromEarlierPoint = true }).Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Among these are a code whose check fails, a length of 31, credits without their comma, a
    /// hash in capitals and a mark that is not known.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 30 star dates \u00b7 123,456 credits")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEJ \u00b7 30 star dates \u00b7 123,456 credits \u00b7 journal 3f9a12bc")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 31 star dates \u00b7 123,456 credits \u00b7 journal 3f9a12bc")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 30 star dates \u00b7 123456 credits \u00b7 journal 3f9a12bc")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 30 star dates \u00b7 123,456 credits \u00b7 journal 3F9A12BC")]
    [InlineData("Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 30 star dates \u00b7 123,456 credits \u00b7 journal 3f9a12bc \u00b7 honest")]
    public void Text_that_is_not_a_result_line_is_refused(string text)
    {
        Assert.False(ResultLine.TryParse(text, out var line, out string problem));
        Assert.Null(line);
        Assert.StartsWith("This is not a charter's result line: ", problem, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Disagreements => new()
    {
        { "credits", "claims 123,457 credits" },
        { "hash", "names journal 00000000" },
        { "code", "charter 0000-0000" },
        { "mark", "marks differ" },
    };

    [Theory]
    [MemberData(nameof(Disagreements))]
    public void A_claimed_line_that_differs_from_the_journal_s_is_refused(string part, string reason)
    {
        // The last arm serves the "mark" row.
        var claimed = part switch
        {
            "credits" => Plain with { Credits = Plain.Credits + 1 },
            "hash" => Plain with { JournalHash = "00000000" },
            "code" => Plain with { Code = GalaxyCode.FromValue(0) },
            _ => Plain with { ResumedFromEarlierPoint = true },
        };

        Assert.Contains(reason, claimed.Disagreement(Plain), StringComparison.Ordinal);
        // Null means the two lines agree.
        Assert.Null(Plain.Disagreement(Plain));
    }

    [Fact]
    public void The_hash_is_the_first_eight_hex_digits_of_the_journal_s_SHA_256()
    {
        byte[] bytes = "abc"u8.ToArray();
        // The digits are in lower case, as TryParse requires.
        Assert.Equal("ba7816bf", ResultLine.HashOf(bytes));
    }

    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(2438474.75f, 2438475)]
    [InlineData(99.5f, 100)]
    public void Credits_are_whole_as_the_status_bar_rounds_them(float credits, long whole)
    {
        Assert.Equal(whole, ResultLine.WholeCredits(credits));
        // Ties the rounding to the "F0" format, so 2438474.75 gives 2438475 by both ways.
        Assert.Equal(credits.ToString("F0", System.Globalization.CultureInfo.InvariantCulture), whole.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
