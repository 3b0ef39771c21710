namespace Starfreight.Persistence;

/// <summary>The root of the score file: the best credits reached at a save, and when.</summary>
[Serializable]
public class ScoreData
{
    public float bestStarDate;
    public float bestCredits;
}
