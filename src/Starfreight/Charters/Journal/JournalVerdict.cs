namespace Starfreight.Charters.Journal;

/// <summary>
/// What a journal's replay found. <see cref="Verified"/>: every move replays to the journal's
/// figures and the charter ended. <see cref="Replays"/>: every move so far replays, finished or
/// not, as a charter in progress does. Otherwise <see cref="FailedMove"/> is the number of the
/// first move that fails (null when the fault is the journal's as a whole: it has no end) and
/// <see cref="Reason"/> says why. <see cref="Credits"/> are the credits after the last move that
/// replayed (the score, when verified); <see cref="MovesInPlay"/> the moves that stand once each
/// resume has discarded what came after its save, the resumes themselves included.
/// </summary>
public sealed record JournalVerdict(
    bool Replays,
    bool Finished,
    int? FailedMove,
    string? Reason,
    float Credits,
    bool ResumedFromEarlierPoint,
    IReadOnlyList<CharterMove> MovesInPlay)
{
    public bool Verified => Replays && Finished;

    /// <summary>One line for the player: the failing move and the reason, or the journal's fault; null when verified.</summary>
    public string? Problem => Verified ? null : FailedMove is { } move ? $"Move {move}: {Reason}" : Reason;
}
