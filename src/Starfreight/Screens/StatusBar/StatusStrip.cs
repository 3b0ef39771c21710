using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.StatusBar;

/// <summary>
/// The strip across the top of the playing screens: star date, credits, cargo tonnage and
/// free space. The labels start with their prefixes; the screen's controller fills them through
/// <see cref="StatusBarTexts"/>.
/// </summary>
public sealed class StatusStrip
{
    /// <summary>Where the bar sits on every screen that has one.</summary>
    public static readonly Rect Area = new(0, 0, Canvas.Width, 44);

    private StatusStrip(Node node, Label starDate, Label credits, Label inventorySpace, Label availableCargoSpace)
    {
        Node = node;
        this.starDate = starDate;
        this.credits = credits;
        this.inventorySpace = inventorySpace;
        this.availableCargoSpace = availableCargoSpace;
    }

    /// <summary>The status bar across the top: four labels with their prefixes, evenly spaced.</summary>
    public static StatusStrip Build(Scene scene)
    {
        var area = Area;
        var bar = UiKit.Panel(scene, null, "StatusBar", area, Theme.StatusFill);
        float cell = area.Width / 4;
        Label Cell(int i, string name, string prefix) =>
            UiKit.Label(scene, bar, name, new Rect(i * cell + 24, 0, cell - 32, area.Height), prefix, Theme.BodySize, TextAlign.Left, Theme.Accent);
        return new StatusStrip(bar,
            Cell(0, "starDate", StatusBarTexts.StarDatePrefix),
            Cell(1, "credits", StatusBarTexts.CreditsPrefix),
            Cell(2, "inventorySpace", StatusBarTexts.InventoryPrefix),
            Cell(3, "availableCargoSpace", StatusBarTexts.SpacePrefix));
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
