using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.NavControlSolar;
using static Starfreight.Screens.NavControlSolar.PlanetLabelLayout;

namespace Starfreight.Tests.Screens;

/// <summary>The placing of the planets' labels as geometry alone, on small made-up views.</summary>
public class PlanetLabelLayoutTests
{
    private static readonly Vector2 Wide = new(110, 20);
    private static readonly Vector2 Narrow = new(10, 20);

    [Fact]
    public void Where_both_long_labels_cannot_stand_clear_the_inner_planet_takes_its_brief_one()
    {
        // A small view: a label nearly as wide as the view fits only centred above or below its planet.
        // Below the inner planet is the star, above the outer one the view's edge, and the room
        // between them takes one long label, not two.
        var around = new Surroundings([new(60, 80), new(60, 30)], new Vector2(60, 100), StarReach: 5, BracketReach: 10, new Rect(0, 0, 120, 120));

        var placed = Place(around, [new Wording(Wide, Narrow), new Wording(Wide, Narrow)]);

        Assert.Equal([true, false], placed.Select(p => p.Brief));
        Assert.Equal([Narrow, Wide], placed.Select(p => new Vector2(p.Rect.Width, p.Rect.Height)));
        Assert.False(Overlapping(placed[0].Rect, placed[1].Rect), $"{placed[0].Rect} and {placed[1].Rect} overlap");
    }

    [Fact]
    public void A_label_with_room_on_the_side_facing_the_star_stands_there_level_with_its_planet()
    {
        var around = new Surroundings([new(300, 100)], new Vector2(100, 100), StarReach: 20, BracketReach: 25, new Rect(0, 0, 400, 200));

        var placed = Assert.Single(Place(around, [new Wording(Wide, Narrow)]));

        Assert.False(placed.Brief);
        Assert.Equal(TextAlign.Right, placed.Align);
        Assert.Equal(new Vector2(300 - 25 - Gap - Wide.X / 2, 100), placed.Rect.Center);
    }

    private static bool Overlapping(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
