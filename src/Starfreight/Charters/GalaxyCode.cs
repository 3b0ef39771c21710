using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Starfreight.Charters;

/// <summary>
/// The name of one charter galaxy, short enough to read out and type: eight characters of
/// <see cref="CrockfordAlphabet"/>, shown upper case in two fours, such as 7K3M-Q9XK. The first seven
/// carry a 35-bit number, the weightiest first; the eighth is the <see cref="CodeCheck"/>, which
/// catches a mistyped character or two swapped. The number seeds the galaxy's generator.
/// </summary>
public readonly partial record struct GalaxyCode
{
    /// <summary>Characters that carry the number; the code has one more, the check.</summary>
    public const int DataCharacters = 7;

    public const int Length = DataCharacters + 1;

    private const int BitsPerCharacter = 5;

    /// <summary>How many codes there are: 2^35, their values 0 to Count − 1.</summary>
    public const long Count = 1L << (BitsPerCharacter * DataCharacters);

    private const int EntropyBytes = 5;

    private GalaxyCode(long value) => Value = value;

    /// <summary>The code's number, 0 to <see cref="Count"/> − 1.</summary>
    public long Value { get; }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="value"/> is below 0 or not below <see cref="Count"/>.</exception>
    public static GalaxyCode FromValue(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Count);
        return new GalaxyCode(value);
    }

    /// <summary>
    /// The galaxy of the day, the same for every player: the first 35 bits of the SHA-256 of the
    /// date's ISO text (such as "2026-12-30", in ASCII), the first byte's highest bit first.
    /// </summary>
    public static GalaxyCode Today(DateOnly utcDate)
    {
        string iso = utcDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return FromLeadingBits(SHA256.HashData(Encoding.ASCII.GetBytes(iso)));
    }

    /// <summary>
    /// A fresh code: five bytes from <paramref name="fillWithEntropy"/> (a secure generator, or
    /// anything else the caller trusts), of which the first 35 bits are the number.
    /// </summary>
    public static GalaxyCode New(Action<Span<byte>> fillWithEntropy)
    {
        ArgumentNullException.ThrowIfNull(fillWithEntropy);
        Span<byte> entropy = stackalloc byte[EntropyBytes];
        fillWithEntropy(entropy);
        return FromLeadingBits(entropy);
    }

    /// <summary>The code as it is shown: upper case, its two fours joined by a hyphen.</summary>
    public override string ToString()
    {
        Span<int> digits = stackalloc int[DataCharacters];
        DigitsOf(Value, digits);
        Span<char> text = stackalloc char[Length + 1];
        int at = 0;
        for (int i = 0; i < DataCharacters; i++)
        {
            if (i == Length / 2)
                text[at++] = '-';
            text[at++] = CrockfordAlphabet.Symbols[digits[i]];
        }
        text[at] = CrockfordAlphabet.Symbols[CodeCheck.Of(digits)];
        return new string(text);
    }

    private static GalaxyCode FromLeadingBits(ReadOnlySpan<byte> bytes)
    {
        long leading = 0;
        for (int i = 0; i < EntropyBytes; i++)
            leading = (leading << 8) | bytes[i];
        return new GalaxyCode(leading >> (8 * EntropyBytes - BitsPerCharacter * DataCharacters));
    }

    private static void DigitsOf(long value, Span<int> digits)
    {
        for (int i = digits.Length - 1; i >= 0; i--, value >>= BitsPerCharacter)
            digits[i] = (int)(value & (CrockfordAlphabet.Symbols.Length - 1));
    }
}
