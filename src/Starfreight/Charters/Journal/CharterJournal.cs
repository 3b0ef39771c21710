namespace Starfreight.Charters.Journal;

/// <summary>
/// A charter's journal: which game wrote it, the galaxy's code, the charter's length in star dates
/// (it ends at that star date, as every charter opens at star date 0), and every move in the order
/// made, numbered from 1.
/// </summary>
public sealed record CharterJournal(string GameVersion, GalaxyCode Code, int Length, IReadOnlyList<CharterMove> Moves)
{
    /// <summary>The lengths a charter can have, in star dates.</summary>
    public static readonly IReadOnlyList<int> Lengths = [10, 30, 60];
}
