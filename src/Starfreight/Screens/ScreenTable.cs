using Starfreight.Engine;
using Starfreight.Screens.LoadGame;
using Starfreight.Screens.Log;
using Starfreight.Screens.Main;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.NavControlSolar;
using Starfreight.Screens.OpsControlPlanet;
using Starfreight.Screens.OpsInventoryControl;
using Starfreight.Screens.SaveExitScore;
using Starfreight.Screens.SetGameParameters;
using Starfreight.Screens.SliderBuySell;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens;

/// <summary>Which layout builds which screen, and the look the window gives their widgets.</summary>
public static class ScreenTable
{
    public static void RegisterAll(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Register(ScreenNames.Main, MainLayout.Build);
        screens.Register(ScreenNames.SetGameParameters, SetGameParametersLayout.Build);
        screens.Register(ScreenNames.LoadGame, LoadGameLayout.Build);
        screens.Register(ScreenNames.NavControlGalaxy, NavControlGalaxyLayout.Build);
        screens.Register(ScreenNames.NavControlSolar, NavControlSolarLayout.Build);
        screens.Register(ScreenNames.OpsControlPlanet, OpsControlPlanetLayout.Build);
        screens.Register(ScreenNames.SliderBuySell, SliderBuySellLayout.Build);
        screens.Register(ScreenNames.OpsInventoryControl, OpsInventoryControlLayout.Build);
        screens.Register(ScreenNames.Log, LogLayout.Build);
        screens.Register(ScreenNames.SaveExitScore, SaveExitScoreLayout.Build);
        screens.Platform.WidgetStyle = Theme.Widgets;
    }
}
