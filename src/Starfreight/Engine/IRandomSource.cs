namespace Starfreight.Engine;

/// <summary>
/// The game's one random source. The order of draws is part of the game's behaviour,
/// so generation takes it as a parameter and tests replay it with <see cref="ScriptedRandom"/>.
/// </summary>
public interface IRandomSource
{
    /// <summary>An integer from [min, max): the upper bound never comes out.</summary>
    int Range(int min, int max);

    /// <summary>A float from [min, max]: both ends can come out.</summary>
    float Range(float min, float max);
}
