using Starfreight.Charters;
using Starfreight.Charters.Par;
using Starfreight.Engine;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using Starfreight.Tests.Persistence;

namespace Starfreight.Tests.Charters;

public class WorldCopyTests
{
    public static TheoryData<string> Worlds => ["a new game", "a game some hours in", "a small game with a log"];

    public static TheoryData<string> PlayedWorlds => ["a new game", "a game some hours in"];

    private static GameData World(string name) => name switch
    {
        "a new game" => Games.New(7),
        "a game some hours in" => LateGame.Build(new MemoryStorage()),
        _ => SaveCases.Small(),
    };

    private static byte[] Saved(GameData game) => ParReplay.SavedBytes(game.Ship, game.galaxy, game.transactionLogEntries);

    private static byte[] Saved(WorldCopy copy) => ParReplay.SavedBytes(copy.Ship, copy.Galaxy, copy.Log);

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_copy_saves_to_the_same_bytes_as_its_original(string world)
    {
        // The bytes tell every figure, every list's capacity, and what is shared: a log entry
        // that held lists of its own, or a ship's star outside the galaxy, would be written twice.
        var game = World(world);

        var copy = WorldCopy.Of(game.galaxy, game.Ship, game.transactionLogEntries);

        SameChangeCounts(game, copy);
        Assert.Equal(Saved(game), Saved(copy));
    }

    [Theory]
    [MemberData(nameof(PlayedWorlds))]
    public void Play_on_a_copy_leaves_the_original_as_it_was(string world)
    {
        var game = World(world);
        var before = Saved(game);
        var copy = WorldCopy.Of(game.galaxy, game.Ship, game.transactionLogEntries);

        var result = ParPlanner.Play(copy.Galaxy, copy.Ship, GalaxyCode.FromValue(1), copy.Ship.starDate + 30);

        Assert.NotEmpty(result.Moves);
        Assert.NotEqual(before, Saved(copy));
        Assert.Equal(before, Saved(game));
    }

    /// <summary>
    /// Each list of the copy counts as many changes as the original's: the save file writes the
    /// count, which tells nothing of the game, and a copy's lists count their own from none.
    /// </summary>
    private static void SameChangeCounts(GameData game, WorldCopy copy)
    {
        Same(game.galaxy, copy.Galaxy);
        Same(game.shipInventory, copy.Ship.shipInventory);
        Same(game.transactionLogEntries, copy.Log);
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            Same(game.galaxy[s].planets, copy.Galaxy[s].planets);
            for (int p = 0; p < game.galaxy[s].planets.Count; p++)
            {
                Same(game.galaxy[s].planets[p].buyList, copy.Galaxy[s].planets[p].buyList);
                Same(game.galaxy[s].planets[p].sellList, copy.Galaxy[s].planets[p].sellList);
            }
        }

        static void Same<T>(List<T> original, List<T> copied) => ListInternals<T>.Version(copied) = ListInternals<T>.Version(original);
    }
}
