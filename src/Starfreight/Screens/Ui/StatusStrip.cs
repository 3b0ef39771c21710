using Starfreight.Engine;

namespace Starfreight.Screens.Ui;

/// <summary>
/// The strip across the top of the playing screens: star date, credits, cargo tonnage and
/// free space. The labels start with their prefixes; the screen's controller fills them through
/// <see cref="Screens.StatusBar"/>.
/// </summary>
public sealed class StatusStrip
{
    /// <summary>Where the bar sits on every screen that has one.</summary>
    public static readonly Rect Area = new(0, 0, Canvas.Width, 44);

    internal StatusStrip(Node node, Label starDate, Label credits, Label inventorySpace, Label availableCargoSpace)
    {
        Node = node;
        this.starDate = starDate;
        this.credits = credits;
        this.inventorySpace = inventorySpace;
        this.availableCargoSpace = availableCargoSpace;
    }

    public Node Node { get; }
    public Label starDate { get; }
    public Label credits { get; }
    public Label inventorySpace { get; }
    public Label availableCargoSpace { get; }

    /// <summary>Hands the four labels to the screen's controller, which fills them as it opens.</summary>
    public T Wire<T>(T controller)
        where T : StatusBarEvents
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.starDate = starDate;
        controller.credits = credits;
        controller.inventorySpace = inventorySpace;
        controller.availableCargoSpace = availableCargoSpace;
        return controller;
    }
}
