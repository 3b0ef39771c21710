namespace Starfreight.Charters.Journal;

/// <summary>
/// A journal that cannot be read as one: <see cref="Exception.Message"/> says why, for the player,
/// and <see cref="MoveNumber"/> names the move whose line is at fault, or is null when the fault is
/// the file's own (its size, its encoding, its header, its end).
/// </summary>
public sealed class JournalException : Exception
{
    public JournalException()
        : this("This is not a charter journal.")
    {
    }

    public JournalException(string message)
        : base(message)
    {
    }

    public JournalException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public JournalException(string message, int? moveNumber)
        : base(message) => MoveNumber = moveNumber;

    public int? MoveNumber { get; }
}
