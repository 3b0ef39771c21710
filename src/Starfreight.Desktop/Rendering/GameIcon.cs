using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The game's icon, painted in code like everything else it shows: a blue-green world on a
/// tilted orbit ring, with a bright star beside it, on a round patch of night sky.
/// </summary>
internal static class GameIcon
{
    private const int Terran = 4;
    private static readonly Vector3 SkyTop = new(0.06f, 0.10f, 0.24f);
    private static readonly Vector3 SkyBottom = new(0.01f, 0.02f, 0.07f);
    private static readonly Vector3 RingColour = new(0.55f, 0.78f, 1.00f);
    private static readonly Vector3 StarColour = new(1.00f, 0.92f, 0.70f);
    private const float RingTilt = -0.35f;

    /// <summary>The icon, size by size pixels, top row first; any thread may paint it.</summary>
    public static RColor[] Paint(int size)
    {
        int planetSize = (int)MathF.Round(size * 0.56f);
        var planet = PlanetSurfaces.Paint(Terran, planetSize);
        float half = size / 2f, planetCorner = (size - planetSize) / 2f;
        var pixels = new RColor[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Coordinates in [-1, 1] from the centre, y downwards; one pixel is 1/half.
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                var colour = Vector4.Zero;
                colour = Over(colour, Sky(p, half));
                var (ring, front) = Ring(p, half);
                if (!front)
                    colour = Over(colour, ring);
                var (px, py) = ((int)(x - planetCorner), (int)(y - planetCorner));
                if (px >= 0 && py >= 0 && px < planetSize && py < planetSize)
                    colour = Over(colour, Unpack(planet[py * planetSize + px]));
                if (front)
                    colour = Over(colour, ring);
                colour = Add(colour, Star(p, half));
                pixels[y * size + x] = Pack(colour);
            }
        }
        return pixels;
    }

    /// <summary>The round sky: a gradient with a soft edge one pixel wide and a few faint stars.</summary>
    private static Vector4 Sky(Vector2 p, float half)
    {
        float r = p.Length();
        float edge = Math.Clamp((0.98f - r) * half, 0f, 1f);
        var sky = Vector3.Lerp(SkyTop, SkyBottom, (p.Y + 1f) / 2f);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2(Noise.Unit(17, i * 2) * 1.6f - 0.8f, Noise.Unit(17, i * 2 + 1) * 1.6f - 0.8f);
            float d = (p - at).Length() * half;
            sky += new Vector3(0.7f) * MathF.Max(0f, 1f - d / 1.4f);
        }
        return new Vector4(Vector3.Min(sky, Vector3.One), edge);
    }

    /// <summary>The orbit ring, a thin tilted ellipse; whether this part of it passes in front of the world.</summary>
    private static (Vector4 Colour, bool Front) Ring(Vector2 p, float half)
    {
        float cos = MathF.Cos(RingTilt), sin = MathF.Sin(RingTilt);
        var q = new Vector2(p.X * cos + p.Y * sin, -p.X * sin + p.Y * cos);
        const float a = 0.86f, b = 0.26f;
        float e = MathF.Sqrt(q.X * q.X / (a * a) + q.Y * q.Y / (b * b));
        // The distance from the ellipse, in pixels, is about (e - 1) times its half-axis there.
        float pixels = MathF.Abs(e - 1f) * b * half;
        float alpha = Math.Clamp(1.6f - pixels, 0f, 1f) * 0.9f;
        return (new Vector4(RingColour, alpha), q.Y > 0f);
    }

    /// <summary>A bright star to the upper right: a soft core with four thin rays, as light added on.</summary>
    private static Vector3 Star(Vector2 p, float half)
    {
        var d = (p - new Vector2(0.56f, -0.56f)) * half / (half * 0.22f);
        float core = MathF.Exp(-d.LengthSquared() * 9f);
        float rays = (MathF.Exp(-d.Y * d.Y * 900f) + MathF.Exp(-d.X * d.X * 900f)) * MathF.Max(0f, 1f - d.Length());
        return StarColour * (core + 0.8f * rays);
    }

    private static Vector4 Over(Vector4 under, Vector4 over)
    {
        float alpha = over.W + under.W * (1f - over.W);
        if (alpha <= 0f)
            return Vector4.Zero;
        var rgb = (new Vector3(over.X, over.Y, over.Z) * over.W + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - over.W)) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static Vector4 Add(Vector4 colour, Vector3 light)
    {
        float strength = MathF.Min(1f, MathF.Max(light.X, MathF.Max(light.Y, light.Z)));
        var rgb = Vector3.Min(new Vector3(colour.X, colour.Y, colour.Z) * colour.W + light, Vector3.One);
        float alpha = MathF.Max(colour.W, strength);
        return alpha <= 0f ? Vector4.Zero : new Vector4(Vector3.Min(rgb / alpha, Vector3.One), alpha);
    }

    private static Vector4 Unpack(RColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static RColor Pack(Vector4 c) => new Engine.Color(c.X, c.Y, c.Z, c.W).ToRaylib();
}
