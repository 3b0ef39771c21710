using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The backdrop: a deep gradient, a few faint nebulae, and a few hundred twinkling stars laid
/// out by the variant number (the same variant always gives the same sky). The sprite's
/// colour tints the nebulae; white leaves them as they are.
/// </summary>
internal sealed class Starfield : IDisposable
{
    private const int Stars = 420;
    private const int Nebulae = 5;

    private static readonly GColor[] Hues = [new(0.40f, 0.22f, 0.62f), new(0.10f, 0.38f, 0.50f), new(0.18f, 0.22f, 0.60f), new(0.50f, 0.20f, 0.35f)];
    // Painted while the window opens, the sky takes one thread, leaving the others to the
    // window; painted for a new window size, it takes them all, since a frame waits for it.
    private static readonly Func<Backdrops.Key, Image> PaintStillAside = key => PaintStill(key, rowsSideBySide: false);
    private static readonly Func<Backdrops.Key, Image> PaintStillNow = key => PaintStill(key, rowsSideBySide: true);

    private readonly ShapePainter _shapes;
    private readonly Backdrops _still = new();

    public Starfield(ShapePainter shapes) => _shapes = shapes;

    public void Dispose() => _still.Dispose();

    /// <summary>Starts painting the still part of this sky for the window pixels it will cover.</summary>
    public void Prepare(Rect rect, int variant, GColor tint)
    {
        if (rect.Width > 0 && rect.Height > 0)
            _still.Prepare(StillKey(rect, variant, tint), PaintStillAside);
    }

    /// <summary>The gradient and nebulae come from a texture painted once; the stars twinkle on top, drawn afresh.</summary>
    public void Draw(Rect rect, int variant, GColor tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var key = StillKey(rect, variant, tint);
        var still = _still.Get(key, PaintStillNow);
        // The texture is opaque and drawn pixel for pixel: copied without blending or filtering,
        // the cheapest way a software renderer can fill the screen.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(still, new Rectangle(0, 0, key.Width, key.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawStars(rect, variant);
    }

    private Backdrops.Key StillKey(Rect rect, int variant, GColor tint)
    {
        var box = _shapes.Box;
        int width = Math.Max(1, (int)MathF.Round(rect.Width * box.Scale));
        int height = Math.Max(1, (int)MathF.Round(rect.Height * box.Scale));
        return new Backdrops.Key(variant, tint, width, height);
    }

    /// <summary>
    /// A deep gradient from top to bottom with a few faint nebulae added on, each a soft glow
    /// tinted by the sky's colour, at the key's pixels.
    /// </summary>
    private static Image PaintStill(Backdrops.Key key, bool rowsSideBySide)
    {
        var (variant, tint, width, height) = key;
        var top = new GColor(0.03f, 0.05f, 0.12f).ToRaylib();
        var bottom = new GColor(0.01f, 0.01f, 0.04f).ToRaylib();
        int seed = variant * 7919 + 1;
        var nebulae = new (Vector2 At, Vector2 Radius, Vector3 Light)[Nebulae];
        for (int i = 0; i < Nebulae; i++)
        {
            var at = new Vector2(Noise.Unit(seed, i * 5) * width, Noise.Unit(seed, i * 5 + 1) * height);
            float diameter = MathF.Max(width, height) * (0.45f + 0.45f * Noise.Unit(seed, i * 5 + 2));
            var hue = Hues[(int)(Noise.Unit(seed, i * 5 + 3) * Hues.Length) % Hues.Length];
            float alpha = (0.10f + 0.08f * Noise.Unit(seed, i * 5 + 4)) * tint.A;
            // Added light: the colour times its alpha, as additive blending adds it.
            nebulae[i] = (at, new Vector2(diameter / 2), new Vector3(hue.R * tint.R, hue.G * tint.G, hue.B * tint.B) * alpha * 255f);
        }
        var pixels = new Raylib_cs.Color[width * height];
        void Row(int y)
        {
            float t = (y + 0.5f) / height;
            var sky = new Vector3(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t);
            for (int x = 0; x < width; x++)
            {
                var c = sky;
                var here = new Vector2(x + 0.5f, y + 0.5f);
                foreach (var (at, radius, light) in nebulae)
                {
                    var d = (here - at) / radius;
                    float r = d.Length();
                    if (r < 1f)
                        c += light * ShapePainter.Glow(r);
                }
                pixels[y * width + x] = new Raylib_cs.Color(Channel(c.X), Channel(c.Y), Channel(c.Z), (byte)255);
            }
        }
        if (rowsSideBySide)
        {
            Parallel.For(0, height, Row);
        }
        else
        {
            for (int y = 0; y < height; y++)
                Row(y);
        }
        return TextureKit.Image(width, height, pixels, mipmaps: false);
    }

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

    /// <summary>
    /// The stars' cores, then the halos of the bright ones: added light comes out the same in
    /// any order, and one texture after the other draws in two batches instead of hundreds.
    /// </summary>
    private void DrawStars(Rect rect, int variant)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < Stars; i++)
                DrawStar(rect, variant * 7919 + 2, i, halo: pass == 1);
        }
        Raylib.EndBlendMode();
    }

    private void DrawStar(Rect rect, int seed, int i, bool halo)
    {
        float bright = MathF.Pow(Noise.Unit(seed, i * 6 + 2), 3f);
        if (halo && bright <= 0.55f)
            return;
        float u = Noise.Unit(seed, i * 6), v = Noise.Unit(seed, i * 6 + 1);
        float hue = Noise.Unit(seed, i * 6 + 5);
        var colour = hue < 0.2f ? new GColor(0.75f, 0.85f, 1f) : hue > 0.85f ? new GColor(1f, 0.88f, 0.7f) : GColor.White;
        var at = new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height);
        float size = 1.6f + 2.8f * bright;
        if (halo)
        {
            _shapes.Soft(at, size * 5f, colour.WithAlpha(0.25f * bright), glow: true);
            return;
        }
        float speed = 0.5f + 2f * Noise.Unit(seed, i * 6 + 3);
        float phase = 6.283f * Noise.Unit(seed, i * 6 + 4);
        float alpha = (0.25f + 0.75f * bright) * (1f - 0.35f * bright * (0.5f + 0.5f * MathF.Sin(_shapes.Time * speed + phase)));
        _shapes.Soft(at, size, colour.WithAlpha(alpha), glow: false);
    }
}
