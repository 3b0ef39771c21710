using System.Globalization;

namespace Starfreight.Charters;

/// <summary>The rules a charter adds to the classic game's: where its time runs out.</summary>
public static class CharterRules
{
    /// <summary>
    /// The most moves a charter's journal holds. Orbits, saves and resumes take no time, so play
    /// alone sets no limit; this one is far beyond what a player makes by hand in a charter (a
    /// move a second for half a day), and it bounds what a journal to be verified can be.
    /// </summary>
    public const int MostMoves = 50_000;

    /// <summary>
    /// The moves a journal takes before its charter ends by itself: the few a screen can still make
    /// before it next looks, and the end, stay within <see cref="MostMoves"/>, so that a journal
    /// play writes is always one the reader takes.
    /// </summary>
    public const int MovesBeforeAFullJournal = MostMoves - 10;

    /// <summary>
    /// Why a jump that arrives on <paramref name="arrivalDate"/> cannot be made in a charter that
    /// ends on <paramref name="endDate"/>, such as "The charter ends at 30.0; this jump arrives at
    /// 31.2"; null when it arrives on or before the end. The dates are shown with one decimal, or
    /// with as many more as it takes for them to differ: an arrival a hair past 30 never reads as 30.0.
    /// </summary>
    public static string? JumpRefusal(float endDate, float arrivalDate)
    {
        if (arrivalDate <= endDate)
            return null;
        var culture = CultureInfo.InvariantCulture;
        for (int decimals = 1; decimals < 9; decimals++)
        {
            string format = "F" + decimals.ToString(culture);
            string end = endDate.ToString(format, culture), arrival = arrivalDate.ToString(format, culture);
            if (end != arrival)
                return Refusal(end, arrival);
        }
        // Floats this close differ only in their last digits: the shortest text of each tells them apart.
        return Refusal(endDate.ToString("R", culture), arrivalDate.ToString("R", culture));
    }

    private static string Refusal(string end, string arrival) => $"The charter ends at {end}; this jump arrives at {arrival}";
}
