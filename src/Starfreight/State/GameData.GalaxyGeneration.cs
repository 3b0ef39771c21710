using Starfreight.WorldGen;

namespace Starfreight.State;

/// <summary>The stars of a game, made by <see cref="GalaxyGeneration"/>.</summary>
public partial class GameData
{
    /// <summary><see cref="GalaxyGeneration.CreateGalaxy"/> into the galaxy, the ship at its middle star.</summary>
    public void CreateGalaxy(int n) => currentStar = GalaxyGeneration.CreateGalaxy(galaxy, n, Random);
}
