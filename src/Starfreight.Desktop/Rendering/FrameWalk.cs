using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The walk of a frame: the open screen's sky, the kept-alive nodes and the open screen's in the
/// engine's one walk of the tree, then the immediate-mode windows. Each node the walk sees is
/// placed on the canvas and handed to the visitor; a world panel is clipped to its camera's
/// viewport.
/// </summary>
internal static class FrameWalk
{
    public static readonly Rect WholeCanvas = new(0, 0, Canvas.Width, Canvas.Height);

    public static void Walk(Platform platform, IFrameVisitor visitor)
    {
        var screens = platform.Screens;
        visitor.Sky(screens.Active?.Sky);
        var canvas = new PlacingNodes(visitor, null);
        NodeWalk.Walk(screens, ref canvas);
        visitor.Gui(platform.Gui.Elements);
    }

    /// <summary>Places the nodes seen through one view; a world panel met on the way is walked through its own, clipped to it.</summary>
    private readonly struct PlacingNodes(IFrameVisitor visitor, Camera? view) : INodeVisitor
    {
        public WalkOn Visit(Node node)
        {
            if (node.Camera is { } camera && camera != view)
            {
                visitor.Clip(camera.Viewport);
                var panel = new PlacingNodes(visitor, camera);
                NodeWalk.Walk(node, ref panel);
                visitor.Clip(view?.Viewport ?? WholeCanvas);
                return WalkOn.Past;
            }
            visitor.Visit(Place(node, view, Dimmed(node)));
            return WalkOn.Into;
        }
    }

    /// <summary>A disabled button, or one that only looks so, dims itself and everything on it.</summary>
    internal static bool Dimmed(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Button is { Interactable: false } or { LooksDisabled: true })
                return true;
        }
        return false;
    }

    private static PlacedNode Place(Node node, Camera? view, bool dimmed)
    {
        var scale = node.WorldScale;
        if (view is null)
        {
            var rect = node.CanvasRect;
            return new PlacedNode(node, null, rect, rect.Center, 1f, scale, dimmed);
        }
        // In a world panel a node is a point; its rectangle (for text and panels) is centred on it.
        var centre = view.WorldToCanvas(node.WorldPosition);
        var size = node.Size * new Vector2(scale.X, scale.Y);
        var around = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        return new PlacedNode(node, view, around, centre, view.Zoom, scale, dimmed);
    }
}
