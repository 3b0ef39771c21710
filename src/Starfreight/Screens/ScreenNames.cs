namespace Starfreight.Screens;

/// <summary>The ten screens of the game, by the names they are loaded under.</summary>
public static class ScreenNames
{
    public const string Main = "Main";
    public const string SetGameParameters = "SetGameParameters";
    public const string LoadGame = "LoadGame";
    public const string NavControlGalaxy = "NavControlGalaxy";
    public const string NavControlSolar = "NavControlSolar";
    public const string OpsControlPlanet = "OpsControlPlanet";
    public const string SliderBuySell = "SliderBuySell";
    public const string OpsInventoryControl = "OpsInventoryControl";
    public const string Log = "Log";
    public const string SaveExitScore = "SaveExitScore";

    public static readonly IReadOnlyList<string> All =
    [
        Main, SetGameParameters, LoadGame, NavControlGalaxy, NavControlSolar,
        OpsControlPlanet, SliderBuySell, OpsInventoryControl, Log, SaveExitScore,
    ];
}
