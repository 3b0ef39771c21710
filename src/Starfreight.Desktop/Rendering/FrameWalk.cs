using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The walk of a frame: the open screen's sky, the kept-alive nodes and the open screen's,
/// parents before children, in child order, then the immediate-mode windows. Each active node
/// is placed on the canvas and handed to the visitor; a world panel is clipped to its
/// camera's viewport.
/// </summary>
internal static class FrameWalk
{
    public static readonly Rect WholeCanvas = new(0, 0, Canvas.Width, Canvas.Height);

    public static void Walk(Platform platform, IFrameVisitor visitor)
    {
        var screens = platform.Screens;
        visitor.Sky(screens.Active?.Sky);
        Scene(screens.KeptAlive, visitor);
        if (screens.Active is { } active)
            Scene(active, visitor);
        visitor.Gui(platform.Gui.Elements);
    }

    private static void Scene(Scene scene, IFrameVisitor visitor)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Node(roots[i], null, dimmed: false, visitor);
    }

    private static void Node(Node node, Camera? view, bool dimmed, IFrameVisitor visitor)
    {
        if (!node.Active)
            return;
        if (node.Camera is { } camera && camera != view)
        {
            visitor.Clip(camera.Viewport);
            Node(node, camera, dimmed, visitor);
            visitor.Clip(view?.Viewport ?? WholeCanvas);
            return;
        }
        dimmed |= node.Button is { Interactable: false } or { LooksDisabled: true };
        visitor.Visit(Place(node, view, dimmed));
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Node(children[i], view, dimmed, visitor);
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
