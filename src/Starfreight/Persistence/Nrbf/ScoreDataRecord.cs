using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>The score file's root record: the whole file but for the header, library and end.</summary>
internal static class ScoreDataRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.ScoreData,
        Member.Single(nameof(ScoreData.bestStarDate)),
        Member.Single(nameof(ScoreData.bestCredits)));

    public static void Write(NrbfWriter writer, int id, ScoreData score)
    {
        writer.BeginClass(Layout, id);
        writer.Single(score.bestStarDate);
        writer.Single(score.bestCredits);
    }
}
