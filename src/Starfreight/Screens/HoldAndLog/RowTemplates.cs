using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.HoldAndLog;

/// <summary>
/// Row templates for the list screens: nodes that belong to no screen, so they are never
/// drawn, only copied. Rectangles are relative to the parent's top-left corner.
/// </summary>
internal static class RowTemplates
{
    /// <summary>The faint band behind a table row.</summary>
    public static readonly Color RowFill = new(0.10f, 0.16f, 0.26f, 0.72f);

    public static Node Template(string name, Rect rect, Node? parent = null)
    {
        var node = new Node(name)
        {
            LocalPosition = new Vector3(rect.X, rect.Y, 0),
            Size = new Vector2(rect.Width, rect.Height),
        };
        if (parent is not null)
            node.SetParent(parent);
        return node;
    }

    /// <summary>A text cell of a template row, on a node of its own.</summary>
    public static Label Cell(Node parent, string name, Rect rect, int fontSize = Theme.SmallSize + 1,
        TextAlign align = TextAlign.Left, Color? color = null) =>
        Template(name, rect, parent).AddLabel("", fontSize, color ?? Theme.Text, align);
}
