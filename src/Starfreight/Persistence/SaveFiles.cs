using Starfreight.Engine;
using Starfreight.Persistence.Nrbf;
using Starfreight.Persistence.Reading;
using Starfreight.State;

namespace Starfreight.Persistence;

/// <summary>
/// The two save files of the game: the player file holds the game in progress, the score file
/// the best score, the most credits held at a save. Whatever goes wrong with a file is reported
/// one way: a save throws <see cref="SaveFileException"/>; a load returns no game and
/// leaves its problem in <see cref="PlayerFileProblem"/> or <see cref="ScoreFileProblem"/>.
/// </summary>
public sealed class SaveFiles
{
    public const string PlayerFileName = "/playerInfo.dat";
    public const string ScoreFileName = "/scoreInfo.dat";

    private readonly IStorage _storage;
    private readonly FileKeeper _keeper;
    private NrbfWriter? _writer;

    /// <summary>The player file as the game last saved or loaded it, to tell whether play has changed anything since.</summary>
    private byte[]? _lastKept;

    public SaveFiles(IStorage storage)
    {
        _storage = storage;
        _keeper = new FileKeeper(storage);
    }

    public string PlayerFilePath => _storage.DataDirectory + PlayerFileName;

    public string ScoreFilePath => _storage.DataDirectory + ScoreFileName;

    /// <summary>
    /// Set when <see cref="LoadHiScore"/> finds a score file it cannot read (the file is set
    /// aside and the best score starts again at 1 and 1), for a screen to show. It stays until
    /// a score file is read again or it is dismissed.
    /// </summary>
    public SaveFileException? ScoreFileProblem { get; private set; }

    /// <summary>
    /// Set when <see cref="Load"/> finds a saved game it cannot read (the file is set aside,
    /// so a second load finds none), for the load screen to say what happened and where the
    /// file was kept. It stays until a game loads or it is dismissed.
    /// </summary>
    public SaveFileException? PlayerFileProblem { get; private set; }

    public void DismissScoreFileProblem() => ScoreFileProblem = null;

    public void DismissPlayerFileProblem() => PlayerFileProblem = null;

    /// <summary>
    /// Writes both files: <paramref name="player"/>, then <paramref name="best"/>, which rises when
    /// the player's credits beat it, strictly. Throws <see cref="SaveFileException"/> when a file
    /// cannot be written: the previous file stays whole, and when the player file failed the score
    /// file is not touched and the best score is as it was.
    /// </summary>
    public void Save(PlayerData player, ScoreData best)
    {
        var bytes = PlayerBytes(player);
        _keeper.WriteWhole(PlayerFilePath, bytes, "The game could not be saved", "the previous save is kept");
        _lastKept = bytes.ToArray();

        var raised = new ScoreData { bestStarDate = best.bestStarDate, bestCredits = best.bestCredits };
        if (player.credits > best.bestCredits)
        {
            raised.bestCredits = player.credits;
            raised.bestStarDate = player.starDate;
        }
        _keeper.WriteWhole(ScoreFilePath, _writer!.Write(raised), "The best score could not be saved", "the previous one is kept");
        best.bestStarDate = raised.bestStarDate;
        best.bestCredits = raised.bestCredits;
    }

    /// <summary>
    /// Reads the best score into <paramref name="best"/>, then the saved game. Null when there is
    /// no saved game to load, with <see cref="PlayerFileProblem"/> set when there was one that
    /// could not be read.
    /// </summary>
    public PlayerData? Load(ScoreData best)
    {
        LoadHiScore(best);
        string path = PlayerFilePath;
        if (!_storage.Exists(path))
            return null;
        PlayerData player;
        try
        {
            player = _keeper.Read(path, PlayerFileReader.Read, "The saved game could not be read.");
        }
        catch (SaveFileException problem)
        {
            PlayerFileProblem = problem;
            return null;
        }
        PlayerFileProblem = null;
        // Kept as a save of the loaded game would write it: the best score travels as 0.
        (player.bestStarDate, player.bestCredits) = (0, 0);
        _lastKept = PlayerBytes(player).ToArray();
        return player;
    }

    /// <summary>
    /// Whether <paramref name="player"/>, the game in hand, differs from the one last saved or
    /// loaded, as its player file would: true when none was.
    /// </summary>
    public bool HasUnsavedChanges(PlayerData player) =>
        _lastKept is null || !PlayerBytes(player).SequenceEqual(_lastKept);

    /// <summary>A player file as it would be written now, from the one writer these files keep.</summary>
    private ReadOnlySpan<byte> PlayerBytes(PlayerData player) => (_writer ??= new NrbfWriter()).Write(player);

    /// <summary>
    /// Reads the best score from the score file, or 1 and 1 without one. An unreadable score
    /// file never stops the game: it is set aside, the best score starts at 1 and 1, and
    /// <see cref="ScoreFileProblem"/> tells the screens.
    /// </summary>
    public void LoadHiScore(ScoreData best)
    {
        string path = ScoreFilePath;
        if (!_storage.Exists(path))
        {
            (best.bestStarDate, best.bestCredits) = (1, 1);
            return;
        }
        try
        {
            var score = _keeper.Read(path, ScoreFileReader.Read, "The best score could not be read and starts again at 1.");
            (best.bestStarDate, best.bestCredits) = (score.bestStarDate, score.bestCredits);
            ScoreFileProblem = null;
        }
        catch (SaveFileException problem)
        {
            (best.bestStarDate, best.bestCredits) = (1, 1);
            ScoreFileProblem = problem;
        }
    }
}
