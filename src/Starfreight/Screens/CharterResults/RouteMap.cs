using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.CharterResults;

/// <summary>A small map of the galaxy, every star a dot, and a route drawn over it from star to star.</summary>
public static class RouteMap
{
    /// <summary>The square of map units every star lies within.</summary>
    private const float GalaxyExtent = Limits.HighestPosition - Limits.LowestPosition;

    /// <summary>Where a star falls in a square box <paramref name="side"/> pixels across.</summary>
    public static Vector2 PointOf(StarData star, float side)
    {
        ArgumentNullException.ThrowIfNull(star);
        return new Vector2((star.XPos - Limits.LowestPosition) / GalaxyExtent * side, side - (star.YPos - Limits.LowestPosition) / GalaxyExtent * side);
    }

    /// <summary>Draws the galaxy in <paramref name="box"/> and the route through <paramref name="stars"/>, galaxy indices in the order flown.</summary>
    public static void Draw(Scene scene, Node box, List<StarData> galaxy, IReadOnlyList<int> stars, Color color)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(galaxy);
        ArgumentNullException.ThrowIfNull(stars);
        float side = MathF.Min(box.Size.X, box.Size.Y);
        foreach (var star in galaxy)
            UiKit.Shape(scene, box, "Map Star", PointOf(star, side), new SpriteImage(SpriteShape.Disc, 7), Theme.StarColor(star.starClass) with { A = 0.7f });
        for (int i = 1; i < stars.Count; i++)
            UiKit.Line(scene, box, "Route Leg", PointOf(galaxy[stars[i - 1]], side), PointOf(galaxy[stars[i]], side), 2, color);
        if (stars.Count > 0)
        {
            UiKit.Shape(scene, box, "Route Start", PointOf(galaxy[stars[0]], side), new SpriteImage(SpriteShape.Ring, 16), color);
            UiKit.Shape(scene, box, "Route End", PointOf(galaxy[stars[^1]], side), new SpriteImage(SpriteShape.Cursor, 22), Theme.Highlight);
        }
    }
}
