using System.Numerics;

namespace Starfreight.Engine;

/// <summary>A rectangle on the canvas: top-left corner, width and height, y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public Rect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };
}
