using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens;

/// <summary>A screen whose real layout is not built yet: the backdrop and its name, so it still opens and says where it is.</summary>
public static class PlaceholderLayout
{
    public static void Build(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        UiKit.Title(scene, name);
        UiKit.Label(scene, null, "Note", new Rect(0, 330, Canvas.Width, 40),
            "This screen is still being built.", Theme.BodySize, TextAlign.Center, Theme.DimText);
    }
}
