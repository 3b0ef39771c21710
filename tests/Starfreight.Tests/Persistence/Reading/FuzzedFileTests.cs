using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Damaged files that the coverage fuzzers (fuzz/) found the reader taking or refusing wrongly,
/// one row each with an input that shows it (built here, or the fuzzer's own from its corpus),
/// and the reason the game now gives.
/// </summary>
public class FuzzedFileTests
{
    public static TheoryData<string, string> Findings => new()
    {
        // The decoder's reader calls a string length below zero an IOException, which the keeper
        // took for a file it could not open: the file was open, its bytes are damaged.
        { "a string length below zero", "Its contents are damaged." },
        // The fuzzer's own input: one reference of a Desert planet's buy list moved to a Barren
        // planet's, which loaded; a tour of the galaxy then noted both and saved a game it refused.
        { "a planet sharing another's buy list", "Al Minliar al Asad-1's buy list is also another offer list of the galaxy." },
    };

    private static byte[] Make(string finding) => finding switch
    {
        "a string length below zero" => WithLength(DamagedSaves.SmallSave(), TypeNames.Library, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]),
        "a planet sharing another's buy list" => Kept("player-file", "finding-shared-buy-list"),
        _ => throw new ArgumentOutOfRangeException(nameof(finding)),
    };

    [Theory]
    [MemberData(nameof(Findings))]
    public void A_file_the_fuzzers_found_is_refused_with_the_real_reason(string finding, string reason)
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage);
        byte[] bad = Make(finding);
        storage.Put(game.PlayerFilePath, bad);

        var problem = Games.Refused(game);

        Assert.Equal($"The saved game could not be read. {reason} The file was kept as {problem.KeptAt}.", problem.Message);
        Assert.Equal(bad, storage.Read(problem.KeptAt!));
    }

    /// <summary>An input the fuzzers found, kept in their corpus (fuzz/corpus), which the tests carry beside them.</summary>
    private static byte[] Kept(string target, string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", target, name));

    /// <summary>The file with the length prefix of the string <paramref name="value"/> replaced by <paramref name="length"/>.</summary>
    private static byte[] WithLength(byte[] file, string value, byte[] length)
    {
        byte[] prefixed = Bytes.Prefixed(value);
        int at = Bytes.IndexOf(file, prefixed);
        Assert.True(at >= 0);
        int prefix = prefixed.Length - System.Text.Encoding.UTF8.GetByteCount(value);
        return [.. file[..at], .. length, .. file[(at + prefix)..]];
    }
}
