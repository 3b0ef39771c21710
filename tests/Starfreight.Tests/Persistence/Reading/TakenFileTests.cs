/*
 * Runs seeded trials in parallel. Each builds a game, damages its objects one to three times,
 * writes them through NrbfWriter into a storage of its own and loads that file into an empty game.
 * A refused file ends its trial without a failure; a taken one is saved and loaded once, then
 * played for MovesAfterLoad moves with a save and a load after every fifth. The trials meet in the
 * failure queue and two counters, which is why the queue is concurrent and the counters go through
 * Interlocked. The damage is drawn from a Random made with the seed, so a seed named in a failure
 * gives the same damage again.
 */
using System.Collections.Concurrent;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using Starfreight.Tests.Play;
using Xunit.Abstractions;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Whatever file the reader takes is a game play can go on with. Seeded damage to play-made
/// saves (numbers, names, and references pointed at other records of their kind); each file the
/// reader still takes saves again to bytes that load as the same game, sharing and all, and a
/// seeded trader plays on from it through the rules, every save of that play loading again. A
/// failure names the seed, the damage and the moves.
/// </summary>
public class TakenFileTests(ITestOutputHelper output)
{
    /// <summary>Files in the run; STARFREIGHT_TAKEN_FILES asks for a longer one.</summary>
    private static int FileCount =>
        int.TryParse(Environment.GetEnvironmentVariable("STARFREIGHT_TAKEN_FILES"), out int files) ? files : 600;

    /// <summary>
    /// A trial that gets through makes six counted saves, at moves 5, 10 and so on to 30; the save
    /// before the first move is not counted.
    /// </summary>
    private const int MovesAfterLoad = 30;

    [Fact]
    public void A_file_the_reader_takes_saves_again_as_the_same_game_and_plays_on_to_saves_that_load()
    {
        // Failures are gathered instead of thrown, so one bad seed does not keep the others from
        // running.
        var failures = new ConcurrentQueue<string>();
        int taken = 0, saves = 0;
        // The upper bound is exclusive, hence the + 1: the seeds run from 1 to FileCount.
        Parallel.For(1, FileCount + 1, seed =>
        {
            var storage = new MemoryStorage();
            // Random is not safe to share between threads, so each trial makes its own.
            var random = new Random(seed);
            var game = PlayMade(seed, storage);
            var damage = new List<string>();
            // Next(1, 4) gives 1, 2 or 3. Each damage works on the game the one before it left, so
            // they can add up or overwrite each other.
            for (int d = random.Next(1, 4); d > 0; d--)
                damage.Add(Damage(game, random));
            // The bytes are written without a call to game.Save. The load below finds them only if
            // both games give the same PlayerFilePath.
            storage.Put(game.PlayerFilePath, new NrbfWriter().Write(Oracle.PlayerOf(game)).ToArray());

            var loaded = Games.Empty(storage, new SeededRandom(seed));
            if (!loaded.Load())
                return;
            Interlocked.Increment(ref taken);
            // Declared outside the try so that the catch can list the moves. It is still null if
            // the first save and load fails, and the report then has no moves.
            TradingPlayer? player = null;
            try
            {
                var again = PlayedSaveTests.SavedAndLoaded(loaded, storage);
                player = new TradingPlayer(seed, again);
                for (int move = 1; move <= MovesAfterLoad; move++)
                {
                    player.Move();
                    if (move % 5 == 0)
                    {
                        // Play goes on from the reloaded copy, so anything a save lost or changed
                        // is carried into the next moves.
                        player.Game = PlayedSaveTests.SavedAndLoaded(player.Game, storage);
                        Interlocked.Increment(ref saves);
                    }
                }
            }
#pragma warning disable CA1031 // any failure at all is reported with the seed, the damage and the moves
            catch (Exception problem)
#pragma warning restore CA1031
            {
                failures.Enqueue($"seed {seed}, damage: {string.Join("; ", damage)}\n{problem.GetType().Name}: {problem.Message}\n"
                    + string.Join("\n", player?.Steps.TakeLast(12) ?? []));
            }
        });

        output.WriteLine($"{FileCount} damaged files, {taken} taken, {saves} saves of play from them loaded again");
        foreach (string failure in failures)
            output.WriteLine(string.Join(" / ", failure.Split('\n').Take(2)));
        // Checked before the count of taken files, so a real failure is reported with its seed and
        // damage first.
        Assert.True(failures.IsEmpty, $"{failures.Count} taken files failed; the first:\n{string.Join("\n\n", failures.Take(3))}");
        // Keeps the run from passing because nearly every file was refused: of 600 files at least
        // 61 must be taken.
        Assert.True(taken > FileCount / 10, $"only {taken} files taken");
    }

    /// <summary>A game as play leaves it: new, a few moves in, or some hours in.</summary>
    private static GameData PlayMade(int seed, MemoryStorage storage)
    {
        // The remainder of the seed picks the kind of game: seed 3 a late one, seed 4 one played
        // for 40 moves, seed 5 a new one left as it is.
        if (seed % 3 == 0)
            return LateGame.Build(storage, seed);
        var game = Games.New(seed, storage);
        if (seed % 3 == 1)
        {
            // The offset gives this trader another seed than the one that plays after the load.
            // Its moves must change this same game object, since game is returned and not
            // trader.Game.
            var trader = new TradingPlayer(seed + 1_000_000, game);
            for (int move = 0; move < 40; move++)
                trader.Move();
        }
        return game;
    }

    /// <summary>One seeded damage that a file can carry and still read as records of the game; what it did, in words.</summary>
    private static string Damage(GameData game, Random random)
    {
        var stars = game.galaxy;
        var planets = stars.SelectMany(star => star.planets).ToList();
        // Worked out anew on each call, so it sees what earlier damage did to the lists. At least
        // one market must be left, or the pick below fails.
        var markets = planets.Where(planet => planet.sellList.Count == Limits.OffersPerSide).ToList();
        // These picks are drawn before the switch whether or not the chosen case uses them.
        // Adding, removing or reordering a draw changes the damage that every seed stands for.
        var planet = planets[random.Next(planets.Count)];
        var market = markets[random.Next(markets.Count)];
        var offers = random.Next(2) == 0 ? market.buyList : market.sellList;
        var offer = offers[random.Next(offers.Count)];
        var log = game.transactionLogEntries;
        var hold = game.shipInventory;
        switch (random.Next(14))
        {
            case 0:
                // Often a planet round the ship, which play soon trades with and logs.
                if (random.Next(2) == 0)
                    planet = game.currentStar!.planets[random.Next(game.currentStar.planets.Count)];
                // May be the planet itself, which then changes nothing. Otherwise the list objects
                // are handed over, not copied, so two planets point at the same lists.
                var other = planets[random.Next(planets.Count)];
                (planet.buyList, planet.sellList) = random.Next(3) switch { 0 => (other.buyList, other.sellList), 1 => (other.buyList, planet.sellList), _ => (planet.buyList, other.sellList) };
                return $"{planet.name} takes offer lists of {other.name}";
            case 1:
                string name = random.Next(2) == 0 ? "Foo" : planets[random.Next(planets.Count)].name;
                planet.name = name;
                // Half the time a renamed market also gets a log entry under the new name, so that
                // planet and log agree on it.
                if (random.Next(2) == 0 && planet.sellList.Count == Limits.OffersPerSide)
                    log.Add(new TransactionLogEntry(0, planet.name, planet.buyList, planet.sellList));
                return $"a planet renamed {name}";
            case 2:
                var star = stars[random.Next(stars.Count)];
                star.name = stars[random.Next(stars.Count)].name;
                return $"a star renamed {star.name}";
            case 3:
                float exact = Trading.HoldTonnage(hold);
                // Takes off between nothing and half a tonne more than the number of lines: with
                // two lines, less than 2.5 tonnes.
                game.tonnageInventory = exact - (float)(random.NextDouble() * (hold.Count + 0.5));
                return $"tonnage {game.tonnageInventory} against {exact} exact";
            case 4:
                game.credits = Near(game.credits, random);
                return $"credits {game.credits}";
            case 5:
                game.starDate = Near(game.starDate, random);
                return $"star date {game.starDate}";
            case 6:
                // Reaches one past each end: an offer with a maximum of 60 gets -1 to 61. It is
                // drawn against the old maximum, before the next line may change that.
                offer.quantity = random.Next(-1, offer.quantityMax + 2);
                offer.quantityMax = random.Next(2) == 0 ? offer.quantityMax : random.Next(Limits.LowestQuantityMax - 1, Limits.QuantityMaxBelow + 1);
                return $"an offer of {market.name} holds {offer.quantity} of {offer.quantityMax}";
            case 7:
                // Runs from -1 to the table's length, one step outside the valid indexes at each
                // end.
                offer.index = random.Next(-1, MasterTables.masterResourseList.Length + 1);
                return $"an offer of {market.name} trades commodity {offer.index}";
            case 8:
                planet.LastVisited = Near(planet.LastVisited, random);
                planet.orbit = random.Next(3) == 0 ? random.Next(-1, Orbits.orbitRadii.Length + 1) : planet.orbit;
                return $"{planet.name} last visited at {planet.LastVisited}, orbit {planet.orbit}";
            case 9 when hold.Count > 0:
                var line = hold[random.Next(hold.Count)];
                // Either a shift of at most 3 units, so 51 becomes 48 to 54, or any number from 0
                // to 999.
                line.quantity = random.Next(2) == 0 ? line.quantity + random.Next(-3, 4) : random.Next(0, 1000);
                line.paid = random.Next(2) == 0 ? line.paid : Near(line.paid, random);
                return $"a line of {line.quantity} units paid {line.paid}";
            case 10 when log.Count > 0:
                var entry = log[random.Next(log.Count)];
                var shown = markets[random.Next(markets.Count)];
                // Only one of name, lists and date changes, so an entry can carry the name of one
                // market and the lists of another.
                switch (random.Next(3))
                {
                    case 0: entry.tlgName = shown.name; break;
                    case 1: (entry.tlgBuy, entry.tlgSell) = (shown.buyList, shown.sellList); break;
                    default: entry.tlgDate = Near(entry.tlgDate, random); break;
                }
                return $"the log entry for {entry.tlgName} dated {entry.tlgDate} shows {shown.name}";
            case 11:
                game.currentStar = stars[random.Next(stars.Count)];
                // Drawn after the star, as the range depends on its planets: from -1 to one past
                // the last index.
                game.currentPlanet = random.Next(-1, game.currentStar.planets.Count + 1);
                return $"the ship at {game.currentStar.name}, planet {game.currentPlanet}";
            case 12:
                offer.priceMod = Near(offer.priceMod, random);
                return $"an offer of {market.name} priced at {offer.priceMod} times";
            default:
                // Reached for 13, and also for 9 with an empty hold or 10 with an empty log, whose
                // guards fail. A removed cargo line leaves tonnageInventory as it was, so the
                // figure no longer fits the hold.
                if (log.Count > 0 && random.Next(2) == 0)
                    log.RemoveAt(random.Next(log.Count));
                else if (hold.Count > 0)
                    hold.RemoveAt(random.Next(hold.Count));
                return "an entry or a line left out";
        }
    }

    /// <summary>A float near <paramref name="value"/>, or at one of the edges a number of the game has.</summary>
    private static float Near(float value, Random random) => random.Next(6) switch
    {
        0 => MathF.BitIncrement(value),
        1 => MathF.BitDecrement(value),
        2 => value * (float)(random.NextDouble() * 2),
        3 => value + (float)(random.NextDouble() * 10 - 5),
        4 => 0,
        _ => random.Next(2) == 0 ? Limits.MostCredits : Limits.LatestStarDate,
    };
}
