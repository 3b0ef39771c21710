namespace Starfreight.Engine;

/// <summary>
/// The one walk of the node tree that every pass over it shares: the layouts, the pointer, the
/// shortcuts, the focus ring, the keyed slider, the pointer ray and the window's drawing. Parents
/// come before children, children in order. An inactive node and everything below it are passed
/// over, unless the walk is asked to include them by name (<see cref="InactiveNodes.Included"/>).
/// The visitor is a struct handed on by reference, so a walk allocates nothing and the visitor
/// keeps what it found.
/// </summary>
public static class NodeWalk
{
    /// <summary>The kept-alive nodes, then the open screen's: the order the window draws them in.</summary>
    /// <returns>False when the visitor stopped the walk.</returns>
    public static bool Walk<T>(ScreenManager screens, ref T visitor, InactiveNodes inactive = InactiveNodes.Skipped)
        where T : struct, INodeVisitor
    {
        ArgumentNullException.ThrowIfNull(screens);
        return Walk(screens.KeptAlive, ref visitor, inactive)
            && (screens.Active is not { } open || Walk(open, ref visitor, inactive));
    }

    /// <summary>Every root of the screen in turn, each with everything below it.</summary>
    /// <returns>False when the visitor stopped the walk.</returns>
    public static bool Walk<T>(Scene scene, ref T visitor, InactiveNodes inactive = InactiveNodes.Skipped)
        where T : struct, INodeVisitor
    {
        ArgumentNullException.ThrowIfNull(scene);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (!Walk(roots[i], ref visitor, inactive))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The node and everything below it. Only the node and those below it count: whether the
    /// nodes above it are active is for the caller to know.
    /// </summary>
    /// <returns>False when the visitor stopped the walk.</returns>
    public static bool Walk<T>(Node node, ref T visitor, InactiveNodes inactive = InactiveNodes.Skipped)
        where T : struct, INodeVisitor
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.Active && inactive == InactiveNodes.Skipped)
            return true;
        switch (visitor.Visit(node))
        {
            case WalkOn.Stop:
                return false;
            case WalkOn.Past:
                return true;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Walk(children[i], ref visitor, inactive))
                return false;
        }
        return true;
    }
}
