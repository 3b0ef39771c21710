/*
 * Runs StartNewGame on an in-memory storage with a seeded random source, then compares the game's
 * state and the stored bytes with what is expected. The storage object is shared between test and
 * game, so a test can plant a score file or a write failure before the call and inspect the files
 * after it. Expected file contents come from Oracle, and equal seeds make two separate setups
 * comparable byte for byte.
 */
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;
using Starfreight.Tests.Persistence;

namespace Starfreight.Tests.WorldGen;

/// <summary>The new-game setup: opening figures, galaxy, starter cargo, both files saved.</summary>
public class NewGameTests
{
    [Fact]
    public void Without_a_score_file_a_new_game_opens_with_a_best_of_100_at_star_date_0()
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage, new SeededRandom(21));

        game.StartNewGame();

        Assert.Equal((0f, 100f, 500, 100f), (game.starDate, game.credits, game.tonnageMax, game.tonnageInventory));
        var line = Assert.Single(game.shipInventory);
        // The single line of 100 units agrees with the 100 in tonnageInventory above; the two
        // figures have to change together.
        Assert.Equal((0, 20f, 100), (line.index, line.paid, line.quantity));
        Assert.Equal(20, game.galaxy.Count);
        Assert.Empty(game.transactionLogEntries);
        Assert.Equal((100f, 0f), (game.bestCredits, game.bestStarDate));
        // The expected bytes are built from the game as it stands after the call, so a field
        // changed after the save would make this fail.
        Assert.Equal(Oracle.PlayerFile(game), storage.Read(game.PlayerFilePath));
        Assert.Equal(Oracle.Serialize(new ScoreData { bestCredits = 100, bestStarDate = 0 }), storage.Read(game.ScoreFilePath));
    }

    /// <summary>
    /// Ties the World builder's defaults to the real setup. If the opening figures or the starter
    /// hold change in StartNewGame, the builder must follow, or tests built on it would start from
    /// a state no new game has.
    /// </summary>
    [Fact]
    public void The_screen_tests_start_from_the_figures_and_the_hold_a_new_game_starts_with()
    {
        var played = Games.New(26);

        var built = new World().StarterHold().Store();

        Assert.Equal((played.starDate, played.credits, played.tonnageMax, played.tonnageInventory),
            (built.starDate, built.credits, built.tonnageMax, built.tonnageInventory));
        Assert.Equal(played.shipInventory.Select(Games.Fields), built.shipInventory.Select(Games.Fields));
    }

    [Fact]
    public void A_better_best_score_on_disk_survives_the_new_game()
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage, new SeededRandom(22));
        storage.Put(game.ScoreFilePath, Oracle.Serialize(new ScoreData { bestCredits = 5000, bestStarDate = 80 }));

        game.StartNewGame();

        Assert.Equal((5000f, 80f), (game.bestCredits, game.bestStarDate));
        // A second game on the same storage loads the score afresh, which proves that the file
        // still holds 5000 and not just the first game's memory.
        var reader = Games.Empty(storage);
        reader.LoadHiScore();
        Assert.Equal((5000f, 80f), (reader.bestCredits, reader.bestStarDate));
    }

    [Fact]
    public void The_ship_starts_at_the_eleventh_star_with_no_orbits_drawn_yet()
    {
        var game = Games.New(23);

        Assert.Same(game.galaxy[10], game.currentStar);
        Assert.Equal(0, game.currentPlanet);
        // An orbit of -1 marks a planet whose orbit is not drawn; AssignOrbits replaces it, and
        // the setup must not have called that for the starting star.
        Assert.All(game.currentStar!.planets, planet => Assert.Equal(-1, planet.orbit));
    }

    [Fact]
    public void An_unreadable_score_file_does_not_stop_a_new_game()
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage, new SeededRandom(24));
        storage.Put(game.ScoreFilePath, [9, 9, 9]);

        game.StartNewGame();

        Assert.Equal(20, game.galaxy.Count);
        Assert.Equal((100f, 0f), (game.bestCredits, game.bestStarDate));
        Assert.NotNull(game.ScoreFileProblem);
        // The unreadable bytes must still exist under the path reported in KeptAt, so falling back
        // to the default best score does not destroy the player's file.
        Assert.Equal([9, 9, 9], storage.Read(game.ScoreFileProblem.KeptAt!));
    }

    [Fact]
    public void A_second_new_game_inherits_nothing_from_the_first()
    {
        // The same draws for the second setup as for a fresh store: the two must save the same bytes.
        var random = new SwitchableRandom(new SeededRandom(30));
        var storage = new MemoryStorage();
        var game = Games.Empty(storage, random);
        game.StartNewGame();
        // Play a little: a log entry, a purchase, another planet picked.
        Games.Enter(game, 3);
        // These steps dirty the log, the hold, the selected planet and the credits, which the
        // second setup has to reset.
        game.AssignOrbits();
        game.AddToTransactionList(0);
        game.shipInventory.Add(new InventoryItem(5, 100, 2));
        game.currentPlanet = game.currentStar!.numOfPlanets - 1;
        game.credits = 40;

        // Playing has used up draws from the first source, so the swap must come right before the
        // second setup for it to start at the beginning of seed 31, as the fresh game does.
        random.Inner = new SeededRandom(31);
        game.StartNewGame();

        var fresh = Games.Empty(new MemoryStorage(), new SeededRandom(31));
        fresh.StartNewGame();
        Assert.Equal(20, game.galaxy.Count);
        Assert.Single(game.shipInventory);
        Assert.Empty(game.transactionLogEntries);
        Assert.Equal(0, game.currentPlanet);
        Assert.Equal(100f, game.tonnageInventory);
        Assert.Equal(Oracle.PlayerFile(fresh), storage.Read(game.PlayerFilePath));
    }

    [Fact]
    public void A_failed_save_at_the_end_of_the_setup_is_reported()
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage, new SeededRandom(25));
        storage.FailNextWriteAfter(10);

        Assert.Throws<SaveFileException>(game.StartNewGame);
        // The failed write must leave no partial player file behind, while the galaxy generated
        // before the save stays in memory.
        Assert.False(storage.Exists(game.PlayerFilePath));
        Assert.Equal(20, game.galaxy.Count);
    }

    /// <summary>
    /// The game keeps the source it was constructed with. Forwarding each call to the current Inner
    /// lets a test change the sequence under it, effective from the next draw.
    /// </summary>
    private sealed class SwitchableRandom(IRandomSource inner) : IRandomSource
    {
        public IRandomSource Inner { get; set; } = inner;

        public int Range(int min, int max) => Inner.Range(min, max);

        public float Range(float min, float max) => Inner.Range(min, max);
    }
}
