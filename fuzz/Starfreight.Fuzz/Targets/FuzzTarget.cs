using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// One reader of what comes from outside, under its name on the fuzzer's command line and in the
/// corpus, with an input it takes: run once before fuzzing, so that the first input the fuzzer
/// times does not pay for compiling the reader.
/// </summary>
public sealed record FuzzTarget(string Name, Action<byte[]> Check, Func<byte[]> Example)
{
    /// <summary>Every target, one per reader.</summary>
    public static IReadOnlyList<FuzzTarget> All { get; } =
    [
        new("player-file", PlayerFileTarget.Check, () => Saved(Games.New(1)).Player),
        new("score-file", ScoreFileTarget.Check, () => Saved(Games.New(1)).Score),
        new("settings", SettingsTarget.Check, () => Encoding.UTF8.GetBytes("""{"width": 1280, "height": 720, "x": 10, "y": 20}""")),
        new("records", RecordsTarget.Check, () => Records(("7K3M-Q9XK", 10, 12_345.5f, 1.25f))),
        new("galaxy-code", GalaxyCodeTarget.Check, () => Encoding.UTF8.GetBytes("7K3M-Q9XK")),
        new("command-line", CommandLineTarget.Check, () => Encoding.UTF8.GetBytes("--seed\0" + "42\0--window=1024x768")),
        new("journal", JournalTarget.Check, () => Encoding.UTF8.GetBytes(JournalText.Header("0.1.0", GalaxyCode.FromValue(12345), 10)
            + JournalText.Line(1, new CharterMove(CharterMoveKind.Save, 0, -1, -1, 0, 1000, 0)))),
        new("charter-note", CharterNoteTarget.Check, () => Encoding.UTF8.GetBytes(
            $$"""{"code": "{{GalaxyCode.FromValue(12345)}}", "length": 30, "journal": "a.journal", "saveMove": 3, "starDate": 4.5, "playerFileSha256": "00"}""")),
        new("result-line", ResultLineTarget.Check, () => Encoding.UTF8.GetBytes($"Starfreight 0.1.0 \u00b7 charter {GalaxyCode.FromValue(12345)} \u00b7 30 star dates \u00b7 1,234 credits \u00b7 journal 3f9a12bc")),
    ];

    public static FuzzTarget? Named(string name) => All.FirstOrDefault(t => t.Name == name);

    /// <summary>records.json holding these records, as the game saves it.</summary>
    public static byte[] Records(params (string Code, int Length, float Credits, float ShareOfPar)[] records)
    {
        var table = new CharterRecords();
        foreach (var (code, length, credits, share) in records)
            table.Enter(length, new CharterRecord(code, new DateOnly(2026, 12, 30), credits, share, Verified: true, ResumedFromEarlierPoint: false));
        var storage = new MemoryStorage();
        var file = new RecordsFile(storage);
        file.Save(table);
        return storage.Read(file.Path);
    }

    private static (byte[] Player, byte[] Score) Saved(State.GameData game)
    {
        game.Save();
        var storage = (MemoryStorage)game.Storage;
        return (storage.Read(game.PlayerFilePath), storage.Read(storage.DataDirectory + Persistence.SaveFiles.ScoreFileName));
    }
}
