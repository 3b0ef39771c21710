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

    /// <summary>In a charter, the strip's right-hand end: what is left of the charter, and End charter.</summary>
    public static readonly Rect CharterCell = new(836, 0, 280, 44);

    public static readonly Rect EndCharterRect = new(1122, 4, 150, 36);

    /// <summary>
    /// The status bar across the top: four labels with their prefixes, evenly spaced; in a charter
    /// they close up to make room for the time left and End charter.
    /// </summary>
    public static StatusStrip Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var area = Area;
        var bar = UiKit.Panel(scene, null, "StatusBar", area, Theme.StatusFill);
        bool charter = State.GameData.dataControl?.Charter is not null;
        float cell = charter ? CharterCell.X / 4 : area.Width / 4;
        float inset = charter ? 16 : 24;
        // The figures grow with play: past its cell, a figure is drawn smaller rather than broken.
        Label Cell(int i, string name, string prefix)
        {
            var label = UiKit.Label(scene, bar, name, new Rect(i * cell + inset, 0, cell - inset - 8, area.Height), prefix, Theme.BodySize, TextAlign.Left, Theme.Accent);
            label.ShrinksTo = Theme.SmallSize;
            return label;
        }
        var strip = new StatusStrip(bar,
            Cell(0, "starDate", StatusBarTexts.StarDatePrefix),
            Cell(1, "credits", StatusBarTexts.CreditsPrefix),
            Cell(2, "inventorySpace", StatusBarTexts.InventoryPrefix),
            Cell(3, "availableCargoSpace", StatusBarTexts.SpacePrefix));
        if (charter)
        {
            strip.charterLeft = UiKit.Label(scene, bar, "charterLeft", CharterCell, "", Theme.BodySize, TextAlign.Left, Theme.Highlight);
            var end = UiKit.Button(scene, bar, "End Charter", EndCharterRect, "End charter", Theme.ButtonStop, Controls.ControlTable.Playing.EndCharter);
            end.Caption!.ShrinksTo = Theme.SmallSize;
            EndCharterGuard.Attach(scene, end);
        }
        return strip;
    }

    public Node Node { get; }
    public Label starDate { get; }
    public Label credits { get; }
    public Label inventorySpace { get; }
    public Label availableCargoSpace { get; }

    /// <summary>"Charter 30 · 12.4 left" in a charter; null in the classic game.</summary>
    public Label? charterLeft { get; private set; }

    /// <summary>Hands the four labels to the screen's controller, which fills them as it opens.</summary>
    public T Wire<T>(T controller)
        where T : StatusBarEvents
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.starDate = starDate;
        controller.credits = credits;
        controller.inventorySpace = inventorySpace;
        controller.availableCargoSpace = availableCargoSpace;
        controller.charterLeft = charterLeft;
        return controller;
    }
}
