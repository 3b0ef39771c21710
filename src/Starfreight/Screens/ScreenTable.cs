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
        screens.Register(ScreenNames.NavControlGalaxy, NavControlGalaxy.NavControlGalaxyLayout.Build);
        screens.Register(ScreenNames.NavControlSolar, NavControlSolar.NavControlSolarLayout.Build);
        screens.Register(ScreenNames.SetGameParameters, SetGameParameters.SetGameParametersLayout.Build);
        screens.Register(ScreenNames.LoadGame, LoadGame.LoadGameLayout.Build);
        screens.Register(ScreenNames.SaveExitScore, SaveExitScore.SaveExitScoreLayout.Build);
        foreach (string name in ScreenNames.All)
        {
            if (!screens.Has(name))
                screens.Register(name, scene => PlaceholderLayout.Build(scene, name));
        }
    }
}
