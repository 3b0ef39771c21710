using System.Formats.Nrbf;
using static Starfreight.Persistence.Reading.Members;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Turns the decoded root of a score file into the best score. The best score is the credits
/// and star date of a saved game, or the 1 and 1 of no score at all, so it keeps their rules: a
/// best that no play can make, such as more credits than play can hold, is refused. A best of
/// the most credits play holds is taken, though nothing can beat it.
/// </summary>
internal static class ScoreFileReader
{
    public static ScoreData Read(SerializationRecord root)
    {
        var record = new RecordKind(nameof(ScoreData)).Of(root, "The file's root");
        var score = new ScoreData
        {
            bestStarDate = Single(record, nameof(ScoreData.bestStarDate)),
            bestCredits = Single(record, nameof(ScoreData.bestCredits)),
        };
        if (!PlayerFileRules.IsCredits(score.bestCredits))
            throw new UnreadableRecordException($"The best credits {score.bestCredits} are not an amount the game can hold.");
        if (!PlayerFileRules.IsStarDate(score.bestStarDate))
            throw new UnreadableRecordException($"The best star date {score.bestStarDate} is not a date of the game.");
        return score;
    }
}
