using Starfreight.WorldGen;

namespace Starfreight.State;

/// <summary>The current star's orbits, drawn and sorted by <see cref="OrbitAssignment"/>.</summary>
public partial class GameData
{
    /// <summary><see cref="OrbitAssignment.AssignOrbits"/> of the current star, from the store's random source.</summary>
    public void AssignOrbits() => OrbitAssignment.AssignOrbits(Ship.CurrentStarOrThrow(), Random);

    /// <summary><see cref="OrbitAssignment.SortOrbits"/> of the current star.</summary>
    public void SortOrbits() => OrbitAssignment.SortOrbits(Ship.CurrentStarOrThrow());
}
