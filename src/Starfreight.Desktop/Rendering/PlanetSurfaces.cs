using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Paints the seven kinds of planet as lit spheres, once each: barren, desert, gas, water,
/// terran, ice and lava, in that order of variant. Light falls from the upper left.
/// </summary>
internal static class PlanetSurfaces
{
    public const int Kinds = 7;
    public const int Size = 256;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.6f, 0.55f, 0.6f));
    private static readonly Vector3 HalfWay = Vector3.Normalize(Light + Vector3.UnitZ);

    /// <summary>The glow of each kind's air at its rim, and how strong it is.</summary>
    public static (Vector3 Colour, float Strength) Atmosphere(int kind) => kind switch
    {
        1 => (new Vector3(1.0f, 0.65f, 0.35f), 0.35f),
        2 => (new Vector3(1.0f, 0.88f, 0.70f), 0.55f),
        3 => (new Vector3(0.35f, 0.65f, 1.0f), 0.9f),
        4 => (new Vector3(0.40f, 0.70f, 1.0f), 0.8f),
        5 => (new Vector3(0.70f, 0.90f, 1.0f), 0.5f),
        6 => (new Vector3(1.0f, 0.40f, 0.15f), 0.45f),
        _ => (new Vector3(0.7f, 0.7f, 0.7f), 0.1f),
    };

    /// <summary>
    /// The kind's sphere as pixels, Size by Size, top row first. It touches no window state, so
    /// it can be painted away from the thread that draws.
    /// </summary>
    public static RColor[] Paint(int kind) => Paint(kind, Size);

    /// <summary>The kind's sphere as pixels at another size, for the game's icon.</summary>
    public static RColor[] Paint(int kind, int size) => Sphere(size, n => Surface(kind, n), Atmosphere(kind));

    /// <summary>
    /// A small lit sphere of the kind's average colours, with its air at the rim, without the
    /// surface's detail: what shows while the detailed surface is still being painted.
    /// </summary>
    public static RColor[] Plain(int kind, int size)
    {
        var (albedo, glow, _) = Average(kind);
        return Sphere(size, _ => (albedo, glow, 0f), Atmosphere(kind));
    }

    private static RColor[] Sphere(int size, Func<Vector3, (Vector3 Albedo, Vector3 Glow, float Shine)> surface, (Vector3 Colour, float Strength) atmosphere)
    {
        var pixels = new RColor[size * size];
        float half = size / 2f;
        var (air, airStrength) = atmosphere;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (half - y - 0.5f) / half;
                float rr = dx * dx + dy * dy;
                if (rr >= 1f)
                    continue;
                var n = new Vector3(dx, dy, MathF.Sqrt(1f - rr));
                var (albedo, glow, shine) = surface(n);
                float lit = Math.Clamp((Vector3.Dot(n, Light) + 0.08f) / 1.08f, 0f, 1f);
                float gleam = shine * MathF.Pow(MathF.Max(0f, Vector3.Dot(n, HalfWay)), 40f);
                float rim = MathF.Pow(1f - n.Z, 2.5f) * airStrength * (0.25f + 0.75f * lit);
                var c = albedo * (0.05f + lit) + glow + new Vector3(gleam) + air * rim;
                float edge = Math.Clamp((1f - MathF.Sqrt(rr)) * half, 0f, 1f);
                pixels[y * size + x] = new RColor(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(edge));
            }
        }
        return pixels;
    }

    /// <summary>The surface averaged over a coarse grid of the visible half.</summary>
    private static (Vector3 Albedo, Vector3 Glow, float Shine) Average(int kind)
    {
        Vector3 albedo = Vector3.Zero, glow = Vector3.Zero;
        int count = 0;
        for (float dy = -0.9f; dy < 1f; dy += 0.2f)
        {
            for (float dx = -0.9f; dx < 1f; dx += 0.2f)
            {
                float rr = dx * dx + dy * dy;
                if (rr >= 1f)
                    continue;
                var (a, g, _) = Surface(kind, new Vector3(dx, dy, MathF.Sqrt(1f - rr)));
                albedo += a;
                glow += g;
                count++;
            }
        }
        return (albedo / count, glow / count, 0f);
    }

    /// <summary>The colour at a point of the unit sphere, what glows there by itself, and how much it shines.</summary>
    private static (Vector3 Albedo, Vector3 Glow, float Shine) Surface(int kind, Vector3 p)
    {
        float f = Noise.Fractal(p * 2.5f, kind * 101);
        switch (kind)
        {
            case 1: // desert
            {
                var sand = Vector3.Lerp(new Vector3(0.88f, 0.68f, 0.42f), new Vector3(0.70f, 0.40f, 0.22f), f);
                float dunes = 0.92f + 0.08f * MathF.Sin(38f * (p.Y + 0.15f * f));
                return (sand * dunes, Vector3.Zero, 0f);
            }
            case 2: // gas giant
            {
                float band = p.Y * 0.95f + p.X * 0.18f;
                float t = 0.5f + 0.5f * MathF.Sin(band * 13f + 3.5f * Noise.Fractal(p * 1.6f, 7));
                var colour = t < 0.5f
                    ? Vector3.Lerp(new Vector3(0.72f, 0.45f, 0.30f), new Vector3(0.86f, 0.68f, 0.48f), t * 2)
                    : Vector3.Lerp(new Vector3(0.86f, 0.68f, 0.48f), new Vector3(0.95f, 0.90f, 0.78f), t * 2 - 1);
                float storm = Spot(p, Vector3.Normalize(new Vector3(0.35f, -0.3f, 0.85f)), 0.16f);
                return (Vector3.Lerp(colour, new Vector3(0.80f, 0.35f, 0.25f), storm), Vector3.Zero, 0f);
            }
            case 3: // water, with a few islands
            {
                var sea = Vector3.Lerp(new Vector3(0.04f, 0.15f, 0.42f), new Vector3(0.10f, 0.36f, 0.68f), f);
                float height = Noise.Fractal(p * 2.2f, 31, 7);
                var ground = Land(p, height, 0.63f, sea, out bool land);
                return (WithClouds(ground, p, 0.58f), Vector3.Zero, land ? 0f : 0.35f);
            }
            case 4: // terran
            {
                float height = Noise.Fractal(p * 1.8f, 47, 7);
                var ground = Land(p, height, 0.52f, new Vector3(0.05f, 0.20f, 0.50f), out bool land);
                if (MathF.Abs(p.Y) > 0.84f - 0.08f * f)
                    ground = new Vector3(0.92f, 0.95f, 0.98f);
                return (WithClouds(ground, p, 0.62f), Vector3.Zero, land ? 0f : 0.3f);
            }
            case 5: // ice
            {
                var ice = new Vector3(0.84f, 0.92f, 1.0f) * (0.78f + 0.3f * f);
                float cracks = Noise.Ridges(p * 2.2f, 61);
                return (Vector3.Lerp(ice, new Vector3(0.40f, 0.62f, 0.85f), cracks), Vector3.Zero, 0.15f);
            }
            case 6: // lava
            {
                var rock = new Vector3(0.20f, 0.13f, 0.11f) * (0.5f + 0.9f * f);
                float cracks = Noise.Ridges(p * 2.4f, 67);
                float pools = Math.Clamp((Noise.Fractal(p * 2f, 71) - 0.62f) * 6f, 0f, 1f);
                var glow = new Vector3(1.0f, 0.42f, 0.08f) * (cracks * 1.4f + pools);
                return (rock, glow, 0f);
            }
            default: // barren, with craters
            {
                var rock = new Vector3(0.56f, 0.52f, 0.48f) * (0.6f + 0.6f * f);
                float shade = 1f;
                for (int i = 0; i < 12; i++)
                {
                    var centre = Vector3.Normalize(new Vector3(
                        Noise.Unit(i, 1) * 2 - 1, Noise.Unit(i, 2) * 2 - 1, Noise.Unit(i, 3) * 2 - 1));
                    float radius = 0.07f + 0.16f * Noise.Unit(i, 4);
                    float d = MathF.Acos(Math.Clamp(Vector3.Dot(p, centre), -1f, 1f));
                    if (d < radius)
                        shade *= 0.78f + 0.1f * (d / radius);
                    else if (d < radius * 1.25f)
                        shade *= 1.12f;
                }
                return (rock * shade, Vector3.Zero, 0f);
            }
        }
    }

    /// <summary>Sea below the shore height, shallows just under it, and green to brown to pale highlands above.</summary>
    private static Vector3 Land(Vector3 p, float height, float shore, Vector3 sea, out bool land)
    {
        land = height > shore;
        if (!land)
        {
            float shallow = Math.Clamp(1f - (shore - height) / 0.05f, 0f, 1f);
            return Vector3.Lerp(sea, new Vector3(0.12f, 0.48f, 0.62f), shallow * shallow);
        }
        float rise = Math.Clamp((height - shore) / 0.25f, 0f, 1f);
        float patch = Noise.Fractal(p * 7f, 53);
        var lowland = Vector3.Lerp(new Vector3(0.16f, 0.40f, 0.14f), new Vector3(0.42f, 0.50f, 0.22f), patch);
        var highland = Vector3.Lerp(new Vector3(0.50f, 0.40f, 0.26f), new Vector3(0.78f, 0.74f, 0.66f), rise);
        var colour = Vector3.Lerp(lowland, highland, MathF.Min(1f, rise * 1.6f));
        return colour * (0.85f + 0.3f * Noise.Fractal(p * 16f, 57, 3));
    }

    private static Vector3 WithClouds(Vector3 ground, Vector3 p, float from)
    {
        float cloud = Math.Clamp((Noise.Fractal(p * 3f + new Vector3(10f), 89) - from) * 5f, 0f, 0.9f);
        return Vector3.Lerp(ground, new Vector3(0.95f, 0.97f, 1.0f), cloud);
    }

    private static float Spot(Vector3 p, Vector3 centre, float radius)
    {
        float d = Vector3.Distance(p, centre);
        return Math.Clamp(1f - d / radius, 0f, 1f);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
