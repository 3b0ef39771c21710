namespace Starfreight.Engine;

/// <summary>
/// A random source whose every draw is fixed by the code below, not by the platform, so that a
/// charter's galaxy code names the same galaxy on every machine and every later version of the
/// game. Nothing here may change: a change renames every galaxy of every code.
/// <para>
/// Seeding: a 64-bit seed s feeds SplitMix64, whose first two outputs are PCG32's initial state
/// and stream. Each SplitMix64 output adds 0x9E3779B97F4A7C15 to s, then returns z ^ (z >> 31)
/// where z = (s ^ (s >> 30)) · 0xBF58476D1CE4E5B9, then z = (z ^ (z >> 27)) · 0x94D049BB133111EB
/// (all modulo 2^64). PCG32 starts with state 0 and increment (stream &lt;&lt; 1) | 1, steps once, adds the
/// initial state and steps again.
/// </para>
/// <para>
/// Each 32-bit output (PCG32, XSH-RR): the state steps to state · 6364136223846793005 + increment
/// (modulo 2^64) and the output is the old state's ((old ^ (old >> 18)) >> 27), taken as 32 bits
/// and rotated right by the old state's top five bits.
/// </para>
/// <para>
/// An integer of [min, max) takes outputs x until the low 32 bits of x · (max − min) are at least
/// 2^32 mod (max − min), then is min plus the high 32 bits of that product: every value of the
/// range is equally likely (the rejection removes the extra products that would favour some).
/// An empty range (max ≤ min) gives min and draws nothing, as the classic game's source does.
/// A float of [min, max] is one such integer draw of the 2^24 + 1 steps of <see cref="FloatSteps"/>.
/// </para>
/// </summary>
public sealed class Pcg32Random : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005;

    private ulong _state;
    private readonly ulong _increment;

    public Pcg32Random(ulong seed)
        : this(SplitMix64(ref seed), SplitMix64(ref seed))
    {
    }

    /// <summary>PCG32 started from its own initial state and stream, as its authors' reference seeds it.</summary>
    internal Pcg32Random(ulong initialState, ulong stream)
    {
        _increment = (stream << 1) | 1;
        Step();
        _state += initialState;
        Step();
    }

    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)Below((uint)((long)max - min)));

    public float Range(float min, float max) => FloatSteps.ToRange((int)Below(FloatSteps.Last + 1), min, max);

    /// <summary>The next 32-bit output.</summary>
    internal uint Next()
    {
        ulong old = Step();
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return uint.RotateRight(xorShifted, rotation);
    }

    /// <summary>
    /// Scales output <paramref name="x"/> into [0, <paramref name="range"/>): false when x is one of
    /// the outputs the draw must refuse so that no value comes out more often than another.
    /// </summary>
    internal static bool TryScale(uint x, uint range, out uint value)
    {
        ulong product = (ulong)x * range;
        value = (uint)(product >> 32);
        uint low = (uint)product;
        // 2^32 mod range, computed only when it can matter, since it is below range.
        return low >= range || low >= (0u - range) % range;
    }

    internal static ulong SplitMix64(ref ulong state)
    {
        unchecked
        {
            ulong z = state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }
    }

    private uint Below(uint range)
    {
        uint value;
        while (!TryScale(Next(), range, out value))
        {
        }
        return value;
    }

    /// <summary>Steps the state and returns the state it left.</summary>
    private ulong Step()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        return old;
    }
}
