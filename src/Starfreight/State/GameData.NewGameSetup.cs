using Starfreight.WorldGen;

namespace Starfreight.State;

/// <summary>A new game, its world made by <see cref="NewGameSetup"/>.</summary>
public partial class GameData
{
    /// <summary>
    /// Starts a new game: the best score read, the ship and a galaxy of 20 stars from
    /// <see cref="NewGameSetup.StartNewGame"/>, an empty log, and both files saved. Nothing of an
    /// earlier game stays. Throws <see cref="Persistence.SaveFileException"/> when the save fails;
    /// the new game is then in the store but not on disk.
    /// </summary>
    public void StartNewGame()
    {
        Charter = null;
        LoadHiScore();
        transactionLogEntries = [];
        galaxy = NewGameSetup.StartNewGame(Ship, Random);
        Save();
    }
}
