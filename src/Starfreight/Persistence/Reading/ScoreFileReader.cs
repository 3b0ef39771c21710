using System.Formats.Nrbf;
using static Starfreight.Persistence.Reading.Members;

namespace Starfreight.Persistence.Reading;

/// <summary>Turns the decoded root of a score file into the best score.</summary>
internal static class ScoreFileReader
{
    public static ScoreData Read(SerializationRecord root)
    {
        var record = new RecordKind(nameof(ScoreData)).Of(root, "The file's root");
        return new ScoreData
        {
            bestStarDate = Single(record, nameof(ScoreData.bestStarDate)),
            bestCredits = Single(record, nameof(ScoreData.bestCredits)),
        };
    }
}
