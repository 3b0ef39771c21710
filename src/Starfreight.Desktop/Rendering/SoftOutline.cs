using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Circles and rounded-rectangle borders drawn as bands whose colour fades to nothing over the
/// last pixel on screen of each edge: what multisampling would show, for the price of a few
/// triangles. Sizes are canvas units.
/// </summary>
internal static class SoftOutline
{
    /// <summary>How many canvas units one pixel on screen spans in the frame being drawn; the renderer sets it.</summary>
    public static float Pixel { get; set; } = 1f;

    /// <summary>A band <paramref name="width"/> wide centred on the circle.</summary>
    public static void Circle(Vector2 centre, float radius, float width, RColor colour, int segments)
    {
        var band = new Band(width, colour, Pixel);
        Begin();
        float step = 2 * MathF.PI / segments;
        for (int i = 0; i < segments; i++)
            band.Span(centre, Normal(i * step), radius, centre, Normal((i + 1) * step), radius);
        End();
    }

    /// <summary>
    /// The border the window's own rounded-rectangle lines draw: <paramref name="thickness"/>
    /// wide, just outside the rectangle, its corners round as <paramref name="roundness"/> says.
    /// </summary>
    public static void RoundedRect(Rectangle rect, float roundness, int segments, float thickness, RColor colour)
    {
        float radius = MathF.Min(rect.Width, rect.Height) * Math.Clamp(roundness, 0f, 1f) / 2;
        if (radius <= 0)
            return;
        float along = radius + thickness / 2;
        var band = new Band(thickness, colour, Pixel);
        // Corner centres clockwise from the top left, each with the quarter turn it sweeps.
        Span<Vector2> centres =
        [
            new(rect.X + radius, rect.Y + radius), new(rect.X + rect.Width - radius, rect.Y + radius),
            new(rect.X + rect.Width - radius, rect.Y + rect.Height - radius), new(rect.X + radius, rect.Y + rect.Height - radius),
        ];
        // Small corners need few steps: a chord strays from the arc by well under a pixel.
        segments = Math.Clamp((int)MathF.Ceiling(along / Pixel / 4), 2, segments);
        Begin();
        float step = MathF.PI / 2 / segments;
        for (int corner = 0; corner < 4; corner++)
        {
            float start = MathF.PI * (1 + corner * 0.5f);
            for (int i = 0; i < segments; i++)
                band.Span(centres[corner], Normal(start + i * step), along, centres[corner], Normal(start + (i + 1) * step), along);
            // The straight side to the next corner.
            var next = centres[(corner + 1) % 4];
            var normal = Normal(start + segments * step);
            band.Span(centres[corner], normal, along, next, normal, along);
        }
        End();
    }

    private static Vector2 Normal(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static void Begin()
    {
        // Plain colour: the shapes' white texel, as the window's own shapes use.
        var white = Raylib.GetShapesTextureRectangle();
        var texture = Raylib.GetShapesTexture();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.TexCoord2f((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The cross-section of a band: nothing, full, full, nothing, from inside out.</summary>
    private readonly ref struct Band
    {
        private readonly float _core;
        private readonly float _outer;
        private readonly RColor _colour;
        private readonly byte _peak;

        public Band(float width, RColor colour, float pixel)
        {
            _core = MathF.Max(0, width / 2 - pixel / 2);
            _outer = width / 2 + pixel / 2;
            _colour = colour;
            // A band thinner than a pixel covers that pixel only in part.
            _peak = (byte)(colour.A * MathF.Min(1f, width / pixel));
        }

        /// <summary>The band between two points of its middle line, each given as a centre, a normal and a distance.</summary>
        public void Span(Vector2 c0, Vector2 n0, float r0, Vector2 c1, Vector2 n1, float r1)
        {
            Quad(c0, n0, MathF.Max(0, r0 - _outer), MathF.Max(0, r0 - _core), c1, n1, MathF.Max(0, r1 - _outer), MathF.Max(0, r1 - _core), 0, _peak);
            if (_core > 0)
                Quad(c0, n0, MathF.Max(0, r0 - _core), r0 + _core, c1, n1, MathF.Max(0, r1 - _core), r1 + _core, _peak, _peak);
            Quad(c0, n0, r0 + _core, r0 + _outer, c1, n1, r1 + _core, r1 + _outer, _peak, 0);
        }

        private void Quad(Vector2 c0, Vector2 n0, float in0, float out0, Vector2 c1, Vector2 n1, float in1, float out1, byte inner, byte outer)
        {
            // Wound the way the window draws front faces (y grows downwards).
            Vertex(c0 + n0 * in0, inner);
            Vertex(c1 + n1 * out1, outer);
            Vertex(c0 + n0 * out0, outer);
            Vertex(c0 + n0 * in0, inner);
            Vertex(c1 + n1 * in1, inner);
            Vertex(c1 + n1 * out1, outer);
        }

        private void Vertex(Vector2 at, byte alpha)
        {
            Rlgl.Color4ub(_colour.R, _colour.G, _colour.B, alpha);
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }
}
