using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.State;

/// <summary>
/// The one long-lived state store: the game in progress, the best score, and the little
/// that passes from one screen to the next. Screens reach it through <see cref="dataControl"/>.
/// </summary>
public partial class GameData : Behaviour
{
    public static GameData? dataControl;

    public float starDate;
    public float credits;
    public float tonnageInventory;
    public int tonnageMax;
    public StarData? currentStar;
    public int currentPlanet;
    public List<InventoryItem> shipInventory = [];
    public List<StarData> galaxy = [];
    public float bestStarDate = 1;
    public float bestCredits = 1;
    public List<TransactionLogEntry> transactionLogEntries = [];
    public string LastScene = "";
    public TransactionType buysellType = TransactionType.BUY;
    public int buysellItem;

    /// <summary>The commodity the galaxy map lights its stars by, −1 for none: kept while the game runs, never saved.</summary>
    public int mapLens = -1;

    private readonly SaveFiles _files;

    public GameData(IRandomSource random, IStorage storage, ILog log)
    {
        Random = random;
        Storage = storage;
        Log = log;
        _files = new SaveFiles(storage);
    }

    /// <summary>The random source that world generation draws from.</summary>
    public IRandomSource Random { get; }

    /// <summary>The storage the store was made with, where its save files live.</summary>
    public IStorage Storage { get; }

    public ILog Log { get; }

    public enum TransactionType
    {
        BUY = 0,
        SELL = 1,
    }
}
