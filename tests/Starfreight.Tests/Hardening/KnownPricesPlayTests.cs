/*
 * Plays seeded games in parallel and, after every fourth move, compares KnownMarkets and BestRun
 * with answers worked out directly from the transaction log. Logged ties each entry to a star, and
 * both the price and visit checks and the candidate sales start from its result. Candidates lists
 * the profitable sales by brute force, and IsTheBestRun holds the suggested run against that list.
 * Each seed has its own storage, game and player; only the failure queue and the two counters are
 * shared between threads.
 */
using System.Collections.Concurrent;
using Starfreight.Economy.Knowledge;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Tests.Hardening;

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
        var failures = new ConcurrentQueue<string>();
        int checkedStates = 0, runs = 0;
        Parallel.For(0, Games, seed =>
        {
            var storage = new MemoryStorage();
            // Odd seeds begin in a built late game and even seeds in a new one, so both sparse and
            // long logs are covered.
            var game = seed % 2 == 1 ? LateGame.Build(seed, storage) : TestKit.Games.New(seed, storage);
            var player = new TradingPlayer(seed, game);
            try
            {
                for (int move = 1; move <= MovesPerGame; move++)
                {
                    player.Move();
                    // Moves count from 1, so 120 moves give 30 checks, the last after the final
                    // move.
                    if (move % 4 != 0)
                        continue;
                    var known = KnownMarkets.Of(player.Game);
                    AgreesWithTheLog(player.Game, known);
                    if (BestRun.Find(player.Game, known) is { } run)
                    {
                        IsTheBestRun(player.Game, run);
                        Interlocked.Increment(ref runs);
                    }
                    else
                    {
                        // No suggestion is right only when the long way finds no profitable sale
                        // either.
                        Assert.Empty(Candidates(player.Game));
                    }
                    Interlocked.Increment(ref checkedStates);
                }
            }
#pragma warning disable CA1031 // any failure at all is reported with the seed and the way there
            catch (Exception problem)
#pragma warning restore CA1031
            {
                // A failure ends this seed's game alone; the other seeds play on and report their
                // own.
                failures.Enqueue($"seed {seed}: {problem.Message}\n{string.Join("\n", player.Steps.TakeLast(8))}");
            }
        });
        output.WriteLine($"{Games} games, {checkedStates} states checked, {runs} with a run to suggest");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
        // Guards against a pass that proves little: with all 9000 states checked, more than 900
        // must have had a run to compare.
        Assert.True(runs > checkedStates / 10, $"only {runs} of {checkedStates} states had a run to suggest");
    }

    /// <summary>Each logged market with the galaxy index of its star, found by its lists.</summary>
    private static List<(int Star, TransactionLogEntry Entry)> Logged(GameData game) =>
        [.. game.transactionLogEntries.Select(e =>
            (game.galaxy.FindIndex(s => s.planets.Any(p => ReferenceEquals(p.buyList, e.tlgBuy) && ReferenceEquals(p.sellList, e.tlgSell))), e))];

    private static void AgreesWithTheLog(GameData game, KnownMarkets known)
    {
        var logged = Logged(game);
        // FindIndex gives -1 when no planet holds both of an entry's list objects, so a log
        // holding copies of the lists fails here, before Candidates uses the star as an index.
        Assert.DoesNotContain(logged, l => l.Star < 0);
        for (int c = 0; c < GameData.masterResourseList.Length; c++)
        {
            // A market's buy list is where the player sells, so the highest price is best there
            // and the lowest in the sell list. A good with no logged offer must give null, not a
            // price of zero.
            var sales = logged.SelectMany(l => l.Entry.tlgBuy.Where(o => o.index == c)).Select(GameData.OfferPrice).ToList();
            var purchases = logged.SelectMany(l => l.Entry.tlgSell.Where(o => o.index == c)).Select(GameData.OfferPrice).ToList();
            Assert.Equal(sales.Count > 0 ? sales.Max() : null, known.BestSale(c)?.Price);
            Assert.Equal(purchases.Count > 0 ? purchases.Min() : null, known.BestPurchase(c)?.Price);
        }
        for (int s = 0; s < game.galaxy.Count; s++)
        {
            // Several planets of one star can be logged, so the latest date counts: entries at 3
            // and 7 give 7.
            var dates = logged.Where(l => l.Star == s).Select(l => l.Entry.tlgDate).ToList();
            Assert.Equal(dates.Count > 0, known.Visited(s, out float date));
            if (dates.Count > 0)
                Assert.Equal(dates.Max(), date);
        }
    }

    /// <summary>Every profitable sale the log knows of: units, unit cost, price and jump cost.</summary>
    private static List<(int Units, float Profit, float Cost)> Candidates(GameData game)
    {
        var here = game.currentStar!;
        var logged = Logged(game);
        // Cargo in the hold rules out buying here. Its unit cost is the average paid: 5 units for
        // 10 cost 2 each.
        var goods = game.shipInventory.Count > 0
            ? game.shipInventory.Select(l => (l.index, l.quantity, Cost: l.paid / l.quantity)).ToList()
            : HereForSale(game, logged);
        // With 5 units held at 2 each and a buyer wanting 3 at 4, this gives 3 units and a profit
        // of 6.
        return [.. from g in goods
                   from l in logged
                   from o in l.Entry.tlgBuy
                   where o.index == g.index
                   let units = Math.Min(g.quantity, o.quantity)
                   let profit = (GameData.OfferPrice(o) - g.Cost) * units
                   where units > 0 && profit > 0
                   select (units, profit, Starfreight.Economy.Travel.JumpCost(here, game.galaxy[l.Star]))];
    }

    private static List<(int index, int quantity, float Cost)> HereForSale(GameData game, List<(int Star, TransactionLogEntry Entry)> logged)
    {
        var planet = game.GetPlanet(game.currentPlanet);
        // Goods on sale here count only once this market is itself in the log.
        if (!logged.Any(l => ReferenceEquals(l.Entry.tlgSell, planet.sellList)))
            return [];
        // k is the offer's place in the list, which the game's methods take, while o.index is the
        // good. The slider's limit caps the units, and a limit below 1 becomes 0, which Candidates
        // drops.
        return [.. planet.sellList.Select((o, k) => (o.index,
            (int)game.SetSliderParameters(game.currentPlanet, k, GameData.TransactionType.BUY).SliderMax,
            game.GetPrice(k, GameData.TransactionType.BUY)))];
    }

    /// <summary>
    /// A profitable sale with no jump cost ranks above any that has one.
    /// </summary>
    private static float Rate(float profit, float cost) => cost > 0 ? profit / cost : float.PositiveInfinity;

    private static void IsTheBestRun(GameData game, TradeRun run)
    {
        Assert.True(run.Units > 0 && run.Profit > 0, $"the run of {run.Units} units makes {run.Profit}");
        Assert.True(run.Units <= run.Sale.Offer.quantity, "the run sells more than the buyer wants");
        var candidates = Candidates(game);
        // Floats are compared exactly, so BestRun and Candidates must compute profit and cost
        // alike to the last bit.
        Assert.Contains((run.Units, run.Profit, run.Sale.JumpCost), candidates);
        float best = candidates.Max(c => Rate(c.Profit, c.Cost));
        // Only the rate is compared, so either of two tied runs passes: 30 at a cost of 2 and 45
        // at 3 both give 15.
        Assert.Equal(best, run.PerStarDate);
    }
}
