/*
 * Checks that a load refuses files no play could have made, and for the right reason. One theory
 * loads a small damaged file for each named fault; the other loads files larger than any game and
 * also holds the time and memory of the refusal under fixed ceilings. The texts in Faults and
 * Oversized are both test names and the keys the files are made from, so a changed text must
 * change in DamagedSaves.Unplayable or in Make as well.
 */
using System.Diagnostics;
using Starfreight.Engine;
using Xunit.Abstractions;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Files the reader took although no play makes them. Play went on from each to a save the game
/// refused and set aside, a lost game; now each is refused at the load, for what play cannot make.
/// </summary>
public class UnplayableFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row pairs a fault with a piece of the expected message. The pieces stop short of names
    /// that depend on the galaxy, as in "is named Foo, not ".
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "a Water planet with another planet's offer lists", "'s buy list is also another offer list of the galaxy." },
        { "a planet without a market whose sell list is its buy list", "'s sell list is also another offer list of the galaxy." },
        { "a hold hiding more than its light lines weigh", "The hold's tonnage 7.29 is not what its lines weigh (10.3 tonnes)." },
        { "a planet of a star never entered named otherwise, in the log", "is named Foo, not " },
        { "a planet of an entered star named otherwise", "is named Foo, not " },
        { "two stars of one name", "The galaxy has two stars named " },
        { "more stars than the map has cells", "The galaxy holds 26 stars, more than the 25 cells of the map." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_that_no_play_makes_is_refused_for_what_play_cannot_make(string fault, string reason)
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage);
        storage.Put(game.PlayerFilePath, DamagedSaves.Unplayable(fault));

        var problem = Games.Refused(game);

        // The reason is looked for in the inner exception, not in the message of the problem that
        // wraps it.
        Assert.Contains(reason, problem.InnerException!.Message, StringComparison.Ordinal);
        // The game started out empty, so a star here would mean that part of the refused file had
        // got in.
        Assert.Null(game.currentStar);
    }

    /// <summary>What a hostile file may cost to refuse: a few loads of the largest game play makes.</summary>
    private const long MostBytesAllocated = 4L * 1024 * 1024;

    /// <summary>
    /// Wall-clock time for the slowest measured load, so a busy machine counts against it.
    /// </summary>
    private const double LongestMilliseconds = 1000;

    /// <summary>
    /// The first three are refused for their length in bytes. The last is stopped by its number of
    /// records instead, so it covers a different check.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        { "560 stars of 8 markets, all 4,480 in the log", "bytes long, far longer than any game" },
        { "5,000 stars of a market each", "bytes long, far longer than any game" },
        { "90,000 cargo lines that nothing refers to", "bytes long, far longer than any game" },
        { "a late game and 3,500 cargo lines that nothing refers to", "records, more than any game" },
    };

    /// <summary>
    /// Matches the whole text, thousands commas included; a row without an arm here throws instead
    /// of testing nothing.
    /// </summary>
    private static byte[] Make(string kind) => kind switch
    {
        "560 stars of 8 markets, all 4,480 in the log" => DamagedSaves.OversizedGalaxy(560, 8, logged: true),
        "5,000 stars of a market each" => DamagedSaves.OversizedGalaxy(5_000, 1, logged: false, oneSetOfOffers: true),
        "90,000 cargo lines that nothing refers to" => DamagedSaves.UnreferencedCargoLines(DamagedSaves.LateSave(), 90_000),
        "a late game and 3,500 cargo lines that nothing refers to" => DamagedSaves.UnreferencedCargoLines(DamagedSaves.LateSave(), 3_500),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void A_file_past_the_largest_game_is_refused_for_its_total_before_it_is_built(string kind, string reason)
    {
        // Made before the loop, so the cost of building the file is not in the figures.
        byte[] file = Make(kind);
        var storage = new MemoryStorage();
        var game = Games.Empty(storage);
        long slowest = 0, most = 0;
        bool loaded = false;
        // The first load warms the code up; the figures are the slowest and largest of the rest.
        for (int run = 0; run < 4; run++)
        {
            // Put back for each run, because a refused load may set the file aside; the kept copy
            // is deleted below.
            storage.Put(game.PlayerFilePath, file);
            // A running total for this thread alone, so the difference taken after the load leaves
            // out whatever other threads allocate.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            loaded = game.Load();
            // These are TimeSpan ticks, not raw Stopwatch ones, which is why FromTicks below
            // converts them correctly.
            long ticks = Stopwatch.GetElapsedTime(started).Ticks;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (game.PlayerFileProblem?.KeptAt is { } keptAt)
                storage.Delete(keptAt);
            // Time and memory are maximised separately, so the two figures may come from different
            // runs.
            if (run > 0)
                (slowest, most) = (Math.Max(slowest, ticks), Math.Max(most, allocated));
        }

        var problem = game.PlayerFileProblem;
        double milliseconds = TimeSpan.FromTicks(slowest).TotalMilliseconds;
        // Written before the assertions, so the figures are there when one of them fails.
        output.WriteLine($"{kind}: {file.Length} bytes, {(loaded ? "loaded" : "refused")} in {milliseconds:F2} ms "
            + $"with {most / 1024} KiB allocated: {problem?.InnerException?.Message}");
        // The result and the problem are those of the last run; only the figures span several.
        Assert.False(loaded);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem.InnerException!.Message, StringComparison.Ordinal);
        Assert.True(most < MostBytesAllocated, $"{most} bytes allocated");
        Assert.True(milliseconds < LongestMilliseconds, $"{milliseconds} ms");
    }
}
