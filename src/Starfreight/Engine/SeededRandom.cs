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

    public float Range(float min, float max) => FromStep(_random.Next(0, FloatSteps + 1), min, max);
#pragma warning restore RS0030, CA5394

    /// <summary>The float for one of the evenly spaced steps from min (step 0) to max (the last step).</summary>
    internal static float FromStep(int step, float min, float max)
    {
        float t = step / (float)FloatSteps;
        float value = min + (max - min) * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    internal const int LastStep = FloatSteps;
}
