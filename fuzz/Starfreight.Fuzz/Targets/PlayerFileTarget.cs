using Starfreight.Economy;
using Starfreight.Persistence;
using Starfreight.State;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// The player file: its bytes are a game or the game's one refusal. A game the reader takes saves
/// again to bytes that load to the same game, and plays on: a short seeded run of a trader's
/// moves through the rules, then a tour of the whole galaxy, every save of which loads again.
/// </summary>
internal static class PlayerFileTarget
{
    /// <summary>A played game's file (under 100 KB) costs about a megabyte to read; this is many times the largest.</summary>
    public const long AllocationBound = 16 * Bounded.MiB;

    /// <summary>A short run of the trader's moves, with a save now and then: what a player does after a load.</summary>
    private const int Moves = 12, SaveEvery = 4;

    public static void Check(byte[] bytes)
    {
        var game = Games.Empty(Stored(bytes));
        if (!Bounded.Allocation("Reading the player file", AllocationBound, game.Load))
        {
            Refusal.Check(game.PlayerFileProblem, "player file");
            return;
        }

        byte[] saved = SavedBytes(game);
        var again = Reloaded(saved, "its own save");
        byte[] savedAgain = SavedBytes(again);
        if (!saved.AsSpan().SequenceEqual(savedAgain))
            throw new FindingException("A taken game, saved and loaded, saves different bytes: the load did not give the same game.");

        var player = new TradingPlayer(Seed(bytes), game);
        for (int move = 1; move <= Moves; move++)
        {
            player.Move();
            if (move % SaveEvery == 0)
                Reloaded(SavedBytes(game), $"a save of play from it, seed {player.Seed}:\n{string.Join("\n", player.Steps)}\n");
        }
        Tour(game);
        Reloaded(SavedBytes(game), $"a save after the trader (seed {player.Seed}) and a tour of every star, noting every market");
    }

    /// <summary>
    /// Every star entered and every market there noted in the log: what a file may hold for a star
    /// or a market that play has not reached yet (a name, an orbit, an offer list) meets the rules
    /// that entering and noting run, which a few random moves would rarely reach.
    /// </summary>
    private static void Tour(GameData game)
    {
        foreach (var star in game.galaxy)
        {
            // The map flies to no star without planets.
            if (star.numOfPlanets < 1)
                continue;
            Travel.Jump(game.Ship, star, Travel.JumpCost(game.currentStar!, star));
            game.ArriveAtCurrentStar();
            for (int planet = 0; planet < star.planets.Count; planet++)
            {
                if (star.planets[planet].sellList.Count > 0)
                {
                    game.currentPlanet = planet;
                    game.AddToTransactionList(planet);
                }
            }
        }
    }

    private static MemoryStorage Stored(byte[] bytes)
    {
        var storage = new MemoryStorage();
        storage.Put(storage.DataDirectory + SaveFiles.PlayerFileName, bytes);
        return storage;
    }

    private static byte[] SavedBytes(GameData game)
    {
        game.Save();
        return ((MemoryStorage)game.Storage).Read(game.PlayerFilePath);
    }

    private static GameData Reloaded(byte[] bytes, string what)
    {
        var game = Games.Empty(Stored(bytes));
        if (!game.Load())
            throw new FindingException($"The game refused {what}: {game.PlayerFileProblem?.Message}");
        return game;
    }

    /// <summary>The play's seed, the same for the same input on every run.</summary>
    private static int Seed(byte[] bytes)
    {
        uint hash = 2166136261;
        foreach (byte b in bytes)
            hash = (hash ^ b) * 16777619;
        return (int)(hash & int.MaxValue);
    }
}
