namespace Starfreight.State;

/// <summary>The stars of the game, in the order they were made.</summary>
public partial class GameData
{
    public StarData GetStarData(int n) => galaxy[n];

    public int GetNumOfStars() => galaxy.Count;
}
