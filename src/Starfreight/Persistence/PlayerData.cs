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

    /// <summary>The root a save writes: the store's own objects and lists, the best score left at 0.</summary>
    internal static PlayerData From(GameData game) => new()
    {
        starDate = game.starDate,
        credits = game.credits,
        tonnageInventory = game.tonnageInventory,
        tonnageMax = game.tonnageMax,
        currentStar = game.currentStar,
        currentPlanet = game.currentPlanet,
        shipInventory = game.shipInventory,
        galaxy = game.galaxy,
        transactionLog = game.transactionLogEntries,
    };

    /// <summary>A loaded game takes the store's place: its objects are adopted as they were read, not copied.</summary>
    internal void Into(GameData game)
    {
        game.starDate = starDate;
        game.credits = credits;
        game.tonnageInventory = tonnageInventory;
        game.tonnageMax = tonnageMax;
        game.currentStar = currentStar;
        game.currentPlanet = currentPlanet;
        game.galaxy = galaxy;
        game.shipInventory = shipInventory;
        game.transactionLogEntries = transactionLog;
    }
}
