using System.Security.Cryptography;
using System.Text.Json;
using Starfreight.Engine;
using Starfreight.Persistence.Nrbf;
using Starfreight.Persistence.Reading;

namespace Starfreight.Persistence.Charters;

/// <summary>
/// A charter's files, all in the charters' folder of the data directory and never the classic
/// game's two: its journals, and the one charter save, a player file in the classic format with
/// a note beside it (<see cref="CharterSaveNote"/>). Both are written through the
/// <see cref="FileKeeper"/>, the player file first; a save that fails throws
/// <see cref="SaveFileException"/> and a load that fails keeps its problem for the screen.
/// </summary>
public sealed class CharterSaveFiles
{
    public const string Folder = "/charters";
    public const string PlayerFileName = Folder + "/charter.dat";
    public const string NoteFileName = Folder + "/charter.json";
    public const string JournalSuffix = ".journal";
    public const string ResultSuffix = ".result";

    /// <summary>A galaxy code as the note keeps it, XXXX-XXXX.</summary>
    private const int CodeLength = 9;

    /// <summary>Longer than any charter's length, which the journal that a resume reads checks exactly.</summary>
    private const int MostLength = 1000;

    private readonly IStorage _storage;
    private readonly FileKeeper _keeper;
    private readonly NrbfWriter _writer = new();
    private byte[]? _lastKept;

    public CharterSaveFiles(IStorage storage)
    {
        _storage = storage;
        _keeper = new FileKeeper(storage);
    }

    public string PlayerFilePath => _storage.DataDirectory + PlayerFileName;

    public string NotePath => _storage.DataDirectory + NoteFileName;

    /// <summary>Where a journal of this name lives.</summary>
    public string JournalPath(string name) => _storage.DataDirectory + Folder + "/" + name;

    /// <summary>Whether a charter save is there to resume (it may still prove unreadable).</summary>
    public bool HasSave => _storage.Exists(NotePath) && _storage.Exists(PlayerFilePath);

    /// <summary>Set when <see cref="Load"/> could not read the save; it stays until a save loads or is made.</summary>
    public SaveFileException? Problem { get; private set; }

    /// <summary>Writes the player file, then the note that names it; the best score is not the charter's to touch.</summary>
    public void Save(PlayerData player, string code, int length, string journal, int saveMove)
    {
        ArgumentNullException.ThrowIfNull(player);
        var bytes = _writer.Write(player).ToArray();
        _keeper.WriteWhole(PlayerFilePath, bytes, "The charter could not be saved", "its previous save is kept");
        var note = new CharterSaveNote(code, length, journal, saveMove, player.starDate, Convert.ToHexString(SHA256.HashData(bytes)));
        _keeper.WriteWhole(NotePath, JsonSerializer.SerializeToUtf8Bytes(note, CharterSaveJson.Default.CharterSaveNote),
            "The charter could not be saved", "its previous note is kept, which no longer matches the save");
        _lastKept = bytes;
        Problem = null;
    }

    /// <summary>The note alone, for the charter screen to show what a resume would bring back; null when there is none or it cannot be read.</summary>
    public CharterSaveNote? PeekNote()
    {
        if (!HasSave)
            return null;
        try
        {
            return ReadNote();
        }
        catch (SaveFileException problem)
        {
            Problem = problem;
            return null;
        }
    }

    /// <summary>The save and its note; null with <see cref="Problem"/> set when they could not be read or do not belong together.</summary>
    public (PlayerData Player, CharterSaveNote Note)? Load()
    {
        if (!HasSave)
            return null;
        try
        {
            var note = ReadNote();
            var (player, hash) = _keeper.ReadBytes(PlayerFilePath,
                bytes => (PlayerFileReader.Read(SaveFileDecoder.Decode(bytes)), Convert.ToHexString(SHA256.HashData(bytes))),
                "The charter's save could not be read.");
            if (!string.Equals(hash, note.PlayerFileSha256, StringComparison.OrdinalIgnoreCase))
                throw new SaveFileException("The charter's save and its note are of two different saves; it cannot be resumed.", PlayerFilePath, null, null);
            // Kept as a save of the loaded game would write it: the best score travels as 0.
            (player.bestStarDate, player.bestCredits) = (0, 0);
            _lastKept = _writer.Write(player).ToArray();
            Problem = null;
            return (player, note);
        }
        catch (SaveFileException problem)
        {
            Problem = problem;
            return null;
        }
    }

    /// <summary>Keeps a problem found with a save that read well but cannot be resumed (its journal's), for the screen.</summary>
    public void Refuse(string problem) => Problem = new SaveFileException(problem, PlayerFilePath, null, null);

    /// <summary>Whether the charter in hand differs from its last save or resume, as its player file would.</summary>
    public bool HasUnsavedChanges(PlayerData player) =>
        _lastKept is null || !_writer.Write(player).SequenceEqual(_lastKept);

    /// <summary>Removes the save and its note: an ended charter cannot be resumed. Its journals stay.</summary>
    public void Remove()
    {
        foreach (string path in (string[])[NotePath, PlayerFilePath])
        {
            if (_storage.Exists(path))
                _storage.Delete(path);
        }
        _lastKept = null;
    }

    /// <summary>Writes a charter's result line beside its journal, as a file of the same name ending in ".result".</summary>
    public void WriteResult(string journal, string resultLine)
    {
        ArgumentNullException.ThrowIfNull(journal);
        string name = journal.EndsWith(JournalSuffix, StringComparison.Ordinal) ? journal[..^JournalSuffix.Length] : journal;
        _keeper.WriteWhole(JournalPath(name + ResultSuffix), System.Text.Encoding.UTF8.GetBytes(resultLine + "\n"),
            "The charter's result could not be written beside its journal", "the journal stays");
    }

    /// <summary>Forgets the last save: a charter just opened has never been saved.</summary>
    public void Forget() => _lastKept = null;

    private CharterSaveNote ReadNote() => _keeper.ReadBytes(NotePath, ParseNote, "The charter's save could not be read.");

    /// <summary>
    /// The note as written, every field checked: a code of the length the game writes, a length and
    /// a star date play can have (a charter's save is never past its end), a journal's name that is
    /// a plain file name of the folder.
    /// </summary>
    private static CharterSaveNote ParseNote(byte[] bytes)
    {
        CharterSaveNote? read;
        try
        {
            read = JsonSerializer.Deserialize(bytes, CharterSaveJson.Default.CharterSaveNote);
        }
        catch (JsonException problem)
        {
            throw new UnreadableRecordException("The note is not the JSON the game writes: " + problem.Message);
        }
        var note = read ?? throw new UnreadableRecordException("The note is empty.");
        if (note.Code is null || note.Journal is null || note.PlayerFileSha256 is null)
            throw new UnreadableRecordException("The note lacks a field.");
        if (note.Code.Length != CodeLength || note.Length is < 1 or > MostLength || note.StarDate > note.Length)
            throw new UnreadableRecordException("The note names no charter the game plays.");
        if (note.Journal.Length is 0 or > 200 || note.Journal.IndexOfAny(['/', '\\', '\0']) >= 0 || note.Journal.StartsWith('.'))
            throw new UnreadableRecordException("The note names no journal of the charters' folder.");
        if (!float.IsFinite(note.StarDate) || note.StarDate < 0)
            throw new UnreadableRecordException("The note's star date is none that play can reach.");
        if (note.SaveMove < 1)
            throw new UnreadableRecordException("The note names no save of its journal.");
        return note;
    }
}
