using Starfreight.Engine;

namespace Starfreight.Screens.Ui;

/// <summary>
/// Keeps a panel just as tall as what it shows: down to the lowest of its active children,
/// and theirs, plus a margin. A dialog whose parts come and go then has no empty space under them.
/// </summary>
public sealed class FitHeight : Behaviour
{
    public float margin;

    protected override void Update() => Node.Size = Node.Size with { Y = Bottom(Node) + margin };

    /// <summary>How far below the node's top its active content reaches.</summary>
    private static float Bottom(Node node)
    {
        float bottom = 0;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active)
                continue;
            // A group with nothing showing in it takes no room.
            float reach = MathF.Max(child.Size.Y, Bottom(child));
            if (reach > 0)
                bottom = MathF.Max(bottom, child.LocalPosition.Y + reach * child.LocalScale.Y);
        }
        return bottom;
    }
}
