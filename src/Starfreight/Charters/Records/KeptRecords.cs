using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.Charters.Records;

/// <summary>
/// The records as the game keeps them while it runs: read from records.json once, and written
/// again each time a result takes a place. What went wrong with the file, in reading or in
/// writing, stays in <see cref="Problem"/> for the screens to say in one line.
/// </summary>
public sealed class KeptRecords
{
    private readonly RecordsFile _file;

    public KeptRecords(IStorage storage)
    {
        _file = new RecordsFile(storage);
        Table = _file.Load(out string? problem);
        Problem = problem;
    }

    public CharterRecords Table { get; }

    /// <summary>One line for the screen when the file was set aside or could not be written; null when all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Enters an ended charter into the records and, when it takes a place, writes the file: its
    /// place from 1, or 0 when it is not in the best ten of its length.
    /// </summary>
    public int Enter(CharterOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        int place = Table.Enter(outcome.Journal.Length, CharterRecord.Of(outcome));
        if (place == 0)
            return 0;
        try
        {
            _file.Save(Table);
        }
        catch (SaveFileException problem)
        {
            Problem = problem.Message;
        }
        return place;
    }
}
