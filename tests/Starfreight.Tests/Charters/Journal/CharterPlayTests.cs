/*
 * Drives CharterPlay through jumps, orbits and trades, and checks each result by its Made flag,
 * its refusal text and the saved bytes of the world. Opening builds a fresh world for each test,
 * and Saved takes a snapshot, so that two snapshots being equal means that nothing the save holds
 * has changed. The end date decides what is possible: the default of 1 makes a far jump fail,
 * while the arrival test uses 30 so that its jump succeeds.
 */
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Economy;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>The moves of play as the screens make them: what each refuses, and the arrival that entering orbit repeats.</summary>
public class CharterPlayTests
{
    private static readonly GalaxyCode Code = GalaxyCode.Parse("ZFYB-8DEK");

    /// <summary>Play at the opening of a charter that ends on <paramref name="end"/>: by star date 1 only near stars are in reach.</summary>
    private static CharterPlay Opening(float end = 1)
    {
        var world = CharterWorld.Open(Code);
        return new CharterPlay(Code, world.Galaxy, world.Ship, end);
    }

    private static byte[] Saved(CharterPlay play) => ParReplay.SavedBytes(play.Ship, play.Galaxy, []);

    [Fact]
    public void An_arrival_on_the_same_star_date_changes_nothing()
    {
        var play = Opening(30);
        // Needs a star other than the present one, and one with planets.
        var far = Enumerable.Range(0, play.Galaxy.Count).First(s => s != play.Here && play.Galaxy[s].numOfPlanets > 0);
        Assert.True(play.Jump(far).Made);
        var once = Saved(play);

        // Repeats the jump's arrival by hand at the same star date, with the orbit stream started
        // afresh. Entering orbit below then arrives once more, and neither may move a market or an
        // orbit.
        Arrival.ArriveAt(play.Galaxy[far], play.Ship.starDate, CharterDraws.Orbits(Code, far));
        int market = play.Galaxy[far].planets.FindIndex(p => p.buyList.Count > 0);
        Assert.True(play.EnterOrbit(market).Made);
        play.Ship.currentPlanet = 0;   // where the jump left it, so that only the markets and orbits are compared

        Assert.Equal(once, Saved(play));
    }

    [Fact]
    public void Entering_orbit_at_the_opening_star_is_its_first_arrival_and_draws_its_orbits_from_its_own_stream()
    {
        var play = Opening();
        var star = play.Galaxy[play.Here];
        Assert.All(star.planets, p => Assert.Equal(-1, p.orbit));

        Assert.True(play.EnterOrbit(star.planets.FindIndex(p => p.buyList.Count > 0)).Made);

        // A second world from the same code has had no arrival, so its star can be given the
        // expected orbits directly from the stream.
        var twin = CharterWorld.Open(Code).Galaxy[play.Here];
        Starfreight.WorldGen.OrbitAssignment.AssignOrbits(twin, CharterDraws.Orbits(Code, play.Here));
        Assert.Equal(twin.planets.Select(p => p.orbit), star.planets.Select(p => p.orbit));
    }

    /// <summary>
    /// The first text is also the key that picks the move in the test's switch, and the words
    /// "purchase" and "sale" in it make the test enter orbit first. A key that matches no named arm
    /// runs the move after the end.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a jump to the star the ship is at", "only opens its solar view" },
        { "a jump to no star", "there is no star 20" },
        { "a jump past the end", "The charter ends at 1.0; this jump arrives at" },
        { "a trade out of orbit", "in orbit round no planet" },
        { "an orbit round no planet", "has no planet 9" },
        { "a purchase beyond the slider", "slider runs from 0 to" },
        { "a purchase of nothing", "Nothing was bought" },
        { "a sale of goods not held", "the hold has none of" },
        { "a move after the end", "no move follows its end" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_move_the_screens_or_the_rules_would_not_make_is_refused_and_changes_nothing(string move, string reason)
    {
        var play = Opening();
        int market = play.Galaxy[play.Here].planets.FindIndex(p => p.buyList.Count > 0);
        if (move.Contains("purchase", StringComparison.Ordinal) || move.Contains("sale", StringComparison.Ordinal))
            Assert.True(play.EnterOrbit(market).Made);
        // Taken after entering orbit, since that arrival changes the world by itself; only the
        // refused move lies between the two snapshots.
        var before = Saved(play);

        var result = move switch
        {
            "a jump to the star the ship is at" => play.Jump(play.Here),
            "a jump to no star" => play.Jump(20),
            "a jump past the end" => play.Jump(FurthestFrom(play)),
            "a trade out of orbit" => play.Buy(0, 1),
            "an orbit round no planet" => play.EnterOrbit(9),
            "a purchase beyond the slider" => play.Buy(0, (int)Trading.PurchaseSetup(play.Ship, play.Ship.Planet(market), 0).SliderMax + 1),
            "a purchase of nothing" => play.Buy(0, 0),
            "a sale of goods not held" => play.Sell(FirstNotHeld(play, market), 1),
            _ => AfterTheEnd(play),
        };

        Assert.False(result.Made);
        Assert.Contains(reason, result.Refusal, StringComparison.Ordinal);
        // That case ends the charter after the snapshot was taken, so the comparison would cover
        // End as well as the refused move.
        if (move != "a move after the end")
            Assert.Equal(before, Saved(play));
    }

    /// <summary>
    /// End must come first: the move being refused is the Save that follows it.
    /// </summary>
    private static MoveResult AfterTheEnd(CharterPlay play)
    {
        play.End();
        return play.Save();
    }

    /// <summary>
    /// The dearest jump among stars with planets, chosen to arrive after star date 1.
    /// </summary>
    private static int FurthestFrom(CharterPlay play) =>
        Enumerable.Range(0, play.Galaxy.Count).Where(s => play.Galaxy[s].numOfPlanets > 0).MaxBy(s => Travel.JumpCost(play.Galaxy[play.Here], play.Galaxy[s]));

    /// <summary>
    /// Gives a position in the planet's buy list, not the goods' own index. LastLineOf is negative
    /// when the hold has no line of those goods.
    /// </summary>
    private static int FirstNotHeld(CharterPlay play, int market) =>
        play.Ship.Planet(market).buyList.FindIndex(o => Hold.LastLineOf(play.Ship.shipInventory, o.index) < 0);
}
