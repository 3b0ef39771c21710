using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>
/// Where the 1280×720 canvas sits in a window of any size: scaled as large as fits without
/// stretching, centred, with bars on the two sides that are left over. The window is measured
/// in its own units, the ones the window library draws and points in; on a high-DPI screen each
/// unit is <see cref="Density"/> framebuffer pixels wide, which is what text and soft edges are
/// made for.
/// </summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset, float Density = 1)
{
    public static Letterbox For(float windowWidth, float windowHeight, float density = 1)
    {
        float scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        if (scale <= 0)
            scale = 1e-3f;
        var offset = new Vector2((windowWidth - Canvas.Width * scale) / 2, (windowHeight - Canvas.Height * scale) / 2);
        return new Letterbox(scale, offset, density);
    }

    /// <summary>The whole window in canvas units: the canvas and the bars beside it.</summary>
    public Rect Window => new(-Offset.X / Scale, -Offset.Y / Scale, Canvas.Width + 2 * Offset.X / Scale, Canvas.Height + 2 * Offset.Y / Scale);

    /// <summary>The framebuffer pixels one canvas unit covers.</summary>
    public float Pixels => Scale * Density;

    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>The canvas point nearest this one that lies on a corner of a framebuffer pixel.</summary>
    public Vector2 OnPixel(Vector2 canvas)
    {
        var pixel = ToWindow(canvas) * Density;
        return ToCanvas(new Vector2(MathF.Round(pixel.X), MathF.Round(pixel.Y)) / Density);
    }

    /// <summary>A canvas rectangle in whole window units, for clipping.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(Rect rect)
    {
        var a = ToWindow(rect.Position);
        var b = ToWindow(new Vector2(rect.XMax, rect.YMax));
        int x = (int)MathF.Floor(a.X);
        int y = (int)MathF.Floor(a.Y);
        return (x, y, (int)MathF.Ceiling(b.X) - x, (int)MathF.Ceiling(b.Y) - y);
    }
}
