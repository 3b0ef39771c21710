using System.Numerics;
using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Results;

/// <summary>
/// Credits over star dates as play made them: a step line that moves right at a jump (time
/// passes, the credits stay) and up or down at a trade (the credits change, the date stays). Its
/// points are (star date, credits): the opening, then each corner the moves make, ending where the
/// last move left the ship.
/// </summary>
public static class CreditsCurve
{
    public static IReadOnlyList<Vector2> Of(IReadOnlyList<CharterMove> moves, float openingCredits)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var points = new List<Vector2> { new(0, openingCredits) };
        foreach (var move in moves)
        {
            var last = points[^1];
            if (move.StarDate != last.X)
                points.Add(new Vector2(move.StarDate, last.Y));
            if (move.Credits != last.Y)
                points.Add(new Vector2(move.StarDate, move.Credits));
        }
        return points;
    }

    /// <summary>The most credits a curve reaches.</summary>
    public static float Highest(IReadOnlyList<Vector2> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        float most = 0;
        foreach (var point in curve)
            most = MathF.Max(most, point.Y);
        return most;
    }

    /// <summary>
    /// The top of a graph's credits axis for <paramref name="most"/> credits: the next 1, 2 or 5
    /// times a power of ten at or above it, so that its halves and fifths are round figures.
    /// </summary>
    public static float AxisTop(float most)
    {
        if (!(most > 1))
            return 1;
        float power = MathF.Pow(10, MathF.Floor(MathF.Log10(most)));
        foreach (float step in (ReadOnlySpan<float>)[1, 2, 5, 10])
        {
            if (step * power >= most)
                return step * power;
        }
        return 10 * power;
    }
}
