/*
 * Keeps a running offset while walking the children, so each position depends on the active
 * siblings before it.
 */
using System.Numerics;

namespace Starfreight.Engine;

/// <summary>Stacks the node's active children from the top, in child order.</summary>
public sealed class VerticalLayout : Part
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingLeft { get; set; }

    internal void Arrange()
    {
        float y = PaddingTop;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A skipped child leaves no gap and keeps its old position.
            if (!child.Active)
                continue;
            child.LocalPosition = new Vector3(PaddingLeft, y, child.LocalPosition.Z);
            // With PaddingTop 10 and Spacing 5, a first child 40 high at scale 0.5 puts the next
            // at 35.
            y += child.Size.Y * child.LocalScale.Y + Spacing;
        }
    }

    /// <summary>
    /// A new setting must be copied here too, or clones lose it.
    /// </summary>
    internal override Part CloneFor(Node node) =>
        new VerticalLayout { Node = node, Spacing = Spacing, PaddingTop = PaddingTop, PaddingLeft = PaddingLeft };
}
