using Starfreight.WorldGen;

namespace Starfreight.State;

/// <summary>The current star's orbits, drawn and sorted by <see cref="OrbitAssignment"/>.</summary>
public partial class GameData
{
    /// <summary><see cref="OrbitAssignment.AssignOrbits"/> of the current star, from the store's random source (in a charter, the star's own stream).</summary>
    public void AssignOrbits()
    {
        var star = Ship.CurrentStarOrThrow();
        OrbitAssignment.AssignOrbits(star, OrbitDraws(star));
    }

    /// <summary><see cref="OrbitAssignment.SortOrbits"/> of the current star.</summary>
    public void SortOrbits() => OrbitAssignment.SortOrbits(Ship.CurrentStarOrThrow());
}
