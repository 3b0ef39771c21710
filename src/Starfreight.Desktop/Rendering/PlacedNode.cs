using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// A node where the frame shows it: its rectangle and centre on the canvas, the zoom of the
/// world panel it is seen through (1 on the canvas itself), its scale, and whether a disabled
/// button at or above it dims it.
/// </summary>
internal readonly record struct PlacedNode(Node Node, Camera? View, Rect Rect, Vector2 Centre, float Zoom, Vector3 Scale, bool Dimmed);
