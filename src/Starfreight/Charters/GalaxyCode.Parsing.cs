using System.Globalization;
using System.Text;

namespace Starfreight.Charters;

/// <summary>Reading a code the player typed or pasted.</summary>
public readonly partial record struct GalaxyCode
{
    /// <summary>
    /// Reads <paramref name="text"/> as a code: case does not matter, O is read as 0, I and L as 1,
    /// and hyphens and white space are skipped. When it is not a code, <paramref name="problem"/>
    /// says why, for the player: a character that is in no code (named, with its place in the
    /// text), the wrong number of characters, or a check that fails.
    /// </summary>
    public static bool TryParse(string? text, out GalaxyCode code, out string problem)
    {
        code = default;
        Span<int> digits = stackalloc int[Length];
        int count = 0;
        int place = 0;
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            place++;
            if (rune.Value == '-' || Rune.IsWhiteSpace(rune))
                continue;
            int digit = rune.IsBmp ? CrockfordAlphabet.ValueOf((char)rune.Value) : -1;
            if (digit < 0)
            {
                problem = string.Create(CultureInfo.InvariantCulture,
                    $"A galaxy code has no {Named(rune)} (character {place}): it is made of digits and letters, U excepted.");
                return false;
            }
            if (count < Length)
                digits[count] = digit;
            count++;
        }

        if (count != Length)
        {
            problem = string.Create(CultureInfo.InvariantCulture,
                $"A galaxy code has {Length} characters; this has {(count == 0 ? "none" : count.ToString(CultureInfo.InvariantCulture))}.");
            return false;
        }
        if (CodeCheck.Of(digits[..DataCharacters]) != digits[DataCharacters])
        {
            problem = "This galaxy code does not check: a character may be mistyped, or two swapped.";
            return false;
        }

        long value = 0;
        foreach (int digit in digits[..DataCharacters])
            value = (value << BitsPerCharacter) | (uint)digit;
        code = new GalaxyCode(value);
        problem = "";
        return true;
    }

    /// <exception cref="FormatException"><paramref name="text"/> is not a code; the message says why, as <see cref="TryParse"/> does.</exception>
    public static GalaxyCode Parse(string? text) =>
        TryParse(text, out var code, out string problem) ? code : throw new FormatException(problem);

    /// <summary>A character as the player can see it: itself in quotes, or its number when it shows nothing.</summary>
    private static string Named(Rune rune) =>
        Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
            ? string.Create(CultureInfo.InvariantCulture, $"U+{rune.Value:X4}")
            : $"'{rune}'";
}
