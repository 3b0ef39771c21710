using Starfreight.Persistence;

namespace Starfreight.State;

/// <summary>The two save files, kept by <see cref="SaveFiles"/>: the store only holds the game.</summary>
public partial class GameData
{
    public string PlayerFilePath => _files.PlayerFilePath;

    public string ScoreFilePath => _files.ScoreFilePath;

    /// <inheritdoc cref="SaveFiles.ScoreFileProblem"/>
    public SaveFileException? ScoreFileProblem => _files.ScoreFileProblem;

    /// <inheritdoc cref="SaveFiles.PlayerFileProblem"/>
    public SaveFileException? PlayerFileProblem => _files.PlayerFileProblem;

    public void DismissScoreFileProblem() => _files.DismissScoreFileProblem();

    public void DismissPlayerFileProblem() => _files.DismissPlayerFileProblem();

    /// <inheritdoc cref="SaveFiles.Save"/>
    public void Save() => _files.Save(this);

    /// <inheritdoc cref="SaveFiles.Load"/>
    public bool Load() => _files.Load(this);

    /// <summary>Whether play has changed the game since it was last saved or loaded.</summary>
    public bool HasUnsavedChanges() => _files.HasUnsavedChanges(this);

    /// <inheritdoc cref="SaveFiles.LoadHiScore"/>
    public void LoadHiScore() => _files.LoadHiScore(this);
}
