/*
 * Tests the solar view of one star by opening the screen on a headless host and reading back its
 * nodes, its labels and the game store. A test typically builds a NavScreensFixture, queues the
 * random values the view will draw, opens the screen, drives it with pointer, touch, key or button
 * input, and checks the outcome. The queue has to be filled before the view opens, because opening
 * draws the planet angles. Selecting a planet takes two stages, arming it and then pressing on it,
 * so the number and order of frames between inputs decide what the pointer tests see.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlSolar;
using Starfreight.State;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>
/// Classes that name the same xunit collection run one after another, never in parallel with each
/// other.
/// </summary>
[Collection(StoreCollection.Name)]
public class NavControlSolarTests
{
    /// <summary>
    /// A quarter turn in radians, which is also the smallest step the view may draw between two
    /// planets.
    /// </summary>
    private const float QuarterTurn = 1.5707964f;

    /// <summary>The view of Beta, whose planets sit on orbits 0, 4 and 8, each a quarter turn on from the last.</summary>
    private static NavScreensFixture OpenBeta(float start = 0f)
    {
        var f = new NavScreensFixture();
        // The first value is the start angle and the others are one step per planet. With a start
        // of 0 the angles are a quarter, a half and three quarters of a turn, which puts the
        // planets near (0, 50), (-200, 0) and (0, -400).
        f.Random.Floats(start, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);
        return f;
    }

    private static NCSButtonEvents View(NavScreensFixture f) => f.Controller<NCSButtonEvents>();

    /// <summary>
    /// Pointer and touch input is given in canvas points, so the planet's node is converted rather
    /// than its LocalPosition used.
    /// </summary>
    private static Vector2 PlanetPoint(NavScreensFixture f, int planet) => HeadlessHost.CanvasPointOf(View(f).planetSprites[planet]);

    /// <summary>A touch screen: the pointer jumps to the finger and the press comes with it.</summary>
    private static void TapAsTouchScreen(NavScreensFixture f, Vector2 at)
    {
        // The pointer arrives and the press is set before the touch is passed on, so the view
        // meets both at once and has had no earlier frame with the pointer resting there.
        f.Host.MovePointer(at);
        f.Host.Input.PrimaryPressed = true;
        f.Host.Input.PrimaryDown = true;
        f.Host.Touch(new Touch(0, at, TouchPhase.Began));
        // The release goes with the end of the touch, which leaves the button up for the next tap.
        f.Host.Input.PrimaryDown = false;
        f.Host.Input.PrimaryReleased = true;
        f.Host.Touch(new Touch(0, at, TouchPhase.Ended));
    }

    [Fact]
    public void Planets_are_placed_on_half_their_orbit_radius_from_one_start_angle_and_one_draw_each()
    {
        var f = new NavScreensFixture();
        // The steps cover the lower bound, the upper bound and a value inside the range.
        f.Random.Floats(1f, 1.5707964f, 2.3561945f, 2f);
        f.Host.Open(ScreenNames.NavControlSolar);
        var view = View(f);

        // The start angle comes from a full turn, and each planet's step from a quarter to three
        // eighths of a turn. The recorded bounds are cast to float so that they compare exactly.
        Assert.Equal(
            [(0f, 6.2831855f), (1.5707964f, 2.3561945f), (1.5707964f, 2.3561945f), (1.5707964f, 2.3561945f)],
            f.Random.Taken.Select(d => ((float)d.Min, (float)d.Max)));
        // Steps add up from planet to planet: 1 + 1.571 = 2.571, then 4.927, then 6.927 radians.
        // The vectors are compared exactly, so the sums are made in float and in this order.
        float a1 = 1f + 1.5707964f, a2 = a1 + 2.3561945f, a3 = a2 + 2f;
        Assert.Equal(
            [
                new Vector3(MathF.Cos(a1) * 50f, MathF.Sin(a1) * 50f, 0),
                new Vector3(MathF.Cos(a2) * 200f, MathF.Sin(a2) * 200f, 0),
                new Vector3(MathF.Cos(a3) * 400f, MathF.Sin(a3) * 400f, 0),
            ],
            view.planetSprites.Select(p => p.LocalPosition));
        // realPosition has more slots than this star has planets; those past the last planet must
        // stay zero.
        Assert.Equal(view.planetSprites.Select(p => p.LocalPosition), view.realPosition.Take(3));
        Assert.All(view.realPosition.Skip(3), p => Assert.Equal(Vector3.Zero, p));
        Assert.Equal(["0 ", "1 ", "2 "], view.planetSprites.Select(p => p.Name));
        Assert.All(view.planetSprites, p => Assert.Same(view.systemPanel, p.Parent));
        Assert.Equal(400f, view.planetSprites[2].LocalPosition.Length(), 3);
    }

    [Fact]
    public void One_ring_is_drawn_per_planet_from_the_ring_of_its_orbit()
    {
        var f = OpenBeta();
        var view = View(f);

        Assert.Equal(3, view.planetOrbitSprites.Length);
        // Rings are indexed by orbit number, not by planet number, hence 0, 4 and 8. Each image is
        // as wide as the orbit's diameter: 800 for the radius of 400.
        Assert.Equal([view.ring[0], view.ring[4], view.ring[8]], view.planetOrbitSprites.Select(r => r.Sprite!.Image));
        Assert.Equal([100f, 400f, 800f], view.planetOrbitSprites.Select(r => r.Sprite!.Image!.Size));
        Assert.All(view.planetOrbitSprites, r => Assert.Equal(Vector3.Zero, r.WorldPosition - view.systemPanel.WorldPosition));
        // Without a collider a ring cannot be hit by the pointer in place of a planet.
        Assert.All(view.planetOrbitSprites, r => Assert.Null(r.Collider));
    }

    [Fact]
    public void The_cursor_opens_on_the_current_planet_at_seven_hundred_times_its_size()
    {
        var f = new NavScreensFixture();
        // Set before opening, since the cursor takes its first place from the store's current
        // planet.
        f.Game.currentPlanet = 2;
        f.Random.Floats(0f, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);
        var view = View(f);

        Assert.Equal(view.realPosition[2], view.selectCursor!.LocalPosition);
        Assert.Equal(new Vector3(700, 700, 0), view.selectCursor.LocalScale);
        Assert.Same(view.systemPanel, view.selectCursor.Parent);
        Assert.Null(view.selectCursor.Collider);
        Assert.Equal("Beta-3", f.Text("Planet Name"));
    }

    [Fact]
    public void The_star_is_drawn_first_then_every_ring_then_the_planets_and_the_cursor_over_them()
    {
        var view = View(OpenBeta());
        var order = view.systemPanel.Children.ToList();

        Assert.Equal(0, order.IndexOf(view.sun));
        // Later children are drawn over earlier ones, so the last ring must come before the first
        // planet.
        Assert.True(view.planetOrbitSprites.Max(order.IndexOf) < view.planetSprites.Min(order.IndexOf), "a ring is drawn over a planet");
        Assert.Equal(order.Count - 1, order.IndexOf(view.selectCursor!));
    }

    [Fact]
    public void The_hint_says_how_to_pick_a_planet_the_way_the_player_last_played()
    {
        var f = OpenBeta();
        // The steps share one open view and each starts from the hint the last one left, so their
        // order matters. Most switch to another kind of input, which shows that the hint really
        // changed.
        var steps = new (string Step, Action Play, string Hint)[]
        {
            ("the view opens", () => f.Host.Frame(), SolarViewHint.Pointing),
            ("press Right", () => f.Host.PressKey(Key.Right), SolarViewHint.ByKeys),
            ("the window gives the pointer where it was for a few frames", () =>
            {
                // Giving the pointer the position it already has is not a move, so the key hint
                // must survive it.
                f.Host.MovePointer(f.Host.Input.PointerPosition);
                f.Host.Frames(3);
            }, SolarViewHint.ByKeys),
            ("press down on the d-pad", () => f.Host.PressPad(PadButton.Down), SolarViewHint.ByGamepad),
            ("move the mouse onto a planet", () =>
            {
                f.Host.MovePointer(PlanetPoint(f, 2));
                f.Host.Frame();
            }, SolarViewHint.Pointing),
            ("press Tab", () => f.Host.PressKey(Key.Tab), SolarViewHint.ByKeys),
            ("click where the pointer rests", () => f.Host.PressFrame(), SolarViewHint.Pointing),
            ("press Left on the d-pad", () => f.Host.PressPad(PadButton.Left), SolarViewHint.ByGamepad),
            ("tap the screen where the pointer rests", () => f.Host.Tap(f.Host.Input.PointerPosition), SolarViewHint.Pointing),
        };

        foreach (var (step, play, hint) in steps)
        {
            play();
            Assert.True(hint == f.Text("View Hint"), $"after '{step}' the hint reads '{f.Text("View Hint")}', not '{hint}'");
        }
    }

    [Fact]
    public void The_outermost_orbit_fits_the_view()
    {
        var f = OpenBeta();
        var camera = View(f).mCamera;
        // The outermost radius is 400; testing at 420 leaves 20 units to spare on all four sides.
        foreach (var edge in new[] { new Vector3(-420, 0, 0), new Vector3(420, 0, 0), new Vector3(0, 420, 0), new Vector3(0, -420, 0) })
            Assert.True(camera.Viewport.Contains(camera.WorldToCanvas(edge)), $"{edge} is outside the view");
    }

    [Fact]
    public void A_first_visit_gives_the_planets_their_orbits_before_the_angles_are_drawn()
    {
        var f = new NavScreensFixture();
        f.Game.currentStar = f.Game.galaxy[Gamma];
        // Gamma's planets start with orbit -1, meaning none given yet. The repeated 3 is refused
        // and costs a third draw, and the planets end up with 1 and 3, the lower orbit first.
        // Three floats follow: the start angle and two steps.
        f.Random.Ints(3, 3, 1).Floats(0f, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);

        Assert.Equal([true, true, true, false, false, false], f.Random.Taken.Select(d => d.IsInt));
        Assert.Equal([1, 3], f.Game.galaxy[Gamma].planets.Select(p => p.orbit));
        Assert.Equal([75f, 150f], View(f).planetSprites.Select(p => MathF.Round(p.LocalPosition.Length(), 3)));

        // The next visit draws only the angles.
        f.Press("Galaxy Map");
        // The orbits were kept in the galaxy, so no integers are queued this time; an empty queue
        // afterwards shows that all three angles were drawn.
        f.Random.Floats(0f, QuarterTurn, QuarterTurn);
        f.Press("Jump");
        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
        Assert.Equal(0, f.Random.Remaining);
    }

    [Fact]
    public void With_a_mouse_one_click_selects_a_planet_the_pointer_rests_on()
    {
        var f = OpenBeta();
        var view = View(f);

        f.Host.MovePointer(PlanetPoint(f, 2));
        // This frame lets the resting pointer arm the planet, so the press in the next one can
        // select it.
        f.Host.Frame();
        f.Host.PressFrame();

        Assert.Equal(2, f.Game.currentPlanet);
        Assert.Same(view.planetSprites[2], view.selected);
        Assert.Equal(view.planetSprites[2].WorldPosition, view.selectCursor!.WorldPosition);
        Assert.Equal(new Vector3(700, 700, 0), view.selectCursor.LocalScale);
        Assert.Equal("Beta-3", f.Text("Planet Name"));
    }

    [Fact]
    public void A_press_in_the_frame_the_pointer_arrives_only_arms_the_planet()
    {
        var f = OpenBeta();

        f.Host.Click(View(f).planetSprites[2]);
        Assert.Equal(0, f.Game.currentPlanet);
        // oldObject holds the armed planet's collider, and the store is untouched until a second
        // press.
        Assert.Same(View(f).planetSprites[2].Collider, View(f).oldObject);

        f.Host.MovePointer(new Vector2(640, 700)); // off every planet: the arming stays
        f.Host.Frame();
        f.Host.Click(View(f).planetSprites[2]);
        Assert.Equal(2, f.Game.currentPlanet);
    }

    [Fact]
    public void On_a_touch_screen_the_first_tap_arms_the_second_selects_and_another_planet_re_arms()
    {
        var f = OpenBeta();

        // Arming follows the last planet tapped: 2 is armed, then 1, then 2 again, and only the
        // fourth tap, on a planet already armed, selects.
        TapAsTouchScreen(f, PlanetPoint(f, 2));
        Assert.Equal(0, f.Game.currentPlanet);
        TapAsTouchScreen(f, PlanetPoint(f, 1));
        Assert.Equal(0, f.Game.currentPlanet);
        TapAsTouchScreen(f, PlanetPoint(f, 2));
        Assert.Equal(0, f.Game.currentPlanet);
        TapAsTouchScreen(f, PlanetPoint(f, 2));
        Assert.Equal(2, f.Game.currentPlanet);

        // The selected planet again: nothing changes, even when the store was changed behind it.
        f.Game.currentPlanet = 1;
        // The view compares the tap with its own selected sprite, not with the store, so the 1
        // written behind it stays.
        TapAsTouchScreen(f, PlanetPoint(f, 2));
        Assert.Equal(1, f.Game.currentPlanet);
    }

    [Fact]
    public void A_collider_that_is_not_a_planet_logs_an_error_every_frame_and_is_never_selected()
    {
        var f = OpenBeta();
        var view = View(f);
        // The stray has the same name as the first planet, so a name alone must not make it
        // selectable. At (-300, -300) it is clear of the three planets.
        var stray = f.Host.Screens.Active!.CreateNode("0 ", view.systemPanel);
        stray.LocalPosition = new Vector3(-300, -300, 0);
        stray.AddCollider(20);
        var at = HeadlessHost.CanvasPointOf(stray);

        f.Host.MovePointer(at);
        f.Host.Frames(3);
        f.Host.PressFrame();
        f.Host.PressFrame();

        // Three plain frames and two press frames give five errors, one a frame, and nothing else
        // is logged.
        Assert.Equal(Enumerable.Repeat((LogLevel.Error, "Unknown tag"), 5), f.Host.Log.Lines);
        Assert.Null(view.oldObject);
        Assert.Null(view.selected);
        Assert.Equal(Vector3.Zero, view.selectCursor!.LocalPosition - view.realPosition[0]);
    }

    [Fact]
    public void The_market_summary_marks_goods_in_the_hold_and_stays_blank_for_a_planet_without_a_market()
    {
        var f = new NavScreensFixture();
        // Added before the view opens; with the starter load of iron ore this makes one green item
        // in each list.
        f.Game.shipInventory.Add(new InventoryItem(17, 10f, 1)); // diamonds, bought by the planet
        f.Random.Floats(0f, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);
        string[] items = ["Sell Item 1", "Sell Item 2", "Sell Item 3", "Buy Item 1", "Buy Item 2", "Buy Item 3"];

        Assert.Equal("Beta-1", f.Text("Planet Name"));
        Assert.Equal(["Iron Ore", "Medicine", "Gold", "Copper Ore", "Computer Parts", "Diamonds"], items.Select(f.Text));
        Assert.Equal([Color.Green, Color.White, Color.White, Color.White, Color.White, Color.Green],
            items.Select(i => f.Host.Find(i).Label!.Color));

        f.Host.MovePointer(PlanetPoint(f, 1));
        f.Host.Frame();
        f.Host.PressFrame();
        Assert.Equal("Beta-2", f.Text("Planet Name"));
        Assert.All(items, i => Assert.Equal("", f.Text(i)));
        Assert.Equal(Color.Green, f.Host.Find("Sell Item 1").Label!.Color); // colours are left as they were

        // Beta-2 has no market, so the button must not leave the view, neither at once nor a frame
        // later.
        f.Press("Orbit");
        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
        f.Host.Frame();
        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
    }

    [Fact]
    public void The_orbit_button_enters_orbit_round_a_planet_with_a_market()
    {
        var f = OpenBeta();
        f.Press("Orbit");
        Assert.Equal(ScreenNames.OpsControlPlanet, f.Host.Screen);
    }

    [Fact]
    public void A_star_without_planets_shows_only_the_star_and_the_orbit_button_does_nothing()
    {
        var f = new NavScreensFixture();
        f.Game.currentStar = f.Game.galaxy[Empty];
        // One value is enough: the start angle, with no planets to take steps.
        f.Random.Floats(3f);
        f.Host.Open(ScreenNames.NavControlSolar);

        Assert.Empty(View(f).planetSprites);
        Assert.Equal(Vector3.Zero, View(f).selectCursor!.LocalPosition);
        Assert.Equal("", f.Text("Planet Name"));
        f.Press("Orbit");
        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
    }

    [Fact]
    public void Markets_refill_at_every_opening_by_the_star_dates_gone_by()
    {
        var f = new NavScreensFixture();
        f.Host.Open(ScreenNames.NavControlGalaxy);
        f.Host.Click(f.Controller<Starfreight.Screens.NavControlGalaxy.NCGButtonEvents>().starSprites[Gamma]);
        // Two different orbits need no redraw, unlike a repeated number.
        f.Random.Ints(0, 1).Floats(0f, QuarterTurn, QuarterTurn);
        // Each date adds 2, so two dates take an offer from 100 to 104.
        f.Press("Jump"); // two star dates: a hundredth of 200 a date, on every offer
        var gamma = f.Game.galaxy[Gamma].planets;
        Assert.All(gamma, p => Assert.All(p.sellList.Concat(p.buyList), o => Assert.Equal(104, o.quantity)));
        Assert.All(gamma, p => Assert.Equal(2f, p.LastVisited));

        // Back at the same star date: nothing more.
        f.Press("Galaxy Map");
        f.Random.Floats(0f, QuarterTurn, QuarterTurn);
        f.Press("Jump");
        Assert.All(gamma, p => Assert.All(p.sellList.Concat(p.buyList), o => Assert.Equal(104, o.quantity)));

        // Out to Beta and back: four more star dates.
        f.Press("Galaxy Map");
        f.Host.Click(f.Controller<Starfreight.Screens.NavControlGalaxy.NCGButtonEvents>().starSprites[Beta]);
        f.Random.Floats(0f, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Press("Jump");
        f.Press("Galaxy Map");
        f.Host.Click(f.Controller<Starfreight.Screens.NavControlGalaxy.NCGButtonEvents>().starSprites[Gamma]);
        f.Random.Floats(0f, QuarterTurn, QuarterTurn);
        f.Press("Jump");
        // Three trips of two dates make 6. Gamma was last visited at 2, so it gains 4 x 2 and goes
        // from 104 to 112.
        Assert.Equal(6f, f.Game.starDate);
        Assert.All(gamma, p => Assert.All(p.sellList.Concat(p.buyList), o => Assert.Equal(112, o.quantity)));
        Assert.Equal(200, f.Game.galaxy[Beta].planets[0].sellList[0].quantity); // full stock stays full
    }

    /// <summary>
    /// The third value is what LastScene must hold after the press; the cargo hold and the trade
    /// log expect this view's own name there.
    /// </summary>
    [Theory]
    [InlineData("Galaxy Map", ScreenNames.NavControlGalaxy, "")]
    [InlineData("Cargo Hold", ScreenNames.OpsInventoryControl, ScreenNames.NavControlSolar)]
    [InlineData("Trade Log", ScreenNames.Log, ScreenNames.NavControlSolar)]
    public void The_view_buttons_open_their_screens_and_record_where_they_came_from(string button, string opens, string lastScene)
    {
        var f = OpenBeta();
        f.Press(button);
        Assert.Equal(opens, f.Host.Screen);
        Assert.Equal(lastScene, f.Game.LastScene);
    }
}
