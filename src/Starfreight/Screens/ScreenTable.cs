/*
 * Pairs each screen name with the static Build method that fills its scene. RegisterAll passes the
 * methods themselves and calls none of them, so registering creates no nodes or controllers. A
 * controller later opens a screen by giving Platform.Screens.Load the same name.
 */
using Starfreight.Engine;
using Starfreight.Screens.CharterSetup;
using Starfreight.Screens.Records;
using Starfreight.Screens.CharterResults;
using Starfreight.Screens.LoadGame;
using Starfreight.Screens.Log;
using Starfreight.Screens.Main;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.Screens.NavControlSolar;
using Starfreight.Screens.OpsControlPlanet;
using Starfreight.Screens.OpsInventoryControl;
using Starfreight.Screens.Options;
using Starfreight.Screens.ParRoute;
using Starfreight.Screens.SaveExitScore;
using Starfreight.Screens.SetGameParameters;
using Starfreight.Screens.SliderBuySell;

namespace Starfreight.Screens;

/// <summary>Which layout builds which screen; the game's boot registers them.</summary>
internal static class ScreenTable
{
    /// <summary>
    /// The sixteen calls cover the same names as ScreenNames.All, in the same order. Nothing here
    /// compares the two, so a screen added to one must be added to the other by hand.
    /// </summary>
    internal static void RegisterAll(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.Register(ScreenNames.Main, MainLayout.Build);
        screens.Register(ScreenNames.SetGameParameters, SetGameParametersLayout.Build);
        screens.Register(ScreenNames.LoadGame, LoadGameLayout.Build);
        screens.Register(ScreenNames.NavControlGalaxy, NavControlGalaxyLayout.Build);
        screens.Register(ScreenNames.NavControlSolar, NavControlSolarLayout.Build);
        screens.Register(ScreenNames.OpsControlPlanet, OpsControlPlanetLayout.Build);
        // Loading this name leads to SliderBuySellLayout.Build, which makes a new
        // SliderBuySellEvents each time it runs.
        screens.Register(ScreenNames.SliderBuySell, SliderBuySellLayout.Build);
        screens.Register(ScreenNames.OpsInventoryControl, OpsInventoryControlLayout.Build);
        screens.Register(ScreenNames.Log, LogLayout.Build);
        screens.Register(ScreenNames.SaveExitScore, SaveExitScoreLayout.Build);
        screens.Register(ScreenNames.Options, OptionsLayout.Build);
        // The one layout class not named after its screen: OptionsKeys is built by KeysLayout.
        screens.Register(ScreenNames.OptionsKeys, KeysLayout.Build);
        screens.Register(ScreenNames.Charter, CharterLayout.Build);
        screens.Register(ScreenNames.CharterResults, CharterResultsLayout.Build);
        screens.Register(ScreenNames.CharterRecords, CharterRecordsLayout.Build);
        screens.Register(ScreenNames.ParRoute, ParRouteLayout.Build);
    }
}
