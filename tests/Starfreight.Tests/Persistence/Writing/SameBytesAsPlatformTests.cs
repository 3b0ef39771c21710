using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Writing;

/// <summary>What a save writes is, byte for byte, what the platform's serializer writes for the same objects.</summary>
public class SameBytesAsPlatformTests
{
    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void The_player_and_score_files_match_the_platform_serializer(string game)
    {
        var storage = new MemoryStorage();
        var data = SaveCases.Build(game, storage);
        // Above every case's credits, so the best score stays as it is.
        data.bestCredits = 30000;
        data.bestStarDate = 44.25f;

        data.Save();

        Assert.Equal(Oracle.PlayerFile(data), storage.Read(data.PlayerFilePath));
        Assert.Equal(Oracle.Serialize(new ScoreData { bestStarDate = 44.25f, bestCredits = 30000 }), storage.Read(data.ScoreFilePath));
    }

    [Fact]
    public void A_string_shared_by_two_records_is_written_once_and_an_equal_copy_twice()
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        var entry = game.transactionLogEntries[0];
        // An equal name that is another string object is a second string in the file.
        game.transactionLogEntries.Add(new TransactionLogEntry(1f, new string(entry.tlgName.AsSpan()), entry.tlgBuy, entry.tlgSell));

        game.Save();

        Assert.Equal(Oracle.PlayerFile(game), storage.Read(game.PlayerFilePath));
    }

    /// <summary>Texts around the one-byte length prefix (127 bytes), in one- and three-byte characters, and a broken one.</summary>
    public static TheoryData<string> Names =>
    [
        "Émeraude-2", new string('a', 42), new string('a', 43), new string('a', 128), new string('星', 42),
        new string('星', 43), new string('ß', 64), "\uD800 alone",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_of_any_length_and_script_is_written_as_the_platform_writes_it(string name)
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.galaxy[0].planets[0].name = name;

        game.Save();

        Assert.Equal(Oracle.PlayerFile(game), storage.Read(game.PlayerFilePath));
    }

    [Fact]
    public void Null_names_and_a_null_current_star_are_written_as_nulls()
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.transactionLogEntries[0].tlgName = null!;
        game.currentStar = null;

        game.Save();

        Assert.Equal(Oracle.PlayerFile(game), storage.Read(game.PlayerFilePath));
    }

    [Fact]
    public void Saving_again_reuses_the_writer_and_still_matches()
    {
        var storage = new MemoryStorage();
        var game = Games.New(3, storage);
        game.Save();
        game.galaxy.RemoveRange(5, 10);
        game.Save();

        Assert.Equal(Oracle.PlayerFile(game), storage.Read(game.PlayerFilePath));
    }
}
