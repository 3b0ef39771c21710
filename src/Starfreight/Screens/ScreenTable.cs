using Starfreight.Engine;

namespace Starfreight.Screens;

/// <summary>Every screen of the game, registered under its name with the layout that builds it.</summary>
public static class ScreenTable
{
    public static void RegisterAll(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        foreach (string name in ScreenNames.All)
            screens.Register(name, scene => Placeholder(scene, name));

        // Each screen's own layout replaces its placeholder, one line a screen.
        screens.Register(ScreenNames.OpsControlPlanet, OpsControlPlanet.OpsControlPlanetLayout.Build);
        screens.Register(ScreenNames.SliderBuySell, SliderBuySell.SliderBuySellLayout.Build);
        screens.Register(ScreenNames.OpsInventoryControl, OpsInventoryControl.OpsInventoryControlLayout.Build);
        screens.Register(ScreenNames.Log, Log.LogLayout.Build);
    }

    /// <summary>A titled, empty screen for one that is not built yet.</summary>
    private static void Placeholder(Scene scene, string name) =>
        scene.CreateNode(name).AddLabel(name, 32, Color.White, TextAlign.Center).Node.Size = new System.Numerics.Vector2(Canvas.Width, 80);
}
