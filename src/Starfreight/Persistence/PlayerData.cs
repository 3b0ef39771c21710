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

    /// <summary>The root a save writes: the ship's figures and the game's own objects and lists, the best score left at 0.</summary>
    internal static PlayerData From(Ship ship, List<StarData> galaxy, List<TransactionLogEntry> transactionLog) => new()
    {
        starDate = ship.starDate,
        credits = ship.credits,
        tonnageInventory = ship.tonnageInventory,
        tonnageMax = ship.tonnageMax,
        currentStar = ship.currentStar,
        currentPlanet = ship.currentPlanet,
        shipInventory = ship.shipInventory,
        galaxy = galaxy,
        transactionLog = transactionLog,
    };

    /// <summary>The ship takes the loaded figures, its hold adopted as it was read, not copied.</summary>
    internal void Into(Ship ship)
    {
        ship.starDate = starDate;
        ship.credits = credits;
        ship.tonnageInventory = tonnageInventory;
        ship.tonnageMax = tonnageMax;
        ship.currentStar = currentStar;
        ship.currentPlanet = currentPlanet;
        ship.shipInventory = shipInventory;
    }
}
