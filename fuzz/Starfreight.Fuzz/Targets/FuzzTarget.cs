using System.Text;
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
        new("galaxy-code", GalaxyCodeTarget.Check, () => Encoding.UTF8.GetBytes("7K3M-Q9XK")),
        new("command-line", CommandLineTarget.Check, () => Encoding.UTF8.GetBytes("--seed\0" + "42\0--window=1024x768")),
    ];

    public static FuzzTarget? Named(string name) => All.FirstOrDefault(t => t.Name == name);

    private static (byte[] Player, byte[] Score) Saved(State.GameData game)
    {
        game.Save();
        var storage = (MemoryStorage)game.Storage;
        return (storage.Read(game.PlayerFilePath), storage.Read(storage.DataDirectory + Persistence.SaveFiles.ScoreFileName));
    }
}
