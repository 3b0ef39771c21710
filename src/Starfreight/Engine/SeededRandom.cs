namespace Starfreight.Engine;

/// <summary>A reproducible random source for play: the same seed gives the same galaxy.</summary>
public sealed class SeededRandom : IRandomSource
{
#pragma warning disable RS0030, CA5394 // the one place the BCL generator is wrapped; not for security
    private readonly System.Random _random;

    public SeededRandom(int seed) => _random = new System.Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => FloatSteps.ToRange(_random.Next(0, FloatSteps.Last + 1), min, max);
#pragma warning restore RS0030, CA5394
}
