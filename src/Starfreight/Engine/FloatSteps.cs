namespace Starfreight.Engine;

/// <summary>
/// How a seeded source turns one whole-number draw into a float of [min, max]: 2^24 + 1 evenly
/// spaced steps, step 0 at min and the last at max, so both ends can come out; a step's share of
/// the range, step / 2^24, is exact in a float. The classic game's seeds and the charters' codes
/// both name galaxies through this arithmetic, so it never changes.
/// </summary>
internal static class FloatSteps
{
    /// <summary>The top step; a draw takes one of 0 to <see cref="Last"/>, both included.</summary>
    public const int Last = 1 << 24;

    /// <summary>
    /// The float at <paramref name="step"/>: min and max themselves at the two ends, where
    /// min + (max − min) could round away from max when the two differ greatly in size; between
    /// them min + (max − min) · (step / 2^24), each operation in 32-bit float, clamped to the range
    /// so rounding never steps outside it.
    /// </summary>
    public static float ToRange(int step, float min, float max)
    {
        if (step == 0)
            return min;
        if (step == Last)
            return max;
        float t = step / (float)Last;
        float value = min + (max - min) * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
}
