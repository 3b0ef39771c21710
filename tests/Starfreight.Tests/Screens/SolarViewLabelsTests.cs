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
    private const float QuarterTurn = 1.5707964f;

    private static NavScreensFixture Open(int star, int[] orbits, float start = 0.3f)
    {
        var f = new NavScreensFixture();
        var here = f.Game.currentStar = f.Game.galaxy[star];
        here.planets.RemoveRange(orbits.Length, here.planets.Count - orbits.Length);
        here.numOfPlanets = orbits.Length;
        for (int i = 0; i < orbits.Length; i++)
            here.planets[i].orbit = orbits[i];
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
            Assert.Equal(planetAt.Y, labelAt.Y, 0.01f);
            Assert.True(Math.Sign(labelAt.X - planetAt.X) == Math.Sign(centre.X - planetAt.X), $"planet {i + 1}'s label is on the outer side");
            Assert.InRange(MathF.Abs(labelAt.X - planetAt.X), 36f, 160f);
        }
        Assert.Equal(["1", "2 \u00b7 no market", "3"], view.planetSprites.Select(m => m.FindChild(NCSButtonEvents.PlanetLabelName)!.Label!.Text));
        Assert.Equal([Theme.Text, Theme.DimText, Theme.Text], view.planetSprites.Select(m => m.FindChild(NCSButtonEvents.PlanetLabelName)!.Label!.Color));
    }

    [Theory]
    [InlineData(1, "No market on this planet", ScreenNames.NavControlSolar)]
    [InlineData(2, "", ScreenNames.OpsControlPlanet)]
    public void Enter_orbit_at_a_planet_without_a_market_says_so_and_stays(int planet, string told, string opens)
    {
        var f = new NavScreensFixture();
        f.Game.currentPlanet = planet;
        f.Random.Floats(0f, QuarterTurn, QuarterTurn, QuarterTurn);
        f.Host.Open(ScreenNames.NavControlSolar);
        var notice = f.Host.Find("Notice").GetBehaviour<Notice>()!;

        f.Press("Orbit");

        Assert.Equal(opens, f.Host.Screen);
        if (told.Length > 0)
        {
            Assert.True(notice.Showing);
            Assert.Equal(told, f.Text("Notice Text"));
            Assert.Empty(f.Host.Log.Lines);
        }
    }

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
        Assert.Equal(camera.Viewport.Width / 2 - 24, fromStar, 0.5f);
        // On the screen a planet is 30 pixels across, the star 48 and the cursor 49.5, whatever the scale.
        Assert.All(view.planetSprites, m => Assert.Equal(30f, m.Sprite!.Image!.Size * m.WorldScale.X * camera.Zoom, 0.01f));
        // A planet's number is set at its own size, whatever the scale.
        Assert.All(view.planetSprites, m => Assert.Equal(1f, m.FindChild(NCSButtonEvents.PlanetLabelName)!.WorldScale.Y, 0.001f));
        Assert.Equal(48f, view.sun.Sprite!.Image!.Size * view.sun.WorldScale.X * camera.Zoom, 0.01f);
        Assert.Equal(49.5f, view.selectCursor!.Sprite!.Image!.Size * view.selectCursor.WorldScale.X * camera.Zoom, 0.01f);

        // The pointer still picks the outermost planet within its 18 pixels, and only there.
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(view.planetSprites[outer]) + new Vector2(19, 0));
        f.Host.Frame();
        f.Host.PressFrame();
        Assert.Equal(0, f.Game.currentPlanet);
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(view.planetSprites[outer]) + new Vector2(17, 0));
        f.Host.Frame();
        f.Host.PressFrame();
        Assert.Equal(outer, f.Game.currentPlanet);
    }
}
