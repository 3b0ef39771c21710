using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Flight;

/// <summary>
/// What the galaxy map and the solar view share: the world view on the left of the canvas,
/// the information column on the right, and a captioned figure row for that column.
/// </summary>
internal static class FlightLayout
{
    /// <summary>The world view's square below the status bar.</summary>
    public static readonly Rect ViewArea = new(16, 56, 648, 648);

    public const float ColumnX = 680;
    public const float ColumnWidth = 584;

    /// <summary>Three buttons side by side in the column, low enough for body-size captions beside their key badges.</summary>
    public const float SmallButtonWidth = (ColumnWidth - 2 * 16) / 3;
    public const float SmallButtonHeight = 48;

    public static float SmallButtonX(int i) => ColumnX + i * (SmallButtonWidth + 16);

    /// <summary>A caption on the left of a panel row and the label for its value on the right.</summary>
    public static Label Field(Scene scene, Node panel, string name, string caption, float y)
    {
        float w = panel.Size.X;
        UiKit.Label(scene, panel, name + " Caption", new Rect(20, y, w * 0.5f, 30), caption, Theme.BodySize, TextAlign.Left, Theme.DimText);
        return UiKit.Label(scene, panel, name, new Rect(w * 0.5f, y, w * 0.5f - 20, 30), "", Theme.BodySize, TextAlign.Right);
    }

    /// <summary>The world view: a frame over the backdrop, a camera whose node is the world's origin, and the panel under it.</summary>
    public static Camera WorldView(Scene scene, string panelName, float zoom, out Node panel)
    {
        var camera = UiKit.WorldPanel(scene, panelName + " View", ViewArea, System.Numerics.Vector2.Zero, zoom);
        panel = scene.CreateNode(panelName, camera.Node);
        return camera;
    }
}
