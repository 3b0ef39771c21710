namespace Starfreight.Charters;

/// <summary>
/// The check character of a galaxy code, one of the same 32 characters as the rest, so that a
/// code stays letters and digits a player can type. (Crockford's own check is taken modulo 37 and
/// needs five symbols more, *, ~, $, = and U, which are awkward to read out and to type.)
/// <para>
/// The seven data values d0 … d6 are read as the coefficients of a polynomial over the field of 32
/// elements, GF(2^5) with the polynomial x^5 + x^2 + 1, and the check is
/// d0·α^7 + d1·α^6 + … + d6·α, where α is x; addition in the field is exclusive or. So the whole
/// code, check included at weight α^0 = 1, sums to zero. Its eight weights are distinct and none is
/// zero, and a field has no divisors of zero, so the check refuses every code with one character
/// changed and every code with two different characters swapped, neighbours or not.
/// </para>
/// </summary>
internal static class CodeCheck
{
    /// <summary>x^5 + x^2 + 1, which takes the place of x^5 when a product overflows five bits.</summary>
    private const int Reduction = 0b10_0101;

    /// <summary>The check value of <paramref name="digits"/>, each 0 to 31, the first the weightiest.</summary>
    public static int Of(ReadOnlySpan<int> digits)
    {
        int sum = 0;
        foreach (int digit in digits)
            sum = TimesAlpha(sum ^ digit);
        return sum;
    }

    private static int TimesAlpha(int value)
    {
        value <<= 1;
        return (value & 0b10_0000) == 0 ? value : value ^ Reduction;
    }
}
