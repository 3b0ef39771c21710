using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// A circle drawn as a band whose colour fades to nothing over the last window pixel of each
/// edge: what multisampling would show, for the price of a few triangles. Sizes are canvas
/// units; <c>pixel</c> is how many of them one window pixel spans.
/// </summary>
internal static class SoftRing
{
    public static void Draw(Vector2 centre, float radius, float width, RColor colour, int segments, float pixel)
    {
        float half = width / 2;
        float core = MathF.Max(0, half - pixel / 2);
        float outer = half + pixel / 2;
        // A band thinner than a pixel covers that pixel only in part.
        byte peak = (byte)(colour.A * MathF.Min(1f, width / pixel));
        Span<float> radii = [MathF.Max(0, radius - outer), MathF.Max(0, radius - core), radius + core, radius + outer];
        Span<byte> alpha = [0, peak, peak, 0];
        // Plain colour: the shapes' white texel, as the window's own shapes use.
        var white = Raylib.GetShapesTextureRectangle();
        var texture = Raylib.GetShapesTexture();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.TexCoord2f((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
        float step = 2 * MathF.PI / segments;
        for (int i = 0; i < segments; i++)
        {
            var a = new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            var b = new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
            for (int band = 0; band < 3; band++)
            {
                // Wound the way the window draws front faces (y grows downwards).
                Vertex(centre + a * radii[band], colour, alpha[band]);
                Vertex(centre + b * radii[band + 1], colour, alpha[band + 1]);
                Vertex(centre + a * radii[band + 1], colour, alpha[band + 1]);
                Vertex(centre + a * radii[band], colour, alpha[band]);
                Vertex(centre + b * radii[band], colour, alpha[band]);
                Vertex(centre + b * radii[band + 1], colour, alpha[band + 1]);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 at, RColor colour, byte alpha)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, alpha);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
