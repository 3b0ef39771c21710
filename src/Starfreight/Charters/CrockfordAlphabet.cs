namespace Starfreight.Charters;

/// <summary>
/// Crockford's base 32: the ten digits and the letters but I, L, O and U, so that nothing a player
/// reads can be taken for something else. Typing is forgiving: case does not matter, O reads as 0,
/// and I and L read as 1.
/// </summary>
internal static class CrockfordAlphabet
{
    /// <summary>The 32 characters, in the order of their values 0 to 31.</summary>
    public const string Symbols = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>The value of a typed character, or −1 when it is none of the alphabet's.</summary>
    public static int ValueOf(char typed)
    {
        char c = char.ToUpperInvariant(typed);
        return c switch
        {
            'O' => 0,
            'I' or 'L' => 1,
            _ => c < 128 ? Symbols.IndexOf(c, StringComparison.Ordinal) : -1,
        };
    }
}
