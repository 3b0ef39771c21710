using Starfreight.Engine;
using Starfreight.State;
using Starfreight.WorldGen;

namespace Starfreight.Economy;

/// <summary>What entering a star does to the world: its planets get their orbits on the first visit, and every market there is brought up to today.</summary>
internal static class Arrival
{
    /// <summary>Enters <paramref name="star"/> on star date <paramref name="starDate"/>; only a first entry draws, its orbits.</summary>
    public static void ArriveAt(StarData star, float starDate, IRandomSource random)
    {
        OrbitAssignment.AssignOrbits(star, random);
        foreach (var planet in star.planets)
        {
            if (planet.sellList.Count > 0)
                Replenishment.UpdateQuantities(planet, starDate);
        }
    }
}
