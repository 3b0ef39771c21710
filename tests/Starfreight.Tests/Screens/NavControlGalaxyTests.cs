/*
 * Drives the galaxy map through a headless host and checks star selection, the price of a jump and
 * what the jump does to the store. Tests open the map on the fixture's four stars with Beta
 * current, aim at a marker by its canvas position, then read the labels, the controller's fields
 * and the game. Selecting a star sets only what is shown and the cost; star date, current star and
 * planet change when Jump is pressed. A successful jump opens the solar view, which draws random
 * numbers as it opens, so those must be queued before the press.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests never overlap with
/// another class in the same collection.
/// </summary>
[Collection(StoreCollection.Name)]
public class NavControlGalaxyTests
{
    private static NavScreensFixture OpenMap() => On(ScreenNames.NavControlGalaxy);

    /// <summary>
    /// Markers share the index of the galaxy list, so the fixture's star constants pick both the
    /// marker and its StarData.
    /// </summary>
    private static Node Marker(NavScreensFixture f, int star) => f.Controller<NCGButtonEvents>().starSprites[star];

    /// <summary>
    /// One click is enough here: the map selects in the very frame the pointer arrives, where the
    /// solar view needs its target armed first.
    /// </summary>
    private static void ClickStar(NavScreensFixture f, int star) => f.Host.Click(Marker(f, star));

    [Fact]
    public void The_map_opens_on_the_current_star_with_nothing_to_pay()
    {
        var f = OpenMap();
        var map = f.Controller<NCGButtonEvents>();

        Assert.Equal(["StarDate: 0.0", "Credits: 100", "Inventory: 100.0", "Inv Space: 400.0"],
            [f.Text("starDate"), f.Text("credits"), f.Text("inventorySpace"), f.Text("availableCargoSpace")]);
        Assert.Equal(["Beta", "RedGiant", "3"], [f.Text("Current Name"), f.Text("Current Class"), f.Text("Current Planets")]);
        Assert.Equal(["Beta", "RedGiant", "3"], [f.Text("Selected Name"), f.Text("Selected Class"), f.Text("Selected Planets")]);
        Assert.Equal("0.0", f.Text("Jump Cost"));

        // Markers are named by galaxy index with a trailing blank, at the star's position less 400.
        Assert.Equal(["0 ", "1 ", "2 ", "3 "], map.starSprites.Select(m => m.Name));
        Assert.All(map.starSprites, m => Assert.Same(map.mapPanel, m.Parent));
        // Beta's stored position is (100, 300), and 100 - 400 = -300 and 300 - 400 = -100.
        Assert.Equal(new Vector3(-300, -100, 0), map.starSprites[Beta].LocalPosition);
        Assert.Equal(new Vector3(-60, 220, 0), map.starSprites[Gamma].LocalPosition);
        Assert.Same(map.starSprites[Beta], map.selected);
        Assert.Same(f.Game.currentStar, map.selectedStar);

        // Both cursors on the current star; the current-location one is green.
        Assert.Equal(new Vector3(-300, -100, 0), map.selectCursor!.LocalPosition);
        Assert.Equal(new Vector3(-300, -100, 0), map.currentLocationCursor!.LocalPosition);
        Assert.Equal(Color.Green, map.currentLocationCursor.Sprite!.Color);
        Assert.NotEqual(Color.Green, map.selectCursor.Sprite!.Color);
        // The cursor lies over the selected marker, so a collider on it could take the hit meant
        // for the star.
        Assert.Null(map.selectCursor.Collider);
    }

    [Fact]
    public void The_whole_galaxy_fits_the_map_area()
    {
        var f = OpenMap();
        var camera = f.Controller<NCGButtonEvents>().mCamera;
        // A stored coordinate of 870, the largest used in the jump cost cases, lands at 870 - 400
        // = 470; the corners reach that far on both sides of the centre.
        foreach (var corner in new[] { new Vector3(-470, -470, 0), new Vector3(470, 470, 0), new Vector3(-470, 470, 0) })
        {
            var at = camera.WorldToCanvas(corner);
            Assert.True(camera.Viewport.Contains(at), $"{corner} shows at {at}, outside the map {camera.Viewport}");
        }
    }

    [Fact]
    public void Jumping_at_once_stays_at_the_current_star_for_free()
    {
        var f = OpenMap();
        // A planet other than 0, because a jump to another star resets the planet to 0 and a free
        // one must not.
        f.Game.currentPlanet = 2;
        f.Random.Floats(0f, 2f, 2f, 2f); // the solar view's angles at Beta

        f.Press("Jump");

        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
        Assert.Equal(0f, f.Game.starDate);
        Assert.Equal(2, f.Game.currentPlanet);
    }

    [Fact]
    public void A_jump_of_400_map_units_costs_two_star_dates_and_lands_at_the_first_planet()
    {
        var f = OpenMap();
        f.Game.starDate = 3.5f;
        f.Game.currentPlanet = 2;

        // From Beta (100, 300) to Gamma (340, 620) is 240 across and 320 up, so 400 units, and 400
        // / 200 = 2.0.
        ClickStar(f, Gamma);
        Assert.Equal(["Gamma", "Binary", "2", "2.0"],
            [f.Text("Selected Name"), f.Text("Selected Class"), f.Text("Selected Planets"), f.Text("Jump Cost")]);
        Assert.Equal(new Vector3(-60, 220, 0), f.Controller<NCGButtonEvents>().selectCursor!.LocalPosition);
        Assert.Equal(new Vector3(-300, -100, 0), f.Controller<NCGButtonEvents>().currentLocationCursor!.LocalPosition);

        f.Random.Ints(0, 1).Floats(0f, 2f, 2f); // the solar view's orbits and angles at Gamma
        f.Press("Jump");

        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
        Assert.Same(f.Game.galaxy[Gamma], f.Game.currentStar);
        // The cost is added to the date: 3.5 + 2.0 = 5.5, which a float holds exactly.
        Assert.Equal(5.5f, f.Game.starDate);
        Assert.Equal(0, f.Game.currentPlanet);
    }

    [Theory]
    [InlineData(100, 300, 300, 300, "1.0")] // one grid cell
    [InlineData(0, 0, 70, 70, "0.5")]       // 98.99 units
    [InlineData(730, 870, 0, 0, "5.7")]     // 1138.5 units, corner to corner
    public void The_jump_cost_is_the_distance_over_200_shown_with_one_decimal(int x0, int y0, int x1, int y1, string shown)
    {
        // The fixture is built by hand so that the stars can be moved before the map opens and
        // lays out its markers.
        var f = new NavScreensFixture();
        (f.Game.galaxy[Beta].XPos, f.Game.galaxy[Beta].YPos) = (x0, y0);
        (f.Game.galaxy[Alpha].XPos, f.Game.galaxy[Alpha].YPos) = (x1, y1);
        f.Host.Open(ScreenNames.NavControlGalaxy);

        ClickStar(f, Alpha);

        // The same float arithmetic as the expected cost needs, so the comparison can be exact.
        // The label rounds: 98.99 / 200 = 0.495 shows as "0.5".
        float dx = (float)x0 - x1, dy = (float)y0 - y1;
        Assert.Equal(MathF.Sqrt(dx * dx + dy * dy) / 200f, f.Controller<NCGButtonEvents>().jumpCost);
        Assert.Equal(shown, f.Text("Jump Cost"));
    }

    [Fact]
    public void Clicking_the_current_star_costs_nothing_and_the_jump_keeps_the_planet()
    {
        var f = OpenMap();
        f.Game.currentPlanet = 1;
        // Beta is already the selected marker at opening and a click on it would be ignored, so
        // another star has to be chosen first.
        ClickStar(f, Gamma);

        ClickStar(f, Beta);
        Assert.Equal(["Beta", "0.0"], [f.Text("Selected Name"), f.Text("Jump Cost")]);
        f.Random.Floats(0f, 2f, 2f, 2f);
        f.Press("Jump");

        Assert.Equal(ScreenNames.NavControlSolar, f.Host.Screen);
        Assert.Equal((0f, 1), (f.Game.starDate, f.Game.currentPlanet));
    }

    [Fact]
    public void Only_a_press_over_a_new_marker_selects()
    {
        var f = OpenMap();
        // Resting on Gamma for three frames without a press must leave the selection on Beta.
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Marker(f, Gamma)));
        f.Host.Frames(3);
        Assert.Equal("Beta", f.Text("Selected Name"));

        ClickStar(f, Gamma);
        Assert.Equal("2.0", f.Text("Jump Cost"));

        // The same marker again changes nothing, even with the star moved under it.
        f.Game.galaxy[Gamma].XPos = 100;
        // Gamma now stands at (100, 620), 320 units from Beta, so a cost worked out afresh would
        // read 1.6 instead of 2.0.
        ClickStar(f, Gamma);
        Assert.Equal("2.0", f.Text("Jump Cost"));
    }

    [Fact]
    public void A_star_without_planets_cannot_be_flown_to()
    {
        var f = OpenMap();
        ClickStar(f, Empty);
        Assert.Equal(["Empty", "0"], [f.Text("Selected Name"), f.Text("Selected Planets")]);

        // The star can be selected and shown, but Jump refuses it: no screen opens, no star date
        // is spent and Beta stays current.
        f.Press("Jump");

        Assert.Equal(ScreenNames.NavControlGalaxy, f.Host.Screen);
        Assert.Same(f.Game.galaxy[Beta], f.Game.currentStar);
        Assert.Equal(0f, f.Game.starDate);
    }

    [Theory]
    [InlineData(TouchPhase.Began, Gamma)]      // the later touch that began decides
    [InlineData(TouchPhase.Moved, Empty)]      // a touch already down does not
    [InlineData(TouchPhase.Stationary, Empty)]
    public void Among_touches_the_last_to_begin_in_the_frame_aims_the_press(TouchPhase secondPhase, int chosen)
    {
        var f = OpenMap();
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Marker(f, Alpha))); // the pointer's ray is overridden
        // The press is set by hand because a touch alone does not count as one; the touches only
        // decide where it is aimed.
        f.Host.Input.PrimaryPressed = true;

        f.Host.Touch(
            new Touch(0, HeadlessHost.CanvasPointOf(Marker(f, Empty)), TouchPhase.Began),
            new Touch(1, HeadlessHost.CanvasPointOf(Marker(f, Gamma)), secondPhase));

        Assert.Equal(f.Game.galaxy[chosen].name, f.Text("Selected Name"));
    }

    [Fact]
    public void A_touch_without_a_press_selects_nothing()
    {
        var f = OpenMap();
        // Tap reports the touch without setting the primary press, so the map has nothing to act
        // on.
        f.Host.Tap(HeadlessHost.CanvasPointOf(Marker(f, Gamma)));
        Assert.Equal("Beta", f.Text("Selected Name"));
    }

    [Fact]
    public void A_hit_that_names_no_star_moves_the_cursor_and_nothing_else()
    {
        var f = OpenMap();
        var map = f.Controller<NCGButtonEvents>();
        // The name is no galaxy index, so no star can be found from it. It hangs from the map
        // panel and has a collider, so the press still hits it, well away from the four markers.
        var stray = f.Host.Screens.Active!.CreateNode("comet", map.mapPanel);
        stray.LocalPosition = new Vector3(300, -300, 0);
        stray.AddCollider(20);

        f.Host.Click(stray);

        Assert.Same(stray, map.selected);
        Assert.Equal(new Vector3(300, -300, 0), map.selectCursor!.LocalPosition);
        // The star and its cost stay Beta's although the selected node is now the stray one.
        Assert.Same(f.Game.galaxy[Beta], map.selectedStar);
        Assert.Equal(["Beta", "0.0"], [f.Text("Selected Name"), f.Text("Jump Cost")]);
    }

    /// <summary>
    /// The first two screens record the map as the last scene; Save and Exit leaves the record
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("Cargo Hold", ScreenNames.OpsInventoryControl, ScreenNames.NavControlGalaxy)]
    [InlineData("Trade Log", ScreenNames.Log, ScreenNames.NavControlGalaxy)]
    [InlineData("Save and Exit", ScreenNames.SaveExitScore, "")]
    public void The_map_buttons_open_their_screens_and_record_where_they_came_from(string button, string opens, string lastScene)
    {
        var f = OpenMap();
        f.Press(button);
        Assert.Equal(opens, f.Host.Screen);
        Assert.Equal(lastScene, f.Game.LastScene);
    }
}
