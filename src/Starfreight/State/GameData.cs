using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.State;

/// <summary>
/// The one long-lived state store: the game in progress, the best score, and the little
/// that passes from one screen to the next. Screens reach it through <see cref="dataControl"/>.
/// It holds the game; the rules that change it take the parts they read and change, and the
/// store's members of the game's own names pass them on, one partial file for each home.
/// </summary>
public partial class GameData : Behaviour
{
    public static GameData? dataControl;

    public List<StarData> galaxy = [];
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

    /// <summary>The ship in play: the star date, the credits, the hold, and where it is. The same ship for the whole run; a load or a new game gives it new figures.</summary>
    public Ship Ship { get; } = new();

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
