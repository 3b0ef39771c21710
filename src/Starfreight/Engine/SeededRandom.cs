namespace Starfreight.Engine;

/// <summary>A reproducible random source for play: the same seed gives the same galaxy.</summary>
public sealed class SeededRandom : IRandomSource
{
    // 2^24 steps: every float a draw can produce is exact, and t == 1 is reachable,
    // so a float range includes its upper end.
    private const int FloatSteps = 1 << 24;

#pragma warning disable RS0030, CA5394 // the one place the BCL generator is wrapped; not for security
    private readonly System.Random _random;

    public SeededRandom(int seed) => _random = new System.Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        float t = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        float value = min + (max - min) * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
#pragma warning restore RS0030, CA5394
}
