/*
 * Checks the text form of GalaxyCode and the ways a code is made. A code is a number of 35 bits,
 * shown as seven base 32 characters and one check character, with a hyphen in the middle. The
 * tests go from number to text and back, then through loose typing, refusals and single faults,
 * and end with codes made from a date or from a source of bytes. SomeCodes supplies repeatable
 * samples, and AssertRefused counts the faults tried so that the fault test can prove it did its
 * work.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Starfreight.Charters;

namespace Starfreight.Tests.Charters;

/// <summary>Galaxy codes: how they are shown, read, checked, and made for a day or afresh.</summary>
public class GalaxyCodeTests
{
    /// <summary>
    /// Thirty-two characters, without I, L, O and U. A character's position is its value as a
    /// digit, so Z is 31.
    /// </summary>
    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>Codes from a fixed seed, with the lowest and the highest.</summary>
    private static GalaxyCode[] SomeCodes(int seed, int count)
    {
        var draws = new Random(seed);
        // Both ends of the range are added to the drawn codes, so a count of 2000 gives 2002
        // codes.
        return [GalaxyCode.FromValue(0), GalaxyCode.FromValue(GalaxyCode.Count - 1),
            .. Enumerable.Range(0, count).Select(_ => GalaxyCode.FromValue(draws.NextInt64(GalaxyCode.Count)))];
    }

    [Fact]
    public void A_code_reads_back_as_itself_from_the_text_it_is_shown_as()
    {
        foreach (var code in SomeCodes(seed: 1, count: 2000))
        {
            string shown = code.ToString();
            // The character ranges skip I, L, O and U, so a look-alike letter is never shown even
            // though it is accepted when typed.
            Assert.Matches("^[0-9A-HJKMNP-TV-Z]{4}-[0-9A-HJKMNP-TV-Z]{4}$", shown);
            Assert.Equal(code, GalaxyCode.Parse(shown));
        }
    }

    [Fact]
    public void The_first_seven_characters_are_the_number_in_base_32_weightiest_first()
    {
        long value = 0;
        // Each step moves the earlier digits up one place, so 1 ends with weight 32 to the sixth
        // and 31 with weight one. The digits read 1234-56Z.
        foreach (int digit in new[] { 1, 2, 3, 4, 5, 6, 31 })
            value = value * 32 + digit;

        // Only a prefix is compared, because the eighth character is the check and not part of the
        // number.
        Assert.StartsWith("1234-56Z", GalaxyCode.FromValue(value).ToString(), StringComparison.Ordinal);
        Assert.StartsWith("0000-000", GalaxyCode.FromValue(0).ToString(), StringComparison.Ordinal);
        Assert.StartsWith("ZZZZ-ZZZ", GalaxyCode.FromValue(GalaxyCode.Count - 1).ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Forgiving => new()
    {
        { "7k3m-q9xk", "7K3M-Q9XK" },
        { "zfyb8dek", "ZFYB-8DEK" },
        { "ZFYB 8DEK", "ZFYB-8DEK" },
        { " zFyB-8dEk\t\n", "ZFYB-8DEK" },
        { "Z-F-Y-B-8-D-E-K", "ZFYB-8DEK" },
        { "OOOO-OOI2", "0000-0012" },
        { "oooo ool2", "0000-0012" },
        { "0o0O-0OL2", "0000-0012" },
        { "0000-00i2", "0000-0012" },
    };

    [Theory]
    [MemberData(nameof(Forgiving))]
    public void Case_hyphens_spaces_and_the_look_alike_letters_do_not_matter(string typed, string shown)
    {
        Assert.Equal(shown, GalaxyCode.Parse(typed).ToString());
    }

    [Fact]
    public void Any_code_typed_loosely_reads_as_itself()
    {
        // Spelling and codes have separate seeds, so changing the number of draws per character
        // leaves the codes tried as they are.
        var draws = new Random(2);
        foreach (var code in SomeCodes(seed: 3, count: 500))
        {
            var typed = new StringBuilder();
            foreach (char c in code.ToString())
            {
                // The last arm also takes the digits 2 to 9, which lowercasing leaves unchanged.
                // The hyphen may become a space but is not dropped here; the table above covers
                // that.
                char look = c switch
                {
                    '0' => "0Oo"[draws.Next(3)],
                    '1' => "1IiLl"[draws.Next(5)],
                    '-' => draws.Next(2) == 0 ? '-' : ' ',
                    _ => draws.Next(2) == 0 ? c : char.ToLowerInvariant(c),
                };
                typed.Append(look);
                // About one character in eight is followed by an extra separator, which may fall
                // at the end or beside another one.
                if (draws.Next(8) == 0)
                    typed.Append(draws.Next(2) == 0 ? '-' : ' ');
            }
            Assert.True(GalaxyCode.TryParse(typed.ToString(), out var read, out string problem), $"{typed} for {code}: {problem}");
            Assert.Equal(code, read);
        }
    }

    /// <summary>
    /// Lengths leave out hyphens and spaces, but the position in a refusal counts every typed
    /// character from one: in "ZFYB-8DÉK" the hyphen is the fifth, so É is character 8. A character
    /// outside the basic plane is named whole, and an invisible one by its code point. Some rows
    /// give only the start of the message.
    /// </summary>
    public static TheoryData<string?, string> Refused => new()
    {
        { null, "A galaxy code has 8 characters; this has none." },
        { "", "A galaxy code has 8 characters; this has none." },
        { " - ", "A galaxy code has 8 characters; this has none." },
        { "ZFYB-8DE", "A galaxy code has 8 characters; this has 7." },
        { "ZFYB-8DEKK", "A galaxy code has 8 characters; this has 9." },
        { "ZFUB-8DEK", "A galaxy code has no 'U' (character 3): it is made of digits and letters, U excepted." },
        { "zfyb_8dek", "A galaxy code has no '_' (character 5): it is made of digits and letters, U excepted." },
        { "ZFYB-8DÉK", "A galaxy code has no 'É' (character 8)" },
        { "😀ZFYB-8DEK", "A galaxy code has no '😀' (character 1)" },
        { "ZFYB\u00008DEK", "A galaxy code has no U+0000 (character 5)" },
        { "ZFYB\u200B8DEK", "A galaxy code has no U+200B (character 5)" },
        { "ZFYB-8DEJ", "This galaxy code does not check: a character may be mistyped, or two swapped." },
        { "ZFYB-D8EK", "This galaxy code does not check" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Text_that_is_not_a_code_is_refused_with_the_reason(string? typed, string reason)
    {
        Assert.False(GalaxyCode.TryParse(typed, out var code, out string problem));
        Assert.StartsWith(reason, problem, StringComparison.Ordinal);
        // A refusal must leave the default in the out value, and Parse must throw with the very
        // message that TryParse returns.
        Assert.Equal(default, code);
        var error = Assert.Throws<FormatException>(() => GalaxyCode.Parse(typed));
        Assert.Equal(problem, error.Message);
    }

    [Fact]
    public void Every_mistyped_character_and_every_swap_of_two_different_characters_fails_the_check()
    {
        int tried = 0;
        foreach (var code in SomeCodes(seed: 4, count: 300))
        {
            // Without the hyphen, the index runs over just the eight characters that the check
            // covers, the check character among them.
            string text = code.ToString().Replace("-", "", StringComparison.Ordinal);
            for (int at = 0; at < text.Length; at++)
            {
                foreach (char other in Alphabet.Where(c => c != text[at]))
                    AssertRefused(string.Concat(text.AsSpan(0, at), other.ToString(), text.AsSpan(at + 1)), code, ref tried);
                for (int to = at + 1; to < text.Length; to++)
                {
                    // Swapping two equal characters gives the same valid code, which is no fault.
                    if (text[to] == text[at])
                        continue;
                    var swapped = text.ToCharArray();
                    (swapped[at], swapped[to]) = (swapped[to], swapped[at]);
                    AssertRefused(new string(swapped), code, ref tried);
                }
            }
        }
        // Guards against loops that try too little. Replacements give 8 * 31 = 248 faults a code
        // and swaps at most 28, fewer where characters repeat. The 302 codes must together pass
        // 300 * 268 = 80,400.
        Assert.True(tried > 300 * (8 * 31 + 20), $"only {tried} faults were tried");
    }

    private static void AssertRefused(string typed, GalaxyCode meant, ref int tried)
    {
        tried++;
        Assert.False(GalaxyCode.TryParse(typed, out _, out string problem), $"{typed} passed the check, a fault of {meant}");
        // The reason matters: a refusal for length or for a foreign letter would show that the
        // test built its text wrongly, not that the check works.
        Assert.Contains("does not check", problem, StringComparison.Ordinal);
    }

    public static TheoryData<int, int, int, string> PinnedDays => new()
    {
        { 2026, 12, 30, "ZFYB-8DEK" },
        { 2026, 12, 31, "VCH4-0Z4P" },
        { 2027, 1, 1, "ATXQ-ZYYT" },
    };

    [Theory]
    [MemberData(nameof(PinnedDays))]
    public void The_day_names_the_same_code_forever(int year, int month, int day, string shown)
    {
        Assert.Equal(shown, GalaxyCode.Today(new DateOnly(year, month, day)).ToString());
    }

    [Fact]
    public void The_days_code_is_the_first_35_bits_of_the_SHA_256_of_its_ISO_date()
    {
        var codes = new HashSet<GalaxyCode>();
        for (var day = new DateOnly(2026, 1, 1); day.Year < 2028; day = day.AddDays(1))
        {
            byte[] hash = SHA256.HashData(Encoding.ASCII.GetBytes(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
            // Joins five bytes into 40 bits, first byte highest; the shift by 5 below leaves the
            // leading 35. The cast to long comes before the shift because shifting an int by 32
            // would leave it unmoved.
            long leading = ((long)hash[0] << 32) | ((long)hash[1] << 24) | ((long)hash[2] << 16) | ((long)hash[3] << 8) | hash[4];
            var code = GalaxyCode.Today(day);
            Assert.Equal(leading >> 5, code.Value);
            // Add returns false for a code already present, so this also shows that the 730 days
            // of 2026 and 2027 have different codes.
            Assert.True(codes.Add(code), $"{day:yyyy-MM-dd} has the code of an earlier day, {code}");
        }
    }

    /// <summary>
    /// The low five bits of the last byte are dropped: 0x1F gives 0 and 0x20 gives 1. A top bit
    /// alone, 0x80 in the first byte, lands on bit 34.
    /// </summary>
    public static TheoryData<byte[], long> Entropy => new()
    {
        { new byte[] { 0, 0, 0, 0, 0 }, 0 },
        { new byte[] { 0, 0, 0, 0, 0x1F }, 0 },
        { new byte[] { 0, 0, 0, 0, 0x20 }, 1 },
        { new byte[] { 0x80, 0, 0, 0, 0 }, 1L << 34 },
        { new byte[] { 0x12, 0x34, 0x56, 0x78, 0x9A }, 0x12_3456_789AL >> 5 },
        { new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, GalaxyCode.Count - 1 },
    };

    [Theory]
    [MemberData(nameof(Entropy))]
    public void A_new_code_is_the_first_35_bits_of_five_bytes_from_the_source(byte[] bytes, long value)
    {
        var asked = new List<int>();
        var code = GalaxyCode.New(span =>
        {
            // Records each request, so that the test can prove the source was asked once, for
            // exactly five bytes.
            asked.Add(span.Length);
            bytes.CopyTo(span);
        });

        Assert.Equal([5], asked);
        Assert.Equal(value, code.Value);
    }

    [Fact]
    public void New_codes_from_a_secure_source_are_codes_like_any_other()
    {
        var codes = Enumerable.Range(0, 100).Select(_ => GalaxyCode.New(RandomNumberGenerator.Fill)).ToList();

        Assert.All(codes, c => Assert.Equal(c, GalaxyCode.Parse(c.ToString())));
        // This source has no seed, so the bound allows a few repeats instead of demanding 100
        // different codes.
        Assert.True(codes.Distinct().Count() > 95, "a secure source gave the same code again and again");
    }

    /// <summary>
    /// Valid numbers run from 0 to Count - 1, so Count itself is the first one refused above the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(GalaxyCode.Count)]
    [InlineData(long.MaxValue)]
    public void A_number_outside_the_codes_is_refused(long value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GalaxyCode.FromValue(value));
    }
}
