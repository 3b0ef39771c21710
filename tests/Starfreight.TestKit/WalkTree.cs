using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.TestKit;

/// <summary>
/// A small tree with inactive nodes at every depth, for the tests that pin which nodes each pass
/// over the tree sees. Every node covers the same 100 × 40 rectangle, so one point is over them all:
/// <code>
/// A
/// ├ B
/// │ ├ C   inactive
/// │ │ └ D
/// │ └ E
/// ├ F     inactive
/// │ └ G
/// └ H
///   └ I
///     └ J inactive
/// K       inactive
/// └ L
/// M
/// </code>
/// </summary>
public static class WalkTree
{
    /// <summary>Each node with its parent, parents before children.</summary>
    private static readonly (string Name, string? Parent, bool Active)[] Shape =
    [
        ("A", null, true), ("B", "A", true), ("C", "B", false), ("D", "C", true), ("E", "B", true),
        ("F", "A", false), ("G", "F", true), ("H", "A", true), ("I", "H", true), ("J", "I", false),
        ("K", null, false), ("L", "K", true), ("M", null, true),
    ];

    public static readonly Vector2 Size = new(100, 40);

    public static int NodeCount => Shape.Length;

    /// <summary>
    /// Builds the tree on the screen, at its top or under a node, giving each node what a pass
    /// looks for before its children are made; the nodes in the order above.
    /// </summary>
    public static List<Node> Build(Scene scene, Node? under, Action<Node> dress)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(dress);
        var nodes = new List<Node>();
        foreach (var (name, parent, active) in Shape)
        {
            var node = scene.CreateNode(name, parent is null ? under : nodes.Single(n => n.Name == parent));
            node.Size = Size;
            node.Active = active;
            dress(node);
            nodes.Add(node);
        }
        return nodes;
    }
}
