using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>A jump: what it costs (time only, one star date per 200 map units of straight-line distance) and where it leaves the ship.</summary>
internal static class Travel
{
    /// <summary>One star date buys this many map units of travel.</summary>
    private const float UnitsPerStarDate = 200f;

    /// <summary>Straight-line distance in 32-bit floats, one star date per 200 map units.</summary>
    public static float JumpCost(StarData from, StarData to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        float dx = (float)from.XPos - (float)to.XPos;
        float dy = (float)from.YPos - (float)to.YPos;
        return MathF.Sqrt(dx * dx + dy * dy) / UnitsPerStarDate;
    }

    /// <summary>The jump itself: the ship is at <paramref name="to"/>, round its first planet, <paramref name="cost"/> star dates later.</summary>
    public static void Jump(Ship ship, StarData to, float cost)
    {
        ArgumentNullException.ThrowIfNull(ship);
        ship.currentStar = to;
        ship.starDate += cost;
        ship.currentPlanet = 0;
    }
}
