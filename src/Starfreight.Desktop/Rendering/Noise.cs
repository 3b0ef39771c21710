using System.Numerics;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Smooth value noise for the painted surfaces and the starfield. It is cosmetic and hashes
/// its own inputs: it never draws from the game's random source, whose order is behaviour.
/// </summary>
internal static class Noise
{
    public static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352dU;
        x ^= x >> 15;
        x *= 0x846ca68bU;
        x ^= x >> 16;
        return x;
    }

    /// <summary>A number in [0, 1) fixed by the two inputs.</summary>
    public static float Unit(int seed, int index) =>
        (Hash((uint)seed * 0x9E3779B9U ^ Hash((uint)index)) & 0xFFFFFF) / (float)0x1000000;

    public static float Value(Vector3 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Smooth(p.X - x0), fy = Smooth(p.Y - y0), fz = Smooth(p.Z - z0);
        float Corner(int dx, int dy, int dz) => Lattice(x0 + dx, y0 + dy, z0 + dz, seed);
        float x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), fx);
        float x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), fx);
        float x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), fx);
        float x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>Several octaves of noise, each twice as fine and half as strong; about 0 to 1.</summary>
    public static float Fractal(Vector3 p, int seed, int octaves = 5)
    {
        float sum = 0, amplitude = 0.5f, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += amplitude * Value(p, seed + i * 17);
            total += amplitude;
            p *= 2.03f;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Thin bright lines where the noise crosses its middle: cracks and ridges.</summary>
    public static float Ridges(Vector3 p, int seed) => MathF.Pow(1f - MathF.Abs(2f * Fractal(p, seed, 4) - 1f), 6f);

    private static float Lattice(int x, int y, int z, int seed) =>
        (Hash((uint)x * 73856093U ^ (uint)y * 19349663U ^ (uint)z * 83492791U ^ (uint)seed * 2654435761U) & 0xFFFF) / 65535f;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
