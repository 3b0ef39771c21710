using System.Numerics;

namespace Starfreight.Engine;

/// <summary>Which of a set of points an arrow key leads to from where the selection is.</summary>
public static class Nearest
{
    /// <summary>The way an arrow key points on the canvas (y grows downwards); zero for other keys.</summary>
    public static Vector2 Way(Key key) => key switch
    {
        Key.Left => new Vector2(-1, 0),
        Key.Right => new Vector2(1, 0),
        Key.Up => new Vector2(0, -1),
        Key.Down => new Vector2(0, 1),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The index of the point nearest to <paramref name="from"/> that lies ahead along
    /// <paramref name="way"/>, or -1 when none does. Straying sideways counts double, so a point
    /// straight ahead wins over a closer one far off to the side.
    /// </summary>
    public static int InDirection(Vector2 from, IReadOnlyList<Vector2> points, Vector2 way)
    {
        ArgumentNullException.ThrowIfNull(points);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            var offset = points[i] - from;
            float along = Vector2.Dot(offset, way);
            if (along < 0.5f)
                continue;
            float aside = offset.X * way.Y - offset.Y * way.X;
            float score = along * along + 4 * aside * aside;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }
}
