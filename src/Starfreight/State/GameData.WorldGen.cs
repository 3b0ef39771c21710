using Starfreight.WorldGen;

namespace Starfreight.State;

/// <summary>Generation of the world; its rules are WorldGen's.</summary>
public partial class GameData
{
    /// <inheritdoc cref="GalaxyGeneration.CreateGalaxy"/>
    public void CreateGalaxy(int n) => GalaxyGeneration.CreateGalaxy(this, n);

    /// <inheritdoc cref="OrbitAssignment.AssignOrbits"/>
    public void AssignOrbits() => OrbitAssignment.AssignOrbits(this);

    /// <inheritdoc cref="OrbitAssignment.SortOrbits"/>
    public void SortOrbits() => OrbitAssignment.SortOrbits(this);

    /// <inheritdoc cref="NewGameSetup.StartNewGame"/>
    public void StartNewGame() => NewGameSetup.StartNewGame(this);
}
