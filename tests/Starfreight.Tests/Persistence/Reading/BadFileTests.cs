/*
 * Puts damaged or rule-breaking player files into a MemoryStorage and has a game load them,
 * checking the refusal, the copy kept aside and the state left in memory. One theory damages the
 * bytes of a real save, the other damages a game's objects and lets Save write them, and a last
 * test refuses two files in a row. Both theories compare a Snapshot taken before the load with one
 * taken after, so it must be taken again whenever the game is replaced or its best score is
 * loaded.
 */
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// No damaged file gets past the reader as anything but our one exception, and none changes
/// the game in the store; the damaged file is kept beside the save with its bytes.
/// </summary>
public class BadFileTests
{
    /// <summary>
    /// Each name is also the key that Make switches on; a name added here without an arm there
    /// throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "every truncation of a small save",
        "truncations of a new game",
        "seeded byte flips",
        "zero length",
        "a score file in place of the player file",
        "lengths near 2^31",
        "too large to decode",
    ];

    /// <summary>
    /// Builds the files of one kind, mostly lazily. The zero length arm is a list holding one empty
    /// file; a plain empty list would give the loop nothing to load. Step 7 cuts the new game at 0,
    /// 7, 14 bytes and so on, plus the file less its last byte. Fixed seeds make the same flips on
    /// every run, and the last kind is a good save followed by 2 MiB of zeros.
    /// </summary>
    private static IEnumerable<byte[]> Make(string kind) => kind switch
    {
        "every truncation of a small save" => DamagedSaves.Truncations(DamagedSaves.SmallSave()),
        "truncations of a new game" => DamagedSaves.Truncations(DamagedSaves.NewGameSave(), step: 7),
        "seeded byte flips" => DamagedSaves.SeededFlips(DamagedSaves.SmallSave(), 42, 3000).Concat(DamagedSaves.SeededFlips(DamagedSaves.NewGameSave(), 43, 500)),
        "zero length" => [[]],
        "a score file in place of the player file" => [Oracle.Serialize(new ScoreData { bestCredits = 5, bestStarDate = 6 })],
        "lengths near 2^31" => DamagedSaves.HugeLengths(DamagedSaves.SmallSave()),
        "too large to decode" => [[.. DamagedSaves.SmallSave(), .. new byte[2 * 1024 * 1024]]],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_player_file_raises_our_exception_and_leaves_the_game_as_it_was(string kind)
    {
        var storage = new MemoryStorage();
        var game = SaveCases.Small(storage);
        game.Save();
        var galaxy = game.galaxy;
        byte[] before = Snapshot(game);
        int unreadable = 0, loaded = 0;

        foreach (byte[] bad in Make(kind))
        {
            storage.Put(game.PlayerFilePath, bad);
            if (!game.Load())
            {
                // Load returning false is not enough, since it also does so when there is no saved
                // game; the recorded problem tells a refusal apart.
                var problem = Assert.IsType<SaveFileException>(game.PlayerFileProblem);
                unreadable++;
                Assert.False(storage.Exists(game.PlayerFilePath));
                Assert.NotNull(problem.KeptAt);
                Assert.Equal(bad, storage.Read(problem.KeptAt));
                Assert.Contains(problem.KeptAt, problem.Message, StringComparison.Ordinal);
                // Removes the kept copy so that thousands of rounds do not pile up copies in the
                // one storage.
                storage.Delete(problem.KeptAt);
                // Checks identity as well as bytes: a galaxy rebuilt with equal values would pass
                // the snapshot comparison alone.
                Assert.Same(galaxy, game.galaxy);
                Assert.Equal(before, Snapshot(game));
                continue;
            }
            // A flip may land where any value is a valid game (a price, a position): that loads.
            Assert.Equal("seeded byte flips", kind);
            loaded++;
            // A flipped file that loads has replaced the game's state, so the next round starts
            // from a fresh small game, with its galaxy reference and snapshot taken anew.
            game = SaveCases.Small(storage);
            game.Save();
            galaxy = game.galaxy;
            before = Snapshot(game);
        }

        // Fails a kind that yields no files, which the loop would otherwise pass without checking
        // anything.
        Assert.True(unreadable > 0);
        if (kind == "seeded byte flips")
            Assert.True(unreadable > loaded);
    }

    public static TheoryData<string> BrokenRules =>
    [
        "offer of resource 18", "offer of resource -1", "cargo line of resource 18",
        "orbit 9", "orbit -2", "nine planets", "no planets", "planet count off by one",
        "two offers in a list", "current planet past the last", "current planet -1",
        "current star outside the galaxy", "no current star", "17 cargo lines",
        "star class 5", "planet type 7", "planet without a name", "a star twice in the galaxy",
        "an empty slot inside the galaxy",
    ];

    /// <summary>
    /// The faults are set on live objects and written by the game's own Save, so the file decodes
    /// properly and only a check of the game's rules can refuse it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_well_formed_file_that_breaks_a_rule_of_the_game_is_unreadable(string rule)
    {
        var storage = new MemoryStorage();
        var broken = SaveCases.Small(storage);
        var vega = broken.galaxy[0];
        var market = vega.planets[0];
        switch (rule)
        {
            case "offer of resource 18": market.buyList[1].index = 18; break;
            case "offer of resource -1": market.sellList[2].index = -1; break;
            case "cargo line of resource 18": broken.shipInventory[1].index = 18; break;
            case "orbit 9": market.orbit = 9; break;
            case "orbit -2": market.orbit = -2; break;
            case "nine planets":
                for (int i = 0; i < 7; i++)
                    vega.planets.Add(new PlanetData($"Vega-{i + 3}", PlanetData.PlanetType.Ice, -1, 0, [], []));
                // Vega starts with two planets, so the seven added make nine. The stored count is
                // moved along with them, leaving the number of planets as the fault and not a
                // mismatch, which has its own case.
                vega.numOfPlanets = 9;
                break;
            case "no planets": vega.planets.Clear(); vega.numOfPlanets = 0; break;
            case "planet count off by one": vega.numOfPlanets = 3; break;
            case "two offers in a list": market.sellList.RemoveAt(0); break;
            case "current planet past the last": broken.currentPlanet = 1; break;
            case "current planet -1": broken.currentPlanet = -1; break;
            case "current star outside the galaxy": broken.currentStar = new StarData("Lost", 0, 0, 0, [new PlanetData("Lost-1", 0, -1, 0, [], [])]); break;
            case "no current star": broken.currentStar = null; break;
            case "17 cargo lines":
                // The hold starts with two lines, so fifteen more make 17. Their resources run
                // from 1 to 15, below the 18 that other cases use as out of range.
                for (int i = 0; i < 15; i++)
                    broken.shipInventory.Add(new InventoryItem(i + 1, 1, 1));
                break;
            case "star class 5": vega.starClass = (StarData.StarClass)5; break;
            case "planet type 7": market.planetType = (PlanetData.PlanetType)7; break;
            case "planet without a name": market.name = null!; break;
            case "a star twice in the galaxy": broken.galaxy.Add(vega); break;
            case "an empty slot inside the galaxy": broken.galaxy.Insert(1, null!); break;
        }
        broken.Save();

        // A separate game on the same storage has to read the file, and holds none of the broken
        // objects.
        var game = Games.Empty(storage);
        game.LoadHiScore(); // a load reads the best score first; that much may change
        byte[] before = Snapshot(game);
        var problem = Games.Refused(game);

        Assert.Equal(before, Snapshot(game));
        Assert.True(storage.Exists(problem.KeptAt!));
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first()
    {
        var storage = new MemoryStorage();
        var game = Games.Empty(storage);
        storage.Put(game.PlayerFilePath, [1, 2, 3]);
        var first = Games.Refused(game);
        storage.Put(game.PlayerFilePath, [4, 5]);
        var second = Games.Refused(game);

        // The two files differ in bytes and length, so a second copy written over the first would
        // show in the reads below.
        Assert.NotEqual(first.KeptAt, second.KeptAt);
        Assert.Equal([1, 2, 3], storage.Read(first.KeptAt!));
        Assert.Equal([4, 5], storage.Read(second.KeptAt!));
        Assert.False(game.Load()); // the damaged file is out of the way: no saved game
    }

    /// <summary>Everything a load may change, as bytes: the game as a player file, and the best score.</summary>
    private static byte[] Snapshot(GameData game) =>
        [.. new NrbfWriter().Write(Oracle.PlayerOf(game)), .. BitConverter.GetBytes(game.bestCredits), .. BitConverter.GetBytes(game.bestStarDate)];
}
