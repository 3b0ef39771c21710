using System.Numerics;

namespace Starfreight.Engine;

/// <summary>
/// A view into a world panel. The camera's node is the world's origin; the world point
/// <see cref="Center"/> shows at the middle of <see cref="Viewport"/> on the canvas, and one
/// world unit spans <see cref="Zoom"/> canvas pixels. World y grows upwards.
/// </summary>
public sealed class Camera : Part
{
    public Rect Viewport { get; set; } = new(0, 0, Canvas.Width, Canvas.Height);
    public Vector2 Center { get; set; }
    public float Zoom { get; set; } = 1f;

    public Vector2 WorldToCanvas(Vector3 world)
    {
        var origin = Node.WorldPosition;
        float x = (world.X - origin.X - Center.X) * Zoom;
        float y = (world.Y - origin.Y - Center.Y) * Zoom;
        return new Vector2(Viewport.Center.X + x, Viewport.Center.Y - y);
    }

    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        var origin = Node.WorldPosition;
        float x = (canvas.X - Viewport.Center.X) / Zoom + Center.X + origin.X;
        float y = (Viewport.Center.Y - canvas.Y) / Zoom + Center.Y + origin.Y;
        return new Vector3(x, y, origin.Z);
    }

    /// <summary>The ray from this camera through a point of the canvas, looking into the world.</summary>
    public Ray ScreenPointToRay(Vector2 canvasPoint) => new(this, CanvasToWorld(canvasPoint));

    internal override Part CloneFor(Node node) => new Camera { Node = node, Viewport = Viewport, Center = Center, Zoom = Zoom };
}

/// <summary>The game's virtual canvas, scaled to the window with letterboxing.</summary>
public static class Canvas
{
    public const float Width = 1280;
    public const float Height = 720;
}
