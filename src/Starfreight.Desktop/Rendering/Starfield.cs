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
    private readonly ShapePainter _shapes;
    private readonly Backdrops _still = new();
    private readonly Action<Rect, int, GColor> _paintStill;

    public Starfield(ShapePainter shapes)
    {
        _shapes = shapes;
        _paintStill = PaintStill;
    }

    public void Dispose() => _still.Dispose();

    /// <summary>The gradient and nebulae come from a texture painted once; the stars twinkle on top, drawn afresh.</summary>
    public void Draw(Rect rect, int variant, GColor tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var box = _shapes.Box;
        int width = Math.Max(1, (int)MathF.Round(rect.Width * box.Scale));
        int height = Math.Max(1, (int)MathF.Round(rect.Height * box.Scale));
        var still = _still.Get(variant, tint, width, height, rect, _shapes.Resume, _paintStill);
        // The texture is opaque and drawn pixel for pixel: copied without blending or filtering,
        // the cheapest way a software renderer can fill the screen. Its rows run bottom to top.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(still, new Rectangle(0, 0, width, -height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawStars(rect, variant);
    }

    private void PaintStill(Rect rect, int variant, GColor tint)
    {
        Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height),
            new GColor(0.03f, 0.05f, 0.12f).ToRaylib(), new GColor(0.01f, 0.01f, 0.04f).ToRaylib());
        int seed = variant * 7919 + 1;
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < Nebulae; i++)
        {
            var at = new Vector2(rect.X + Noise.Unit(seed, i * 5) * rect.Width, rect.Y + Noise.Unit(seed, i * 5 + 1) * rect.Height);
            float size = MathF.Max(rect.Width, rect.Height) * (0.45f + 0.45f * Noise.Unit(seed, i * 5 + 2));
            var hue = Hues[(int)(Noise.Unit(seed, i * 5 + 3) * Hues.Length) % Hues.Length];
            var colour = new GColor(hue.R * tint.R, hue.G * tint.G, hue.B * tint.B, (0.10f + 0.08f * Noise.Unit(seed, i * 5 + 4)) * tint.A);
            _shapes.Soft(at, size, colour, glow: true);
        }
        Raylib.EndBlendMode();
    }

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
