using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Goods;

/// <summary>
/// A small round dot beside the name of goods the hold already carries. The names of those goods
/// are green as well; the dot tells them apart for a player who cannot tell green from the
/// other captions.
/// </summary>
public static class HoldMark
{
    public const string NodeName = "HoldMark";

    /// <summary>Adds the mark, hidden, under the node whose name it marks, at <paramref name="rect"/> within it.</summary>
    public static void Add(Scene scene, Node owner, Rect rect, Color colour) =>
        UiKit.Panel(scene, owner, NodeName, rect, colour).Active = false;

    /// <summary>Shows the mark when the goods are in the hold.</summary>
    public static void Show(Node owner, bool inHold)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owner.FindChild(NodeName) is { } mark)
            mark.Active = inHold;
    }
}
