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

    internal static readonly GColor Top = new(0.03f, 0.05f, 0.12f);
    internal static readonly GColor Bottom = new(0.01f, 0.01f, 0.04f);
    private static readonly GColor[] Hues = [new(0.40f, 0.22f, 0.62f), new(0.10f, 0.38f, 0.50f), new(0.18f, 0.22f, 0.60f), new(0.50f, 0.20f, 0.35f)];
    private static readonly Func<Backdrops.Key, Image> PaintStillAside = PaintStill;

    // The first frames' sky is painted at a quarter of the window's pixels and stretched: its
    // gradient and glows are soft enough to look the same, and it is made and sent to the
    // graphics device in a fraction of the time of the whole sky.
    private const int FirstFramesShrink = 4;

    private readonly ShapePainter _shapes;
    private readonly Backdrops _still = new();
    private (Backdrops.Key Key, PreparedTexture Texture)? _firstFrames;

    public Starfield(ShapePainter shapes) => _shapes = shapes;

    public void Dispose()
    {
        _still.Dispose();
        _firstFrames?.Texture.Dispose();
    }

    /// <summary>
    /// Paints, on the calling thread and touching no window state, the small sky the first
    /// frames stretch over the canvas until the whole sky is painted.
    /// </summary>
    public void Prepare(Rect rect, int variant)
    {
        var key = StillKey(rect, variant, GColor.White);
        // A sky already painted whole needs no stand-in.
        if (_firstFrames?.Key == key || _still.TryGet(key, out _) || key.Width < FirstFramesShrink || key.Height < FirstFramesShrink)
            return;
        _firstFrames?.Texture.Dispose();
        var small = key with { Width = key.Width / FirstFramesShrink, Height = key.Height / FirstFramesShrink };
        _firstFrames = (key, PreparedTexture.Of(PaintStill(small), TextureFilter.Bilinear));
    }

    /// <summary>
    /// The gradient and nebulae come from a texture painted once; the stars twinkle on top,
    /// drawn afresh. Until the texture is painted, and in the window's first frame, the small
    /// sky painted while the window opened is stretched over the canvas, or, for a sky it was
    /// not painted for, the gradient and nebulae are drawn as the texture shows them: sending
    /// the whole texture to a software renderer in the first frame costs more than either.
    /// </summary>
    public void Draw(Rect rect, int variant, GColor tint, bool firstFrame)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var key = StillKey(rect, variant, tint);
        if (firstFrame || !_still.TryGet(key, out var still))
        {
            if (_firstFrames is { } first && first.Key == key)
                Copy(first.Texture.Texture, rect);
            else
                DrawStill(rect, variant, tint);
            if (!firstFrame)
                _still.Prepare(key, PaintStillAside);
            DrawStars(rect, variant);
            return;
        }
        // The texture is drawn pixel for pixel: unfiltered, the cheapest way a software
        // renderer can fill the screen.
        Copy(still, rect);
        DrawStars(rect, variant);
    }

    /// <summary>An opaque sky texture over the rectangle, copied without blending.</summary>
    private static void Copy(Texture2D texture, Rect rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private Backdrops.Key StillKey(Rect rect, int variant, GColor tint)
    {
        var box = _shapes.Box;
        int width = Math.Max(1, (int)MathF.Round(rect.Width * box.Pixels));
        int height = Math.Max(1, (int)MathF.Round(rect.Height * box.Pixels));
        return new Backdrops.Key(variant, tint, width, height);
    }

    /// <summary>The gradient and nebulae drawn on the screen, as <see cref="PaintStill"/> paints them.</summary>
    private void DrawStill(Rect rect, int variant, GColor tint)
    {
        Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height),
            Top.ToRaylib(), Bottom.ToRaylib());
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < Nebulae; i++)
        {
            var (u, v, size, hue, alpha) = Nebula(variant, i);
            var at = new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height);
            float diameter = MathF.Max(rect.Width, rect.Height) * size;
            _shapes.Soft(at, diameter, new GColor(hue.R * tint.R, hue.G * tint.G, hue.B * tint.B, alpha * tint.A), glow: true);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>Where a nebula sits (a share of the sky's width and height), its size (a share of the longer side), hue and strength.</summary>
    private static (float U, float V, float Size, GColor Hue, float Alpha) Nebula(int variant, int i)
    {
        int seed = variant * 7919 + 1;
        return (Noise.Unit(seed, i * 5), Noise.Unit(seed, i * 5 + 1), 0.45f + 0.45f * Noise.Unit(seed, i * 5 + 2),
            Hues[(int)(Noise.Unit(seed, i * 5 + 3) * Hues.Length) % Hues.Length], 0.10f + 0.08f * Noise.Unit(seed, i * 5 + 4));
    }

    /// <summary>
    /// A deep gradient from top to bottom with a few faint nebulae added on, each a soft glow
    /// tinted by the sky's colour, at the key's pixels, on the calling thread alone.
    /// </summary>
    internal static Image PaintStill(Backdrops.Key key)
    {
        var (variant, tint, width, height) = key;
        var top = Top.ToRaylib();
        var bottom = Bottom.ToRaylib();
        var nebulae = new (Vector2 At, Vector2 Radius, Vector3 Light)[Nebulae];
        for (int i = 0; i < Nebulae; i++)
        {
            var (u, v, size, hue, alpha) = Nebula(variant, i);
            float diameter = MathF.Max(width, height) * size;
            // Added light: the colour times its alpha, as additive blending adds it.
            nebulae[i] = (new Vector2(u * width, v * height), new Vector2(diameter / 2),
                new Vector3(hue.R * tint.R, hue.G * tint.G, hue.B * tint.B) * alpha * tint.A * 255f);
        }
        var pixels = new Raylib_cs.Color[width * height];
        for (int y = 0; y < height; y++)
        {
            float t = (y + 0.5f) / height;
            var sky = new Vector3(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t);
            for (int x = 0; x < width; x++)
            {
                var c = sky;
                var here = new Vector2(x + 0.5f, y + 0.5f);
                foreach (var (at, radius, light) in nebulae)
                {
                    float r = ((here - at) / radius).Length();
                    if (r < 1f)
                        c += light * ShapePainter.Glow(r);
                }
                pixels[y * width + x] = new Raylib_cs.Color(Channel(c.X), Channel(c.Y), Channel(c.Z), (byte)255);
            }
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
