namespace Starfreight.Charters.Records;

/// <summary>
/// One result in the records: the galaxy's code as it is shown (such as 7K3M-Q9XK), the UTC date
/// the charter ended on, its score in credits, that score as a share of par (1 at par), and its
/// marks: whether its journal replayed to that score, and whether a resume went back past a later move.
/// </summary>
public sealed record CharterRecord(string Code, DateOnly Date, float Credits, float ShareOfPar, bool Verified, bool ResumedFromEarlierPoint)
{
    /// <summary>The record of an ended charter.</summary>
    public static CharterRecord Of(CharterOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        return new CharterRecord(outcome.Journal.Code.ToString(), outcome.UtcDate, outcome.Credits, outcome.ShareOfPar,
            outcome.Verified, outcome.ResumedFromEarlierPoint);
    }
}
