/*
 * Writes games, loads them into another game object and compares the two. The files come from
 * Oracle, the platform serializer's side, or from the game's own Save, and some are altered before
 * the load: an offer shared by two markets, bytes left at the end, classes and fields renamed.
 * Sameness checks the result in two steps, AssertSameGame against the original and AssertSharing
 * on the loaded game's own references.
 */
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Writing;

/// <summary>Saved games load back equal, with their sharing, whoever wrote them.</summary>
public class ReadBackTests
{
    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void A_file_the_platform_serializer_wrote_loads_into_an_equal_game(string game)
    {
        // Built over a storage of its own, so the loaded game can get its content only from the
        // file put below.
        var original = SaveCases.Build(game, new MemoryStorage());
        var storage = new MemoryStorage();
        var loaded = Games.Empty(storage);
        storage.Put(loaded.PlayerFilePath, Oracle.PlayerFile(original));

        Assert.True(loaded.Load());

        Sameness.AssertSameGame(original, loaded);
        Sameness.AssertSharing(loaded);
    }

    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void Loading_and_saving_again_writes_the_same_bytes(string game)
    {
        var storage = new MemoryStorage();
        var original = SaveCases.Build(game, storage);
        original.Save();
        // Read before the second save, because both games use one storage; read afterwards, it
        // could be the second file compared with itself.
        byte[] first = storage.Read(original.PlayerFilePath);

        var loaded = Games.Empty(storage);
        Assert.True(loaded.Load());
        loaded.Save();

        Assert.Equal(first, storage.Read(loaded.PlayerFilePath));
    }

    [Fact]
    public void A_trade_after_loading_shows_in_the_log_entry_of_that_planet()
    {
        var storage = new MemoryStorage();
        SaveCases.Small(storage).Save();
        var game = Games.Empty(storage);
        game.Load();

        // The one entry in Small was logged at Vega-1, which is the first planet of the first
        // star.
        var entry = game.transactionLogEntries[0];
        var planet = game.galaxy[0].planets[0];
        // Changed through the planet and read back through the log entry, so the two agree only if
        // the load gave both the same offer object.
        planet.sellList[1].quantity -= 7;

        Assert.Equal(planet.sellList[1].quantity, entry.tlgSell[1].quantity);
        // Rigel is the current star and therefore written first, yet it must come back as the
        // second star of the galaxy and as the same object.
        Assert.Same(game.galaxy[1], game.currentStar);
    }

    [Fact]
    public void An_offer_written_once_for_two_markets_loads_as_two_offers()
    {
        var storage = new MemoryStorage();
        var written = Games.New(3, storage);
        // Takes the first two markets in galaxy order, so the same query finds the same two after
        // the load.
        var markets = written.galaxy.SelectMany(star => star.planets).Where(planet => planet.sellList.Count == 3).Take(2).ToArray();
        // Both markets now point at one offer object, which the serializer writes once and refers
        // to twice.
        markets[1].sellList[0] = markets[0].sellList[0];
        storage.Put(written.PlayerFilePath, Oracle.PlayerFile(written));
        var game = Games.Empty(storage);

        Assert.True(game.Load());

        var loaded = game.galaxy.SelectMany(star => star.planets).Where(planet => planet.sellList.Count == 3).Take(2).ToArray();
        // A sale at one market must not empty the other's shelf.
        Assert.NotSame(loaded[0].sellList[0], loaded[1].sellList[0]);
        // Separate objects, but each must still carry the quantity that was written.
        Assert.Equal(loaded[0].sellList[0].quantity, loaded[1].sellList[0].quantity);
    }

    [Fact]
    public void Bytes_after_the_message_end_are_ignored()
    {
        var storage = new MemoryStorage();
        var small = SaveCases.Small(storage);
        small.Save();
        // Has to be longer than the small save: AsSpan throws when told to start past the end of
        // the array.
        byte[] larger = Oracle.PlayerFile(Games.New(5));
        // A smaller save over the start of a larger file leaves the larger one's tail behind.
        byte[] file = [.. storage.Read(small.PlayerFilePath), .. larger.AsSpan(storage.Read(small.PlayerFilePath).Length)];
        storage.Put(small.PlayerFilePath, file);

        var game = Games.Empty(storage);
        Assert.True(game.Load());

        // Compared with the small game, so nothing of the larger one's tail may have come through.
        Sameness.AssertSameGame(small, game);
    }

    [Fact]
    public void Records_from_another_writer_load_by_class_name_and_plain_property_names()
    {
        var storage = new MemoryStorage();
        var original = SaveCases.Small(storage);
        byte[] file = Oracle.PlayerFile(original);
        // Maps names in the file to those of a made-up writer: backing fields to plain property
        // names, and the assembly to another one.
        var renames = new Dictionary<string, string>
        {
            ["<XPos>k__BackingField"] = "XPos",
            ["<YPos>k__BackingField"] = "YPos",
            ["<orbit>k__BackingField"] = "orbit",
            ["<LastVisited>k__BackingField"] = "LastVisited",
            ["value__"] = "v",
            ["Starfreight, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null"] = "Elsewhere",
        };
        // Each class occurs under three names, by itself, as an array and inside the full name of
        // a generic list, and all three must change together to stay consistent.
        foreach (string name in new[] { "StarData", "PlanetData", "PlanetResource", "InventoryItem", "TransactionLogEntry" })
        {
            renames[$"Starfreight.State.{name}"] = $"Other.{name}";
            renames[$"Starfreight.State.{name}[]"] = $"Other.{name}[]";
            renames[$"System.Collections.Generic.List`1[[Starfreight.State.{name}, Starfreight, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null]]"]
                = $"System.Collections.Generic.List`1[[Other.{name}, Elsewhere]]";
        }
        renames["Starfreight.State.StarData+StarClass"] = "Other.StarClass";
        renames["Starfreight.State.PlanetData+PlanetType"] = "Other.PlanetType";
        renames["Starfreight.Persistence.PlayerData"] = "PlayerData";
        byte[] foreign = Bytes.ReplaceStrings(file, renames);
        // Shows that the renaming took hold. Had no string matched, the file would be as long as
        // before and the load would prove nothing.
        Assert.NotEqual(file.Length, foreign.Length);
        storage.Put(original.PlayerFilePath, foreign);

        var game = Games.Empty(storage);
        Assert.True(game.Load());

        Sameness.AssertSameGame(original, game);
        Sameness.AssertSharing(game);
    }

    [Fact]
    public void A_loaded_game_replaces_the_one_in_the_store_and_keeps_the_screen_hand_over()
    {
        var storage = new MemoryStorage();
        var saved = SaveCases.Small(storage);
        saved.Save();
        // A second storage keeps the two games' files apart, so the saved one reaches the other
        // game only by the copy below.
        var elsewhere = new MemoryStorage();
        var game = Games.New(9, elsewhere);
        // Set before the load and not on the saved game, so a load that reset or overwrote these
        // two values would fail the last assertions.
        game.LastScene = "Log";
        game.buysellItem = 2;
        elsewhere.Put(game.PlayerFilePath, storage.Read(saved.PlayerFilePath));

        Assert.True(game.Load());

        Sameness.AssertSameGame(saved, game);
        Assert.Equal("Log", game.LastScene);
        Assert.Equal(2, game.buysellItem);
    }
}
