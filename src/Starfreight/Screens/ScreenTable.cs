using Starfreight.Engine;
using Starfreight.Screens.Main;

namespace Starfreight.Screens;

/// <summary>Which layout builds which screen.</summary>
public static class ScreenTable
{
    public static void RegisterAll(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Register(ScreenNames.Main, MainLayout.Build);
        screens.Register(ScreenNames.OpsControlPlanet, OpsControlPlanet.OpsControlPlanetLayout.Build);
        screens.Register(ScreenNames.SliderBuySell, SliderBuySell.SliderBuySellLayout.Build);
        screens.Register(ScreenNames.OpsInventoryControl, OpsInventoryControl.OpsInventoryControlLayout.Build);
        screens.Register(ScreenNames.Log, Log.LogLayout.Build);
        foreach (string name in ScreenNames.All)
        {
            if (!screens.Has(name))
                screens.Register(name, scene => PlaceholderLayout.Build(scene, name));
        }
    }
}
