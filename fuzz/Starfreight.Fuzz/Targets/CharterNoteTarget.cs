using System.Text.Json;
using Starfreight.Persistence.Charters;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// charters/charter.json, the note of a saved charter, read as the charter screen reads it to show
/// Resume: a note taken, or its refusal with the real reason. A note taken writes again to a note
/// that reads back the same.
/// </summary>
internal static class CharterNoteTarget
{
    public static void Check(byte[] bytes)
    {
        var (note, problem) = Peek(bytes);
        if (note is null)
        {
            Refusal.Check(problem, "charter's note");
            return;
        }
        var (again, why) = Peek(JsonSerializer.SerializeToUtf8Bytes(note, CharterSaveJson.Default.CharterSaveNote));
        if (again != note)
            throw new FindingException($"A charter's note taken, written again, reads back as {again?.ToString() ?? why?.Message}.");
    }

    /// <summary>The note, as a save of the charters' folder beside any player file.</summary>
    private static (CharterSaveNote? Note, Persistence.SaveFileException? Problem) Peek(byte[] bytes)
    {
        var storage = new MemoryStorage();
        var files = new CharterSaveFiles(storage);
        storage.Put(files.NotePath, bytes);
        storage.Put(files.PlayerFilePath, []);
        return (files.PeekNote(), files.Problem);
    }
}
