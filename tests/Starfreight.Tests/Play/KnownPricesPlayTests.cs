/*
 * Compares KnownMarkets and BestRun, the game's own reading of the trade log, with the slow and
 * simple reading in LogReadTheLongWay. Seeded games run in parallel, each with its own storage and
 * trader, and share only the failure queue and two counters. Every fourth move both readings are
 * made of the same state and must give the same answers.
 */
using System.Collections.Concurrent;
using Starfreight.Economy.Knowledge;
using Starfreight.State;
using Xunit.Abstractions;
using static Starfreight.Tests.Play.LogReadTheLongWay;

namespace Starfreight.Tests.Play;

/// <summary>
/// What the game reads from the trade log agrees, in every state that play reaches, with the log
/// read the long way: entry by entry through its own lists, each found in the galaxy by those very
/// lists rather than by name. Seeded traders play; a failure names the seed and the moves.
/// </summary>
public class KnownPricesPlayTests(ITestOutputHelper output)
{
    private const int Games = 300;
    private const int MovesPerGame = 120;

    [Fact]
    public void Best_prices_visits_and_the_best_run_agree_with_the_log_read_the_long_way()
    {
        // The loop bodies run on several threads, hence the concurrent queue here and the
        // Interlocked increments on the counters.
        var failures = new ConcurrentQueue<string>();
        int checkedStates = 0, runs = 0;
        Parallel.For(0, Games, seed =>
        {
            var storage = new MemoryStorage();
            // Odd seeds start from a late game and even seeds from a new one, so both full and
            // nearly empty logs are read.
            var game = seed % 2 == 1 ? LateGame.Build(storage, seed) : TestKit.Games.New(seed, storage);
            var player = new TradingPlayer(seed, game);
            try
            {
                for (int move = 1; move <= MovesPerGame; move++)
                {
                    player.Move();
                    // Checks fall on moves 4, 8 and so on to 120: 30 a game, or 9000 over the 300
                    // games.
                    if (move % 4 != 0)
                        continue;
                    var known = player.Game.KnownMarkets();
                    AgreesWithTheLog(player.Game, known);
                    var run = BestRun.Find(player.Game.Ship, known);
                    // Told turns a missing run into null on either side, so agreeing that there is
                    // nothing to suggest passes too.
                    Assert.Equal(Told(MostPerStarDate(player.Game)), Told(run));
                    if (run is not null)
                        Interlocked.Increment(ref runs);
                    Interlocked.Increment(ref checkedStates);
                }
            }
#pragma warning disable CA1031 // any failure at all is reported with the seed and the way there
            catch (Exception problem)
#pragma warning restore CA1031
            {
                failures.Enqueue($"seed {seed}: {problem.Message}\n{string.Join("\n", player.Steps.TakeLast(8))}");
            }
        });
        output.WriteLine($"{Games} games, {checkedStates} states checked, {runs} with a run to suggest");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
        // Guards against a hollow pass, since two empty answers also agree: of 9000 states, more
        // than 900 must have had a run.
        Assert.True(runs > checkedStates / 10, $"only {runs} of {checkedStates} states had a run to suggest");
    }

    private static void AgreesWithTheLog(GameData game, KnownMarkets known)
    {
        var logged = Entries(game);
        // Entries gives star −1 to an entry whose lists belong to no planet in the galaxy, and the
        // comparisons below would silently leave such an entry out.
        Assert.DoesNotContain(logged, l => l.Star < 0);
        for (int c = 0; c < GameData.masterResourseList.Length; c++)
        {
            Assert.Equal(Told(DearestBuyer(game, c)), Told(known.BestSale(c)));
            Assert.Equal(Told(CheapestSeller(game, c)), Told(known.BestPurchase(c)));
        }
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            var dates = logged.Where(l => l.Star == s).Select(l => l.Entry.tlgDate).ToList();
            // Visited must be true exactly for stars with a logged planet, and its date is the
            // latest among them: entries dated 12 and 40 give 40.
            Assert.Equal(dates.Count > 0, known.Visited(s, out float date));
            if (dates.Count > 0)
                Assert.Equal(dates.Max(), date);
        }
    }
}
