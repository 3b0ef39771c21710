using Starfreight.State;

namespace Starfreight.Persistence;

/// <summary>
/// The root of the player file: the game in progress. The best-score members travel as 0;
/// the best score lives in the score file alone.
/// </summary>
[Serializable]
public class PlayerData
{
    public float starDate;
    public float credits;
    public float tonnageInventory;
    public int tonnageMax;
    public float bestStarDate;
    public float bestCredits;
    public StarData? currentStar;
    public int currentPlanet;
    public List<InventoryItem> shipInventory = new();
    public List<StarData> galaxy = new();
    public List<TransactionLogEntry> transactionLog = new();
}
