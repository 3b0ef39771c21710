using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Records;

/// <summary>
/// The records table: for each charter length, the best ten results by credits, the most first.
/// Of equal credits the earlier result stands first, so a result only takes a place it beats.
/// </summary>
public sealed class CharterRecords
{
    /// <summary>How many results a length keeps.</summary>
    public const int PerLength = 10;

    private readonly Dictionary<int, List<CharterRecord>> _best = [];

    public CharterRecords()
    {
        foreach (int length in CharterJournal.Lengths)
            _best[length] = new List<CharterRecord>(PerLength + 1);
    }

    /// <summary>Whether <paramref name="length"/> is a charter's length, one the table keeps.</summary>
    public static bool Keeps(int length) => CharterJournal.Lengths.Contains(length);

    /// <summary>The best results of <paramref name="length"/>, the most credits first.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is no charter's length.</exception>
    public IReadOnlyList<CharterRecord> Best(int length) => Table(length);

    /// <summary>
    /// The place, from 1, that a result of <paramref name="credits"/> would take among the best of
    /// <paramref name="length"/>; 0 when it would not be in the best ten.
    /// </summary>
    public int PlaceFor(int length, float credits)
    {
        var table = Table(length);
        int place = 1;
        while (place <= table.Count && table[place - 1].Credits >= credits)
            place++;
        return place <= PerLength ? place : 0;
    }

    /// <summary>
    /// Enters <paramref name="record"/> among the best of <paramref name="length"/> where it stands,
    /// the eleventh falling out: its place from 1, or 0 when it is not in the best ten.
    /// </summary>
    /// <exception cref="ArgumentException">The record is not one the table can hold (<see cref="RecordCheck"/>).</exception>
    public int Enter(int length, CharterRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (RecordCheck.Problem(record) is { } problem)
            throw new ArgumentException("The records cannot hold this result: " + problem + ".", nameof(record));
        int place = PlaceFor(length, record.Credits);
        if (place == 0)
            return 0;
        var table = Table(length);
        table.Insert(place - 1, record);
        if (table.Count > PerLength)
            table.RemoveAt(PerLength);
        return place;
    }

    private List<CharterRecord> Table(int length) => _best.TryGetValue(length, out var table) ? table
        : throw new ArgumentOutOfRangeException(nameof(length), length, "A charter lasts 10, 30 or 60 star dates.");
}
