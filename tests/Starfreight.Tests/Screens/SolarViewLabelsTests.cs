/*
 * Checks the solar view on the canvas: where planets and labels are drawn, what the labels say,
 * which planet a press picks, and when orbit is refused. `Open` makes a system with chosen orbits
 * and angles for tests that need exact places. The broad test instead walks through many generated
 * games and gathers the faults that `LabelFaults` and `WordingFaults` yield, using the small
 * rectangle helpers. Positions are compared in canvas pixels, after the camera's zoom, because the
 * view changes its scale with the size of the system.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlSolar;
using Starfreight.Screens.Ui;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>The solar view numbers its planets, marks those without a market, and is drawn at the scale of the system.</summary>
[Collection(StoreCollection.Name)]
public class SolarViewLabelsTests
{
    /// <summary>
    /// Half of pi, as the view's angles are in radians.
    /// </summary>
    private const float QuarterTurn = 1.5707964f;

    /// <summary>
    /// Opens the solar view on one star cut down to as many planets as there are orbit slots, with
    /// the first angle at `start` and a quarter turn added for each planet.
    /// </summary>
    private static NavScreensFixture Open(int star, int[] orbits, float start = 0.3f)
    {
        var f = new NavScreensFixture();
        var here = f.Game.currentStar = f.Game.galaxy[star];
        // The surplus planets are dropped from the end, so the star must have at least as many as
        // `orbits`; a longer array would make the count negative and throw.
        here.planets.RemoveRange(orbits.Length, here.planets.Count - orbits.Length);
        // The number of planets is kept apart from the list, so it has to be brought into line by
        // hand.
        here.numOfPlanets = orbits.Length;
        for (int i = 0; i < orbits.Length; i++)
            here.planets[i].orbit = orbits[i];
        // The view draws one start angle and then one value for each planet as it opens, so the
        // queue must be filled in this order before the screen opens.
        f.Random.Floats([start, .. orbits.Select(_ => QuarterTurn)]);
        f.Host.Open(ScreenNames.NavControlSolar);
        return f;
    }

    [Fact]
    public void Each_planet_shows_its_number_beside_it_on_the_side_towards_the_star()
    {
        // Beta's planets sit at 0.3 plus one, two and three quarter turns: left, left and right of the star.
        var f = Open(Beta, [0, 4, 8]);
        var view = f.Controller<NCSButtonEvents>();
        var centre = view.mCamera.Viewport.Center;

        for (int i = 0; i < 3; i++)
        {
            var marker = view.planetSprites[i];
            var label = marker.FindChild(NCSButtonEvents.PlanetLabelName)!;
            var planetAt = HeadlessHost.CanvasPointOf(marker);
            var labelAt = HeadlessHost.CanvasPointOf(label);
            // The label is level with its planet, to a hundredth of a pixel.
            Assert.Equal(planetAt.Y, labelAt.Y, 0.01f);
            // Equal signs mean that the label and the star lie in the same direction from the
            // planet. For a planet left of the star both differences are positive.
            Assert.True(Math.Sign(labelAt.X - planetAt.X) == Math.Sign(centre.X - planetAt.X), $"planet {i + 1}'s label is on the outer side");
            Assert.InRange(MathF.Abs(labelAt.X - planetAt.X), 36f, 160f);
        }
        // Beta's second planet is the one without a market, so its label alone has the longer
        // wording and the dim colour.
        Assert.Equal(["1", "2 \u00b7 no market", "3"], view.planetSprites.Select(m => m.FindChild(NCSButtonEvents.PlanetLabelName)!.Label!.Text));
        Assert.Equal([Theme.Text, Theme.DimText, Theme.Text], view.planetSprites.Select(m => m.FindChild(NCSButtonEvents.PlanetLabelName)!.Label!.Color));
    }

    /// <summary>New games, each of twenty stars, whose solar views the layout of the numbers is checked on.</summary>
    private const int GeneratedGames = 300;

    [Fact]
    public void On_every_star_of_many_new_games_each_number_stands_clear_beside_its_own_planet()
    {
        var faults = new List<string>();
        // With twenty stars a game, this opens 6000 solar views. Seeds are fixed, so a fault comes
        // back on each run and can be found again by the seed and star in its text.
        for (int seed = 1; seed <= GeneratedGames; seed++)
        {
            var f = new ScreenDriver(new SeededRandom(seed), new MemoryStorage());
            f.Game.StartNewGame();
            for (int star = 0; star < f.Game.galaxy.Count; star++)
            {
                // The ship has to be at the star before the screen opens, since the view is built
                // for the current star.
                Games.Enter(f.Game, star);
                f.Open(ScreenNames.NavControlSolar);
                foreach (string fault in LabelFaults(f.Controller<NCSButtonEvents>()).Concat(WordingFaults(f)))
                    faults.Add($"seed {seed}, star {star} ({f.Game.galaxy[star].name}): {fault}");
            }
        }
        // Faults are gathered over all games before failing, so that one run shows how widespread
        // a problem is; only the first twenty are printed.
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first of them:\n" + string.Join("\n", faults.Take(20)));
    }

    /// <summary>What is wrong with where the view put its planets' numbers, canvas pixels throughout.</summary>
    private static IEnumerable<string> LabelFaults(NCSButtonEvents view)
    {
        var camera = view.mCamera;
        // A sprite's side on the canvas is its image's size times its node's scale times the
        // camera's zoom.
        float Drawn(Node node) => node.Sprite!.Image!.Size * node.WorldScale.X * camera.Zoom;
        Rect Around(Vector2 centre, float side) => new(centre.X - side / 2, centre.Y - side / 2, side, side);
        var planets = view.planetSprites.Select(HeadlessHost.CanvasPointOf).ToArray();
        var markers = view.planetSprites.Select((m, i) => Around(planets[i], Drawn(m))).ToArray();
        // The brackets pulse a twentieth larger than the cursor's size, and their lines glow 2.5 pixels beyond.
        float bracket = Drawn(view.selectCursor!) * 1.05f + 5;
        // For a cursor of 49.5 pixels the side is 49.5 x 1.05 + 5 = 56.975, the 5 being the glow
        // on both sides; the brackets thus reach about 28.5 pixels from the planet's middle.
        var brackets = planets.Select(p => Around(p, bracket)).ToArray();
        var star = HeadlessHost.CanvasPointOf(view.sun);
        // A label's size is not multiplied by the zoom as a sprite's is: labels keep a world scale
        // of 1 whatever the zoom, so their size is already in canvas pixels.
        var labels = view.planetSprites.Select(m =>
        {
            var label = m.FindChild(NCSButtonEvents.PlanetLabelName)!;
            var size = label.Size * label.WorldScale.X;
            var centre = HeadlessHost.CanvasPointOf(label);
            return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        }).ToArray();

        for (int i = 0; i < labels.Length; i++)
        {
            var r = labels[i];
            string number = FormattableString.Invariant($"planet {i + 1}'s number at ({r.X:F0}, {r.Y:F0}, {r.Width:F0} x {r.Height:F0})");
            if (!Inside(labels[i], camera.Viewport))
                yield return $"{number} runs out of the view";
            // The star is treated as a disc: the label's nearest point must be at least half the
            // star's drawn size from its middle, 24 pixels for a star of 48.
            if (Distance(labels[i], star) < Drawn(view.sun) / 2)
                yield return $"{number} runs over the star";
            for (int j = 0; j < labels.Length; j++)
            {
                // A label always overlaps itself, so its own index is left out here. The planet
                // checks below do include it, as a label must stand clear of its own planet too.
                if (j != i && Overlap(labels[i], labels[j]))
                    yield return $"{number} overlaps planet {j + 1}'s number";
                // The brackets surround the marker, so a label over a planet would fail both
                // checks; the `else` reports it once, as the worse of the two.
                if (Overlap(labels[i], markers[j]))
                    yield return $"{number} overlaps planet {j + 1}";
                else if (Overlap(labels[i], brackets[j]))
                    yield return $"{number} overlaps the brackets round planet {j + 1}";
            }
            // A reader takes a number to belong to the closest planet. The distance runs from the
            // label's nearest edge to each planet's middle, and on a tie `MinBy` gives the planet
            // with the lower index.
            var nearest = Enumerable.Range(0, planets.Length).MinBy(j => Distance(labels[i], planets[j]));
            if (nearest != i)
                yield return $"{number} is nearer planet {nearest + 1} than its own";
        }
    }

    /// <summary>A planet's label is its number; one without a market is dim, and says so where there is room.</summary>
    private static IEnumerable<string> WordingFaults(ScreenDriver f)
    {
        var view = f.Controller<NCSButtonEvents>();
        for (int i = 0; i < view.numOfPlanets; i++)
        {
            var label = view.planetSprites[i].FindChild(NCSButtonEvents.PlanetLabelName)!.Label!;
            string number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Whether a planet has a market is judged by its list of goods to buy; an empty list
            // means none.
            bool market = f.Game.currentStar!.planets[i].buyList.Count > 0;
            // Without a market both wordings pass, because the layout may fall back on the bare
            // number where space is short. The dim colour is required either way.
            string[] wordings = market ? [number] : [number + NCSButtonEvents.NoMarketMark, number];
            if (!wordings.Contains(label.Text) || label.Color != (market ? Theme.Text : Theme.DimText))
                yield return $"planet {i + 1}'s label reads '{label.Text}' in {label.Color}";
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: one ending at 50
    /// and another starting at 50 stand clear.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// An edge lying exactly on the frame's edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect a, Rect frame) => a.X >= frame.X && a.Y >= frame.Y && a.XMax <= frame.XMax && a.YMax <= frame.YMax;

    /// <summary>How far a point is from the nearest point of a rectangle.</summary>
    private static float Distance(Rect rect, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, rect.Position, new Vector2(rect.XMax, rect.YMax)));

    [Fact]
    public void Enter_orbit_looks_disabled_with_the_reason_under_it_while_a_planet_without_a_market_is_selected()
    {
        var f = Open(Beta, [0, 4, 8]);
        var view = f.Controller<NCSButtonEvents>();
        var reason = f.Find("Orbit Reason");
        var orbit = f.RectOf("Orbit");
        var below = f.RectOf("Galaxy Map");

        // The planet without a market comes up twice, with one that has a market between, so the
        // test sees the reason appear, go away and appear again.
        foreach (var (planet, disabled) in new[] { (0, false), (1, true), (2, false), (1, true) })
        {
            // The pointer is moved and a frame run first, so that the view knows which planet is
            // under it when the press comes.
            f.Host.MovePointer(HeadlessHost.CanvasPointOf(view.planetSprites[planet]));
            f.Host.Frame();
            f.Host.PressFrame();
            Assert.Equal(planet, f.Game.currentPlanet);
            Assert.Equal(disabled, view.orbitButton.LooksDisabled);
            Assert.Equal(disabled, reason.ActiveInHierarchy);
        }
        Assert.Equal(NCSButtonEvents.NoMarketReason, reason.Label!.Text);
        Assert.True(view.orbitButton.Interactable, "the press still answers with why");
        // Right under the button, across its width, clear of the buttons under it.
        var told = reason.CanvasRect;
        // The reason's top edge may lie at most 8 pixels under the button and must not run up into
        // it.
        Assert.InRange(told.Y - orbit.YMax, 0f, 8f);
        Assert.True(told.X >= orbit.X && told.XMax <= orbit.XMax, "the reason runs past the button's ends");
        Assert.True(told.YMax <= below.Y, "the reason runs into the buttons under it");
    }

    [Fact]
    public void Round_a_star_with_no_planets_enter_orbit_looks_disabled_and_says_why()
    {
        var f = new NavScreensFixture();
        f.Game.currentStar = f.Game.galaxy[Empty];
        // With no planets to place, a single random value is enough.
        f.Random.Floats(3f);
        f.Host.Open(ScreenNames.NavControlSolar);
        f.Host.Frame();

        Assert.True(f.Controller<NCSButtonEvents>().orbitButton.LooksDisabled);
        Assert.True(f.Find("Orbit Reason").ActiveInHierarchy);
        Assert.Equal(NCSButtonEvents.NoPlanetReason, f.Text("Orbit Reason"));
    }

    [Fact]
    public void The_innermost_planet_right_by_the_star_is_picked_on_the_side_of_it_facing_the_star()
    {
        var f = Open(Beta, [0, 8]);
        // The outer planet is selected beforehand, so the 0 at the end can only come from the
        // press.
        f.Game.currentPlanet = 1;
        var view = f.Controller<NCSButtonEvents>();
        var planet = HeadlessHost.CanvasPointOf(view.planetSprites[0]);
        var star = HeadlessHost.CanvasPointOf(view.sun);
        // This guards the test's own setting: if the planet were drawn farther out, the press
        // would no longer fall close to the star and would prove nothing.
        Assert.True(Vector2.Distance(planet, star) < 40, "the planet is not beside the star");

        // 17 pixels from the planet's middle, within its 18, towards the star's bright body.
        f.Host.MovePointer(planet + Vector2.Normalize(star - planet) * 17);
        f.Host.Frame();
        f.Host.PressFrame();

        Assert.Equal(0, f.Game.currentPlanet);
    }

    [Theory]
    [InlineData(1, "No market on this planet", ScreenNames.NavControlSolar)]
    [InlineData(2, "", ScreenNames.OpsControlPlanet)]
    public void Enter_orbit_at_a_planet_without_a_market_says_so_and_stays(int planet, string told, string opens)
    {
        var f = new NavScreensFixture();
        // The planet is selected in the game before the view opens, so no pointer press is needed.
        // Index 1 has no market and index 2 has one.
        f.Game.currentPlanet = planet;
        f.Random.Floats(0f, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);
        var notice = f.Host.Find("Notice").GetBehaviour<Notice>()!;

        f.Press("Orbit");

        Assert.Equal(opens, f.Host.Screen);
        // The notice matters only where the ship stays; an empty `told` marks the row in which the
        // market opens instead. The refusal is told to the player and leaves no line in the log.
        if (told.Length > 0)
        {
            Assert.True(notice.Showing);
            Assert.Equal(told, f.Text("Notice Text"));
            Assert.Empty(f.Host.Log.Lines);
        }
    }

    /// <summary>
    /// The star's real planets are kept, but moved to these slots, so each row gives a system of
    /// another size and hence another zoom.
    /// </summary>
    [Theory]
    // the orbit slots of the star's planets
    [InlineData(Beta, new[] { 0 })]                  // 50 units out: a small system is drawn large
    [InlineData(Alpha, new[] { 2, 5 })]              // 275 units
    [InlineData(Beta, new[] { 0, 4, 8 })]            // 400 units: the largest still fits
    public void The_outermost_orbit_runs_near_the_edge_and_the_markers_keep_their_size(int star, int[] orbits)
    {
        var f = Open(star, orbits);
        var view = f.Controller<NCSButtonEvents>();
        var camera = view.mCamera;
        var centre = camera.Viewport.Center;
        int outer = orbits.Length - 1;

        float fromStar = Vector2.Distance(centre, HeadlessHost.CanvasPointOf(view.planetSprites[outer]));
        // The zoom is chosen so that the outermost orbit ends 24 pixels short of the view's side,
        // within half a pixel, for a small system as for a large one.
        Assert.Equal(camera.Viewport.Width / 2 - 24, fromStar, 0.5f);
        // On the screen a planet is 30 pixels across, the star 48 and the cursor 49.5, whatever the scale.
        Assert.All(view.planetSprites, m => Assert.Equal(30f, m.Sprite!.Image!.Size * m.WorldScale.X * camera.Zoom, 0.01f));
        // A planet's number is set at its own size, whatever the scale.
        Assert.All(view.planetSprites, m => Assert.Equal(1f, m.FindChild(NCSButtonEvents.PlanetLabelName)!.WorldScale.Y, 0.001f));
        Assert.Equal(48f, view.sun.Sprite!.Image!.Size * view.sun.WorldScale.X * camera.Zoom, 0.01f);
        Assert.Equal(49.5f, view.selectCursor!.Sprite!.Image!.Size * view.selectCursor.WorldScale.X * camera.Zoom, 0.01f);

        // The pointer still picks the outermost planet within its 18 pixels, and only there.
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(view.planetSprites[outer]) + new Vector2(19, 0));
        // At 19 pixels the press falls just outside the planet's reach and the selection stays at
        // 0; at 17 it falls inside and picks the outermost planet. The reach is measured on the
        // screen, so it is the same at each zoom.
        f.Host.Frame();
        f.Host.PressFrame();
        Assert.Equal(0, f.Game.currentPlanet);
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(view.planetSprites[outer]) + new Vector2(17, 0));
        f.Host.Frame();
        f.Host.PressFrame();
        Assert.Equal(outer, f.Game.currentPlanet);
    }
}
