/*
 * Checks how CharterSaveFiles.PeekNote treats the text of a charter note. Saved puts the note into
 * a fresh MemoryStorage and returns the files object with its storage; the test then calls
 * PeekNote and looks at the result, at Problem and at what is left in storage.
 */
using System.Text;
using Starfreight.Persistence.Charters;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// The note of a saved charter, charters/charter.json, as the charter screen reads it for Resume: a
/// note no save of play writes is refused with its reason and set aside, never shown nor resumed.
/// </summary>
public class CharterNoteTests
{
    /// <summary>
    /// The accepted note; from the third row on, the refused rows below are this text with a field
    /// dropped or changed.
    /// </summary>
    private const string Good = """{"code": "0000-C1SK", "length": 30, "journal": "a.journal", "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""";

    /// <summary>
    /// Each reason is a fragment of the message. The row of length 10 has star date 12, past its
    /// end, where the good note has 4.5 of 30.
    /// </summary>
    [Theory]
    [InlineData("{\"code\": ", "not the JSON the game writes")]
    [InlineData("null", "The note is empty.")]
    [InlineData("""{"code": "0000-C1SK", "length": 30, "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""", "The note lacks a field.")]
    [InlineData("""{"code": "0000-C1SK-0000-C1SK", "length": 30, "journal": "a.journal", "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""", "names no charter the game plays")]
    [InlineData("""{"code": "0000-C1SK", "length": 1000000, "journal": "a.journal", "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""", "names no charter the game plays")]
    [InlineData("""{"code": "0000-C1SK", "length": 10, "journal": "a.journal", "saveMove": 3, "starDate": 12, "playerFileSha256": "00"}""", "names no charter the game plays")]
    [InlineData("""{"code": "0000-C1SK", "length": 30, "journal": "../playerInfo.dat", "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""", "names no journal of the charters' folder")]
    [InlineData("""{"code": "0000-C1SK", "length": 30, "journal": "a.journal", "saveMove": 0, "starDate": 4.5, "playerFileSha256": "00"}""", "names no save of its journal")]
    public void A_note_no_save_writes_is_refused_with_its_reason_and_set_aside(string note, string reason)
    {
        var (files, storage) = Saved(note);

        // PeekNote has to run first: the problem and the move aside checked below are its effects.
        Assert.Null(files.PeekNote());
        // The reason may sit in an inner exception, so that message is searched when there is one
        // and the outer message otherwise.
        Assert.Contains(reason, files.Problem!.InnerException?.Message ?? files.Problem.Message, StringComparison.Ordinal);
        Assert.False(storage.Exists(files.NotePath));
        Assert.Equal(Encoding.UTF8.GetBytes(note), storage.Read(files.NotePath + ".unreadable"));
    }

    [Fact]
    public void A_note_as_the_game_writes_it_is_taken()
    {
        var (files, _) = Saved(Good);

        Assert.Equal(new CharterSaveNote("0000-C1SK", 30, "a.journal", 3, 4.5f, "00"), files.PeekNote());
        Assert.Null(files.Problem);
    }

    private static (CharterSaveFiles Files, MemoryStorage Storage) Saved(string note)
    {
        var storage = new MemoryStorage();
        var files = new CharterSaveFiles(storage);
        storage.Put(files.NotePath, Encoding.UTF8.GetBytes(note));
        // A player file exists beside the note, though with no bytes, so the note is not refused
        // for standing alone.
        storage.Put(files.PlayerFilePath, []);
        return (files, storage);
    }
}
