using System.Formats.Nrbf;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.Persistence.Reading;

namespace Starfreight.State;

/// <summary>
/// The two save files: the player file holds the game in progress, the score file the best
/// score. A save goes to a temporary file that is then moved over the old one, so a failed
/// or interrupted write leaves the previous save whole. A file that cannot be read is moved
/// aside, bytes intact, before anything can overwrite it, and the player is told where.
/// </summary>
public partial class GameData
{
    public const string PlayerFileName = "/playerInfo.dat";
    public const string ScoreFileName = "/scoreInfo.dat";

    private const string TemporarySuffix = ".tmp";
    private const string UnreadableSuffix = ".unreadable";

    private NrbfWriter? _saveWriter;

    /// <summary>Save files that could neither be read nor set aside: saving over them would lose them.</summary>
    private readonly HashSet<string> _keptInPlace = new(StringComparer.Ordinal);

    public string PlayerFilePath => Storage.DataDirectory + PlayerFileName;

    public string ScoreFilePath => Storage.DataDirectory + ScoreFileName;

    /// <summary>
    /// Set when <see cref="LoadHiScore"/> finds a score file it cannot read (the file is
    /// moved aside and the best score starts again at 1 and 1), for a screen to show. It
    /// stays until a score file is read again or <see cref="DismissScoreFileProblem"/>.
    /// </summary>
    public SaveFileException? ScoreFileProblem { get; private set; }

    public void DismissScoreFileProblem() => ScoreFileProblem = null;

    /// <summary>
    /// Set when <see cref="Load"/> finds a saved game it cannot read (the file is moved aside,
    /// so a second load finds none), for the load screen to say what happened and where the
    /// file was kept. It stays until a game loads or <see cref="DismissPlayerFileProblem"/>.
    /// </summary>
    public SaveFileException? PlayerFileProblem { get; private set; }

    public void DismissPlayerFileProblem() => PlayerFileProblem = null;

    /// <summary>
    /// Writes both files. The best score rises when the credits beat it, strictly. Throws
    /// <see cref="SaveFileException"/> when a file cannot be written: the previous file stays
    /// whole, and when the player file failed the score file is not touched and the best score
    /// is as it was.
    /// </summary>
    public void Save()
    {
        var writer = _saveWriter ??= new NrbfWriter();
        var player = PlayerData.From(this);
        WriteWhole(PlayerFilePath, writer.Write(player), "The game could not be saved", "the previous save is kept");

        var best = new ScoreData { bestStarDate = bestStarDate, bestCredits = bestCredits };
        if (credits > bestCredits)
        {
            best.bestCredits = credits;
            best.bestStarDate = starDate;
        }
        WriteWhole(ScoreFilePath, writer.Write(best), "The best score could not be saved", "the previous one is kept");
        bestStarDate = best.bestStarDate;
        bestCredits = best.bestCredits;
    }

    /// <summary>
    /// Reads the best score, then the saved game into the store. False when there is no saved
    /// game. Throws <see cref="SaveFileException"/> when the player file cannot be read; the
    /// store is then as it was but for the best score just read.
    /// </summary>
    public bool Load()
    {
        LoadHiScore();
        string path = PlayerFilePath;
        if (!Storage.Exists(path))
            return false;
        PlayerData player;
        try
        {
            player = ReadFile(path, PlayerFileReader.Read, "The saved game could not be read.");
        }
        catch (SaveFileException problem)
        {
            PlayerFileProblem = problem;
            throw;
        }
        PlayerFileProblem = null;
        starDate = player.starDate;
        credits = player.credits;
        tonnageInventory = player.tonnageInventory;
        tonnageMax = player.tonnageMax;
        currentStar = player.currentStar;
        currentPlanet = player.currentPlanet;
        galaxy = player.galaxy;
        shipInventory = player.shipInventory;
        transactionLogEntries = player.transactionLog;
        return true;
    }

    /// <summary>
    /// Reads the best score from the score file, or 1 and 1 without one. An unreadable score
    /// file never stops the game: it is set aside, the best score starts at 1 and 1, and
    /// <see cref="ScoreFileProblem"/> tells the screens.
    /// </summary>
    public void LoadHiScore()
    {
        string path = ScoreFilePath;
        if (!Storage.Exists(path))
        {
            bestStarDate = 1;
            bestCredits = 1;
            return;
        }
        try
        {
            var score = ReadFile(path, ScoreFileReader.Read,
                "The best score could not be read and starts again at 1.");
            bestStarDate = score.bestStarDate;
            bestCredits = score.bestCredits;
            ScoreFileProblem = null;
        }
        catch (SaveFileException problem)
        {
            bestStarDate = 1;
            bestCredits = 1;
            ScoreFileProblem = problem;
        }
    }

    private void WriteWhole(string path, ReadOnlySpan<byte> bytes, string notSaved, string previousKept)
    {
        // A file this run could neither read nor set aside may be the player's only copy of a game.
        if (_keptInPlace.Contains(path))
            throw new SaveFileException($"{notSaved}: {path} could not be read or set aside, and a save would overwrite it. Move it away to save here.", path, null, null);
        string temporary = path + TemporarySuffix;
        try
        {
            if (Storage.Exists(temporary))
                Storage.Delete(temporary);
            using (var stream = Storage.OpenOrCreate(temporary))
            {
                stream.Write(bytes);
                Storage.FlushToDisk(stream);
            }
            Storage.Move(temporary, path);
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            TryDelete(temporary);
            string message = problem is NotAFileException ? $"{notSaved}: {problem.Message}" : $"{notSaved}; {previousKept}. {WhyNotWritten(problem)}";
            throw new SaveFileException(message, path, null, problem);
        }
        try
        {
            // The move is on the disk only once the directory is: else a power cut could bring back the old save.
            Storage.FlushDirectory();
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            throw new SaveFileException($"The file was written, but the disk did not confirm it and a power cut could undo it. {problem.Message}", path, null, problem);
        }
    }

    private T ReadFile<T>(string path, Func<SerializationRecord, T> adopt, string failure)
    {
        byte[]? bytes = null;
        long length;
        try
        {
            using var stream = Storage.OpenExisting(path);
            length = stream.Length;
            if (length <= SaveFileDecoder.MaxFileBytes)
            {
                bytes = new byte[length];
                stream.ReadExactly(bytes);
            }
        }
        catch (NotAFileException problem)
        {
            // Nothing of a game can be in it, and it is not ours to move.
            throw new SaveFileException($"{failure} {problem.Message}", path, null, problem);
        }
        catch (Exception problem) when (IsStorageFailure(problem) || problem is EndOfStreamException)
        {
            throw Unreadable(path, failure, problem);
        }
        if (bytes is null)
            throw Unreadable(path, failure, new UnreadableRecordException($"The file is {length} bytes long, far longer than any game."));

        try
        {
            return adopt(SaveFileDecoder.Decode(bytes));
        }
#pragma warning disable CA1031 // Whatever the bytes of a damaged file provoke in the decoder, the file is unreadable.
        catch (Exception problem)
#pragma warning restore CA1031
        {
            throw Unreadable(path, failure, problem);
        }
    }

    /// <summary>
    /// Moves an unreadable file to a free name beside it, so that no save overwrites it. When
    /// even that fails, no save of this run is written over it.
    /// </summary>
    private SaveFileException Unreadable(string path, string failure, Exception problem)
    {
        string keptAt = path + UnreadableSuffix;
        for (int n = 2; Storage.Exists(keptAt); n++)
            keptAt = $"{path}{UnreadableSuffix}-{n}";
        try
        {
            Storage.Move(path, keptAt);
        }
        catch (Exception moveProblem) when (IsStorageFailure(moveProblem))
        {
            _keptInPlace.Add(path);
            return new SaveFileException($"{failure} {Why(problem)} It could not be set aside either, so it stays where it is and the game will not save over it.", path, null, problem);
        }
        _keptInPlace.Remove(path);
        return new SaveFileException($"{failure} {Why(problem)} The file was kept as {keptAt}.", path, keptAt, problem);
    }

    /// <summary>
    /// What stopped a save: the system's own words for a full disk or a missing directory; plain
    /// ones where the platform's words are about its parameters (a file-size limit shows as a
    /// length the file system refuses).
    /// </summary>
    private static string WhyNotWritten(Exception problem) => problem switch
    {
        UnauthorizedAccessException => "The save directory may not be written to.",
        ArgumentOutOfRangeException => "The disk would not take a file that large.",
        _ => problem.Message,
    };

    /// <summary>What was wrong with a file, in the player's words: our own reasons are written for them, the decoder's are not.</summary>
    private static string Why(Exception problem) => problem switch
    {
        UnreadableRecordException own => own.Message,
        EndOfStreamException => "The file ends before the game does.",
        UnauthorizedAccessException => "It may not be opened.",
        IOException io when io is not EndOfStreamException => $"It could not be opened ({io.Message}).",
        _ => "Its contents are damaged.",
    };

    private void TryDelete(string path)
    {
        try
        {
            if (Storage.Exists(path))
                Storage.Delete(path);
        }
        catch (Exception problem) when (IsStorageFailure(problem))
        {
            // The temporary file is only litter; the failure that matters is reported already.
        }
    }

    private static bool IsStorageFailure(Exception problem) =>
        problem is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
