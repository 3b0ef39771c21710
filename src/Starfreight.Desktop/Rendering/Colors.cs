using RColor = Raylib_cs.Color;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>The game's float colours as the window's bytes, and the few scalings the painters use.</summary>
internal static class Colors
{
    public static RColor ToRaylib(this GColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static GColor Scale(this GColor c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);

    public static GColor Fade(this GColor c, float alpha) => c with { A = c.A * alpha };

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
