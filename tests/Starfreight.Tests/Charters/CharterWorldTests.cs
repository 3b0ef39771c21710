/*
 * Pins what CharterWorld.Open builds from a GalaxyCode, so that a change in generation shows as a
 * changed digest, starting star or par. Codes are parsed from text, made from a date or drawn by
 * Codes from a seeded Random. GalaxyText turns a galaxy into a digest, and Orbits flattens the
 * planets' orbits for comparison. Opening leaves orbits unassigned, so the tests that need them
 * assign them or play the par first.
 */
using System.Security.Cryptography;
using Starfreight.Charters;
using Starfreight.Charters.Par;
using Starfreight.Engine;
using Starfreight.State;
using Starfreight.WorldGen;

namespace Starfreight.Tests.Charters;

/// <summary>A charter's opening world: the galaxy its code names, forever, and a new game's ship in it.</summary>
public class CharterWorldTests
{
    /// <summary>Codes and the digest of <see cref="GalaxyText"/> of their galaxies, with the star the ship starts at.</summary>
    public static TheoryData<string, string, string> Galaxies => new()
    {
        { "0000-0000", "Navi", "7160b3820e87bd7135e7f3dbd4cbe9e27d350828864baac19ec5993dc25a835a" },
        { "0000-0012", "Polis", "cc0b1a8b220c351acd19a1177ed5aea80ae205cf5f450dbfbd663ca58196d0e6" },
        { "1FEV-W0D3", "Acamar", "18e4988733dcb6f77b2699a712fa59b4a66837df4eb98bec1407d70b758621da" },
        { "ZZZZ-ZZZC", "Asellus Borealis", "c89a453a420f33fe754647eb0987ade0b6b73b1053ea44be0cd312c84cb082d8" },
    };

    [Theory]
    [MemberData(nameof(Galaxies))]
    public void A_code_names_the_same_galaxy_forever(string code, string start, string digest)
    {
        // The start star is compared together with the digest because GalaxyText covers the stars
        // alone and says nothing of where the ship is.
        var world = CharterWorld.Open(GalaxyCode.Parse(code));

        Assert.Equal((start, digest), (world.Ship.currentStar!.name, GalaxyText.Digest(world.Galaxy)));
    }

    /// <summary>
    /// The first day's code is ZFYB-8DEK, pinned in GalaxyCodeTests. If that pin holds while this
    /// digest fails, the change lies in building the world and not in naming the day.
    /// </summary>
    public static TheoryData<int, int, int, string, string> Days => new()
    {
        { 2026, 12, 30, "Sabik", "699069a0fedf4e8a9a92933f5271630f394dcbdcfc86128d68ed93e5f0d2ffc2" },
        { 2027, 1, 1, "Yed Posterior", "d3e406c13bf89078d4106a74d4f8560033e095c31f756925db60a46914fa221e" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_day_names_the_same_galaxy_forever(int year, int month, int day, string start, string digest)
    {
        var world = CharterWorld.Open(GalaxyCode.Today(new DateOnly(year, month, day)));

        Assert.Equal((start, digest), (world.Ship.currentStar!.name, GalaxyText.Digest(world.Galaxy)));
    }

    [Fact]
    public void A_charter_opens_as_a_new_game_does()
    {
        foreach (var code in Codes(seed: 5, count: 20))
        {
            var world = CharterWorld.Open(code);
            var ship = world.Ship;

            Assert.Equal(code, world.Code);
            Assert.Equal((0f, 100f, 500, 100f, 0), (ship.starDate, ship.credits, ship.tonnageMax, ship.tonnageInventory, ship.currentPlanet));
            var line = Assert.Single(ship.shipInventory);
            Assert.Equal((0, 20f, 100), (line.index, line.paid, line.quantity));
            Assert.Equal(Limits.GalaxyStars, world.Galaxy.Count);
            // Same checks identity, not equal contents: the ship must point at the galaxy's own
            // star object, or changes made through one would be missed by the other.
            Assert.Same(world.Galaxy[Limits.GalaxyStars / 2], ship.currentStar);
            // An orbit of -1 means not yet assigned; orbits are drawn only on arrival at a star.
            Assert.All(world.Galaxy.SelectMany(s => s.planets), p => Assert.Equal(-1, p.orbit));
        }
    }

    [Fact]
    public void Different_codes_name_different_galaxies_and_one_code_always_the_same()
    {
        var codes = Codes(seed: 6, count: 200);
        var digests = codes.Select(c => GalaxyText.Digest(CharterWorld.Open(c).Galaxy)).ToList();

        Assert.Equal(codes.Count, digests.Distinct().Count());
        // Opens one of the codes a second time, since distinct digests alone would also come from
        // a galaxy that varied from one opening to the next.
        Assert.Equal(digests[7], GalaxyText.Digest(CharterWorld.Open(codes[7]).Galaxy));
    }

    [Fact]
    public void A_star_s_orbits_come_from_its_own_stream_of_the_code_whatever_order_the_stars_are_entered_in()
    {
        foreach (var code in Codes(seed: 8, count: 20))
        {
            var forwards = CharterWorld.Open(code);
            var backwards = CharterWorld.Open(code);
            int[] order = [.. Enumerable.Range(0, Limits.GalaxyStars)];
            // The cast keeps the low 32 bits of the code's number, which is enough here: the seed
            // only has to give each code a repeatable order.
            new Random((int)code.Value).Shuffle(order);
            // One world takes its streams from its own Orbits and the other from CharterDraws, so
            // equality also shows that the two give the same draws.
            for (int i = 0; i < Limits.GalaxyStars; i++)
                OrbitAssignment.AssignOrbits(forwards.Galaxy[i], forwards.Orbits(i));
            foreach (int i in order)
                OrbitAssignment.AssignOrbits(backwards.Galaxy[i], CharterDraws.Orbits(code, i));

            Assert.Equal(Orbits(forwards), Orbits(backwards));
            // Two worlds whose orbits were never assigned would compare equal, so this makes sure
            // that each planet got one.
            Assert.DoesNotContain(-1, Orbits(forwards));
        }
    }

    /// <summary>Codes and lengths, with the par's moves and credits and the first 32 hex digits of the SHA-256 of the player file its world saves to after its play.</summary>
    public static TheoryData<string, int, int, float, string> Pars => new()
    {
        { "0000-0000", 10, 283, 2438474.75f, "dae53233af4aece1e5ab22e3217f05f4" },
        { "ZFYB-8DEK", 30, 604, 6601596f, "de0eea5ed12f0300fde31c56bfb616d1" },
        { "ZZZZ-ZZZC", 60, 1549, 8847456f, "0f714924d746c3282bc62327300026db" },
    };

    [Theory]
    [MemberData(nameof(Pars))]
    public void A_code_and_a_length_name_the_same_par_and_the_same_world_after_it_forever(string code, int length, int moves, float credits, string digest)
    {
        // The saved world holds every orbit the par's entries drew, every market and the hold.
        var world = CharterWorld.Open(GalaxyCode.Parse(code));

        // Play moves the world's own ship and galaxy, so it must run before the world is saved
        // below.
        var par = ParPlanner.Play(world, length);

        string saved = Convert.ToHexStringLower(SHA256.HashData(ParReplay.SavedBytes(world.Ship, world.Galaxy, [])))[..32];
        // Moves and credits are checked before the digest, so that a failure shows readable
        // numbers first. Credits are compared exactly, with no tolerance.
        Assert.Equal((moves, credits), (par.Moves.Count, par.Credits));
        Assert.Equal(digest, saved);
    }

    private static int[] Orbits(CharterWorld world) => [.. world.Galaxy.SelectMany(s => s.planets).Select(p => p.orbit)];

    /// <summary>
    /// The same seed gives the same codes on each run. NextInt64 excludes its upper bound, so the
    /// highest number drawn is Count - 1, the last valid one.
    /// </summary>
    private static List<GalaxyCode> Codes(int seed, int count)
    {
        var draws = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => GalaxyCode.FromValue(draws.NextInt64(GalaxyCode.Count)))];
    }
}
