using Starfreight.Persistence;

namespace Starfreight.State;

/// <summary>The two save files, kept by <see cref="SaveFiles"/>: the store only holds the game and the best score.</summary>
public partial class GameData
{
    /// <summary>The best score, the most credits held at a save and when; 1 and 1 until a score file or a save says otherwise.</summary>
    private readonly ScoreData _best = new() { bestStarDate = 1, bestCredits = 1 };

    public float bestStarDate { get => _best.bestStarDate; set => _best.bestStarDate = value; }

    public float bestCredits { get => _best.bestCredits; set => _best.bestCredits = value; }

    public string PlayerFilePath => _files.PlayerFilePath;

    public string ScoreFilePath => _files.ScoreFilePath;

    /// <inheritdoc cref="SaveFiles.ScoreFileProblem"/>
    public SaveFileException? ScoreFileProblem => _files.ScoreFileProblem;

    /// <inheritdoc cref="SaveFiles.PlayerFileProblem"/>
    public SaveFileException? PlayerFileProblem => _files.PlayerFileProblem;

    public void DismissScoreFileProblem() => _files.DismissScoreFileProblem();

    public void DismissPlayerFileProblem() => _files.DismissPlayerFileProblem();

    /// <inheritdoc cref="SaveFiles.Save"/>
    /// <remarks>In a charter, the charter's own save instead, the best score untouched.</remarks>
    public void Save()
    {
        if (Charter is { } run)
            SaveCharter(run);
        else
            _files.Save(PlayerFile(), _best);
    }

    /// <summary>
    /// <see cref="SaveFiles.Load"/>: the best score read, then the saved game in the store's place,
    /// its objects adopted as they were read. False, and the store as it was but for the best
    /// score, when there was no game to load.
    /// </summary>
    public bool Load()
    {
        if (_files.Load(_best) is not { } player)
            return false;
        Charter = null;
        player.Into(Ship);
        galaxy = player.galaxy;
        transactionLogEntries = player.transactionLog;
        return true;
    }

    /// <summary>Whether play has changed the game since it was last saved or loaded.</summary>
    public bool HasUnsavedChanges() => Charter is null ? _files.HasUnsavedChanges(PlayerFile()) : HasUnsavedCharterChanges();

    /// <inheritdoc cref="SaveFiles.LoadHiScore"/>
    public void LoadHiScore() => _files.LoadHiScore(_best);

    /// <summary>The root a save writes: the store's own objects and lists.</summary>
    private PlayerData PlayerFile() => PlayerData.From(Ship, galaxy, transactionLogEntries);
}
