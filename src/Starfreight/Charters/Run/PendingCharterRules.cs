using System.Globalization;

namespace Starfreight.Charters;

// A stand-in with the journal's agreed names, so that play can be written while the journal's own
// is made; it goes when that arrives.

/// <summary>What a charter's rules refuse.</summary>
public static class CharterRules
{
    public static string? JumpRefusal(float endDate, float arrivalDate) => arrivalDate > endDate
        ? string.Create(CultureInfo.InvariantCulture, $"The charter ends at {endDate:F1}; this jump arrives at {arrivalDate:F1}")
        : null;
}
