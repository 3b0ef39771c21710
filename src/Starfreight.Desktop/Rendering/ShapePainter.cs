using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Draws the sprite shapes on the canvas, every one in code: glowing stars, lit planets, thin
/// rings, selection cursors, rounded panels and the starfield. Sizes are canvas pixels.
/// </summary>
internal sealed class ShapePainter : IDisposable
{
    private readonly PreparedTexture _glow;
    private readonly PreparedTexture _disk;
    private readonly PreparedTexture _streak;
    private readonly PreparedTexture _mark;
    private readonly Planets _planets = new();
    private readonly Starfield _starfield;

    public ShapePainter()
    {
        _glow = PreparedTexture.Of(TextureKit.Radial(128, Glow));
        _disk = PreparedTexture.Of(TextureKit.Radial(64, r => 1f - SmoothStep(0.7f, 1f, r)));
        _streak = PreparedTexture.Of(Streak());
        _mark = PreparedTexture.Of(TextureKit.Radial(128, Mark));
        _starfield = new Starfield(this);
    }

    /// <summary>Seconds since start, for twinkling and pulsing.</summary>
    public float Time { get; set; }

    /// <summary>Whether the window's first frame is being drawn.</summary>
    public bool FirstFrame { get; set; }

    /// <summary>Where the canvas sits in the window, for textures painted at the pixels they cover.</summary>
    public Letterbox Box { get; set; } = new(1, Vector2.Zero);

    /// <summary>How many planet surfaces are painted and on the GPU; a frame changes when one arrives.</summary>
    public int PlanetsReady => _planets.Ready;

    public void Dispose()
    {
        _glow.Dispose();
        _disk.Dispose();
        _streak.Dispose();
        _mark.Dispose();
        _planets.Dispose();
        _starfield.Dispose();
    }

    /// <summary>Makes the sphere this kind of planet shows until its surface is painted.</summary>
    public void PreparePlanet(int variant) => _planets.PreparePlain(Kind(variant));

    /// <summary>Starts painting the planets' surfaces.</summary>
    public void PaintPlanets() => _planets.PaintAll();

    public void Draw(SpriteImage image, GColor color, Vector2 centre, float diameter, Rect rect)
    {
        switch (image.Shape)
        {
            case SpriteShape.Panel when image.Variant == SpriteImage.BandVariant:
                Band(rect, color);
                break;
            case SpriteShape.Panel:
                Panel(rect, color);
                break;
            case SpriteShape.Starfield:
                _starfield.Draw(rect, image.Variant, color, FirstFrame);
                break;
            case SpriteShape.Star:
                Star(centre, diameter, color, image.Variant);
                break;
            case SpriteShape.Planet:
                Planet(centre, diameter, color, image.Variant);
                break;
            case SpriteShape.Ring when image.Variant == SpriteImage.MarkVariant:
                Textured(_mark.Texture, centre, diameter * MarkReach, color);
                break;
            case SpriteShape.Ring:
                Ring(centre, diameter, color);
                break;
            case SpriteShape.Disc:
                Soft(centre, diameter, color, glow: false);
                break;
            case SpriteShape.Cursor:
                Cursor(centre, diameter, color);
                break;
            case SpriteShape.Line:
                Raylib.DrawLineEx(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), diameter, color.ToRaylib());
                break;
        }
    }

    /// <summary>Paints the small sky a screen's first frames show, before the window opens.</summary>
    public void PrepareSky(int variant) => _starfield.Prepare(Box.Window, variant);

    /// <summary>A screen's sky over the whole window, the bars beside the canvas too.</summary>
    public void Sky(int variant) => _starfield.Draw(Box.Window, variant, GColor.White, FirstFrame);

    public static void Panel(Rect rect, GColor fill, float radius = 10f)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float roundness = MathF.Min(1f, 2f * radius / MathF.Min(rect.Width, rect.Height));
        Raylib.DrawRectangleRounded(r, roundness, 10, fill.ToRaylib());
        var border = fill.Mix(new GColor(0.45f, 0.75f, 1f), 0.55f) with { A = MathF.Min(1f, fill.A) * 0.55f };
        SoftOutline.RoundedRect(r, roundness, 10, 1.5f, border.ToRaylib());
    }

    /// <summary>A table's stripe: a softly rounded fill with no border, so empty rows read as ruling, not as boxes.</summary>
    public static void Band(Rect rect, GColor fill)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        float roundness = MathF.Min(1f, 2f * 4f / MathF.Min(rect.Width, rect.Height));
        Raylib.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), roundness, 6, fill.ToRaylib());
    }

    /// <summary>
    /// A star: the diameter is its glow's; the bright core is about a third of it. The variant is
    /// the star's class: 0 blue dwarf, 1 red giant (big soft core), 2 white dwarf (small, sharp
    /// rays), 3 binary (two cores circling), 4 yellow.
    /// </summary>
    public void Star(Vector2 centre, float diameter, GColor color, int variant)
    {
        float phase = Noise.Unit((int)centre.X, (int)centre.Y) * 6.283f;
        float twinkle = 1f + 0.05f * MathF.Sin(Time * 1.7f + phase);
        var white = GColor.White.WithAlpha(color.A);
        float core = variant switch { 1 => 0.46f, 2 => 0.2f, 3 => 0.2f, _ => 0.32f };
        float whiteness = variant == 1 ? 0.35f : 0.75f;

        Raylib.BeginBlendMode(BlendMode.Additive);
        Textured(_glow.Texture, centre, diameter * 2.3f * twinkle, color.Fade(0.42f));
        Textured(_glow.Texture, centre, diameter * 1.1f, color.Mix(white, 0.2f).Fade(0.9f));
        if (variant is 0 or 2 or 4)
        {
            float length = diameter * (variant == 2 ? 2.1f : 1.6f) * twinkle;
            float width = MathF.Max(1.5f, diameter * 0.07f);
            Spike(centre, length, width, 0f, color.Fade(0.55f));
            Spike(centre, length, width, 90f, color.Fade(0.55f));
        }
        Raylib.EndBlendMode();

        if (variant == 3)
        {
            float angle = Time * 0.4f + phase;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * diameter * 0.2f;
            Core(centre + offset, diameter * core, color, whiteness);
            Core(centre - offset, diameter * core * 0.8f, color.Mix(new GColor(1f, 0.6f, 0.5f, color.A), 0.5f), whiteness);
        }
        else
        {
            Core(centre, diameter * core, color, whiteness);
        }
    }

    /// <summary>A lit planet; the variant is its kind (barren, desert, gas, water, terran, ice, lava). The colour tints it.</summary>
    public void Planet(Vector2 centre, float diameter, GColor color, int variant)
    {
        int kind = Kind(variant);
        var texture = _planets.Get(kind);
        var (air, strength) = PlanetSurfaces.Atmosphere(kind);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Textured(_glow.Texture, centre, diameter * 1.45f, new GColor(air.X, air.Y, air.Z, color.A * 0.32f * strength));
        Raylib.EndBlendMode();
        Textured(texture, centre, diameter, color);
    }

    /// <summary>A thin circle, 1.5 canvas pixels wide whatever its size, with a faint glow; its edges are soft.</summary>
    public void Ring(Vector2 centre, float diameter, GColor color)
    {
        float r = diameter / 2;
        if (r <= 1)
            return;
        // Enough sides that none strays from the circle by more than a quarter of a pixel.
        float pixels = r * Box.Pixels;
        int segments = Math.Clamp((int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - 0.25f / MathF.Max(pixels, 1f))), 24, 360);
        // The glow is too faint for its edges to show steps.
        Raylib.DrawRing(centre, MathF.Max(0, r - 2.5f), r + 2.5f, 0, 360, segments, color.Fade(0.12f).ToRaylib());
        SoftOutline.Circle(centre, r, 1.5f, color.ToRaylib(), segments);
    }

    /// <summary>Four corner brackets round a square of the given side, gently pulsing.</summary>
    public void Cursor(Vector2 centre, float diameter, GColor color)
    {
        float half = diameter / 2 * (1f + 0.05f * MathF.Sin(Time * 4f));
        float arm = diameter * 0.24f;
        float thick = MathF.Max(2f, diameter * 0.04f);
        var c = color.ToRaylib();
        var glow = color.Fade(0.25f).ToRaylib();
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                var corner = centre + new Vector2(sx * half, sy * half);
                var alongX = corner - new Vector2(sx * arm, 0);
                var alongY = corner - new Vector2(0, sy * arm);
                Raylib.DrawLineEx(corner, alongX, thick * 2.5f, glow);
                Raylib.DrawLineEx(corner, alongY, thick * 2.5f, glow);
                Raylib.DrawLineEx(corner + new Vector2(sx * thick / 2, 0), alongX, thick, c);
                Raylib.DrawLineEx(corner, alongY, thick, c);
            }
        }
    }

    internal static void Textured(Texture2D texture, Vector2 centre, float diameter, GColor tint)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var target = new Rectangle(centre.X - diameter / 2, centre.Y - diameter / 2, diameter, diameter);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint.ToRaylib());
    }

    internal void Soft(Vector2 centre, float diameter, GColor tint, bool glow) =>
        Textured(glow ? _glow.Texture : _disk.Texture, centre, diameter, tint);

    private void Core(Vector2 centre, float diameter, GColor color, float whiteness)
    {
        Textured(_disk.Texture, centre, diameter, color.Mix(GColor.White.WithAlpha(color.A), whiteness));
        Raylib.BeginBlendMode(BlendMode.Additive);
        Textured(_glow.Texture, centre, diameter * 1.6f, GColor.White.WithAlpha(color.A * 0.5f));
        Raylib.EndBlendMode();
    }

    private void Spike(Vector2 centre, float length, float width, float degrees, GColor tint)
    {
        var streak = _streak.Texture;
        var source = new Rectangle(0, 0, streak.Width, streak.Height);
        var target = new Rectangle(centre.X, centre.Y, length, width);
        Raylib.DrawTexturePro(streak, source, target, new Vector2(length / 2, width / 2), degrees, tint.ToRaylib());
    }

    private static int Kind(int variant) => ((variant % PlanetSurfaces.Kinds) + PlanetSurfaces.Kinds) % PlanetSurfaces.Kinds;

    /// <summary>The fall-off of every soft glow: stars' halos, planets' air, the sky's nebulae.</summary>
    /// <summary>How far a mark's texture reaches past its ring, for the faint glow outside it.</summary>
    private const float MarkReach = 1.25f;

    /// <summary>A thin ring at 1 / <see cref="MarkReach"/> of the texture's radius, with a faint glow either side, as a drawn ring has.</summary>
    private static float Mark(float r)
    {
        float line = 1f / MarkReach;
        float d = MathF.Abs(r - line);
        return 1f - SmoothStep(0.02f, 0.045f, d) + 0.12f * (1f - SmoothStep(0.04f, 0.12f, d));
    }

    internal static float Glow(float r) => MathF.Exp(-r * r * 5f) * (1f - r);

    private static Image Streak()
    {
        const int w = 128, h = 16;
        var pixels = new RColor[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = MathF.Abs((x + 0.5f) / w * 2 - 1), dy = MathF.Abs((y + 0.5f) / h * 2 - 1);
                float a = MathF.Pow(1 - dx, 2.5f) * MathF.Exp(-dy * dy * 6f) * (1 - dy);
                pixels[y * w + x] = new RColor((byte)255, (byte)255, (byte)255, (byte)(a * 255));
            }
        }
        return TextureKit.Image(w, h, pixels, mipmaps: true);
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
