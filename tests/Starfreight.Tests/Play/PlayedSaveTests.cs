using Starfreight.Economy;
using System.Collections.Concurrent;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;
using Starfreight.Tests.Persistence;
using Xunit.Abstractions;
using static Starfreight.State.GameData.TransactionType;

namespace Starfreight.Tests.Play;

/// <summary>
/// Every game that play makes is saved and loads again as the same game. Seeded traders play
/// by the rules alone, saving and loading every few moves and playing on with the loaded game;
/// a failure names the seed and the moves that led there.
/// </summary>
public class PlayedSaveTests(ITestOutputHelper output)
{
    /// <summary>Games in the run; STARFREIGHT_PLAYED_GAMES asks for a longer one.</summary>
    private static int GameCount =>
        int.TryParse(Environment.GetEnvironmentVariable("STARFREIGHT_PLAYED_GAMES"), out int games) ? games : 600;

    private const int MovesPerGame = 120;

    [Fact]
    public void A_hold_lighter_than_its_lines_as_a_whole_tonne_recount_left_it_saves_and_loads()
    {
        // Sales once recounted each line in whole tonnes. Buy 3 Medicine (0.2 t), sell 1, buy 3:
        // that recount dropped the line's 0.4 t to 0, so the hold weighed 100.6 t against lines of
        // 101 t. Such a save still loads, and its next sale counts the true weight.
        var (game, storage) = TwoMarkets(sold: [3, 13, 14], bought: [3, 10, 11]);
        game.shipInventory.Add(new InventoryItem(3, 6f, 5));
        game.tonnageInventory = 100.6f;

        var loaded = SavedAndLoaded(game, storage);
        Book(loaded, Buyer, SELL, 0, 0);
        Assert.Equal(101f, loaded.tonnageInventory, 0.001f);
        SavedAndLoaded(loaded, storage);
    }

    [Fact]
    public void A_hold_that_a_recount_finds_over_its_capacity_saves_and_loads()
    {
        // After whole-tonne recounts, Medicine (0.2 t) and Biologics (0.1 t) lines hid 0.8 and 0.9 t;
        // a unit more of each made them whole, and Iron Ore filled the hold to within its capacity:
        // 499.3 t by the tonnage, 501 t by the lines. Such a save loads; its next sale counts the
        // 501 t, more than the hold takes, which the game logs, and that game saves and loads too.
        var (game, storage) = TwoMarkets(sold: [3, 2, 0], bought: [0, 10, 11]);
        game.shipInventory[0].quantity = 499;
        game.shipInventory.Add(new InventoryItem(3, 2f, 5));
        game.shipInventory.Add(new InventoryItem(2, 200f, 10));
        game.tonnageInventory = 499.3f;

        var loaded = SavedAndLoaded(game, storage);
        Book(loaded, Buyer, SELL, 0, 0);
        Assert.Equal(501f, loaded.tonnageInventory, 0.001f);
        Assert.Contains("SELL tonnage Error.", ((MemoryLog)loaded.Log).Lines.Select(l => l.Text));

        SavedAndLoaded(loaded, storage);
    }

    private const int Seller = 0;
    private const int Buyer = 1;

    /// <summary>A new game's ship, rich, round a star of a planet that sells <paramref name="sold"/> and one that buys <paramref name="bought"/>.</summary>
    private static (GameData Game, MemoryStorage Storage) TwoMarkets(int[] sold, int[] bought)
    {
        var storage = new MemoryStorage();
        int[] others = [.. Enumerable.Range(0, 18).Except(sold).Except(bought)];
        var game = new World().Star("Vega")
            .Planet("Vega-1", p => p.Type(PlanetData.PlanetType.Desert)
                .Buys([.. others[..3].Select(i => (i, 2f))], 400, 400).Sells([.. sold.Select(i => (i, 0.5f))], 499, 499))
            .Planet("Vega-2", p => p.Type(PlanetData.PlanetType.Water)
                .Buys([.. bought.Select(i => (i, 2f))], 400, 400).Sells([.. others[3..6].Select(i => (i, 0.5f))], 400, 400))
            .StarterHold().Credits(10_000)
            .Store(storage, new SeededRandom(1));
        return (game, storage);
    }

    private static void Book(GameData game, int planet, GameData.TransactionType direction, int item, int amount)
    {
        game.currentPlanet = planet;
        game.buysellType = direction;
        var setup = game.SetSliderParameters(planet, item, direction);
        Assert.Equal(TradeOutcome.Booked, game.YesClick(planet, item, setup.InventoryIndex, amount));
    }

    [Fact]
    public void Thousands_of_traded_games_load_again_as_they_were_saved_after_every_few_moves()
    {
        var failures = new ConcurrentQueue<string>();
        int trades = 0, saves = 0, overCapacity = 0;
        var lines = new int[Limits.CargoLines + 1];
        Parallel.For(0, GameCount, seed =>
        {
            var storage = new MemoryStorage();
            // From the opening 100 credits, from a rich start, and from a late game with all sixteen lines.
            var game = seed % 3 == 2 ? LateGame.Build(storage, seed) : Games.New(seed, storage);
            if (seed % 3 == 1)
                game.credits = 20_000;
            var player = new TradingPlayer(seed, game);
            try
            {
                for (int move = 1; move <= MovesPerGame; move++)
                {
                    player.Move();
                    if (move % 6 == 0 || move == MovesPerGame)
                    {
                        var broken = Invariants.Broken(player.Game);
                        if (broken.Count > 0)
                            throw new InvalidOperationException("the game broke a rule: " + string.Join("; ", broken));
                        player.Game = SavedAndLoaded(player.Game, storage);
                        Interlocked.Increment(ref saves);
                    }
                }
            }
#pragma warning disable CA1031 // any failure at all is reported with the seed and the way there
            catch (Exception problem)
#pragma warning restore CA1031
            {
                failures.Enqueue($"seed {seed}: {problem.Message}\n{string.Join("\n", player.Steps.TakeLast(12))}");
            }
            Interlocked.Add(ref trades, player.Trades);
            Interlocked.Increment(ref lines[player.MostLines]);
            if (player.Game.tonnageInventory > player.Game.tonnageMax)
                Interlocked.Increment(ref overCapacity);
        });

        output.WriteLine($"{GameCount} games, {trades} trades, {saves} saves loaded again, {overCapacity} ended over capacity; games by the most lines they held: {string.Join(", ", lines.Select((n, l) => $"{l}: {n}"))}");
        Assert.True(failures.IsEmpty, $"{failures.Count} games failed; the first:\n{string.Join("\n\n", failures.Take(3))}");
        Assert.True(trades > GameCount * 10, $"only {trades} trades");
        Assert.True(lines[Limits.CargoLines] > 0, "no trader filled the hold's lines");
    }

    /// <summary>Saves a game, loads it into a new store and checks it is the same game, to the byte.</summary>
    internal static GameData SavedAndLoaded(GameData game, MemoryStorage storage)
    {
        game.Save();
        byte[] saved = storage.Read(game.PlayerFilePath);
        var loaded = new GameData(new SeededRandom(0), storage, new MemoryLog());
        if (!loaded.Load())
            throw new InvalidOperationException($"the save was refused: {loaded.PlayerFileProblem?.Message ?? "not found"}");
        Sameness.AssertSameGame(game, loaded);
        Sameness.AssertSharing(loaded);
        loaded.Save();
        if (!saved.AsSpan().SequenceEqual(storage.Read(loaded.PlayerFilePath)))
            throw new InvalidOperationException("the loaded game saves other bytes");
        loaded.buysellType = game.buysellType;
        return loaded;
    }
}
