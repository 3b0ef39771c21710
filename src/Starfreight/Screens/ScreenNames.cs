/*
 * Holds the string keys that tie a screen's registration to the calls that open it: ScreenTable
 * registers a layout under each one, and controllers pass the same constant to
 * Platform.Screens.Load. A new screen needs its constant, an entry in All and a line in
 * ScreenTable.RegisterAll, as none of these is derived from another.
 */
namespace Starfreight.Screens;

/// <summary>The names the screens are registered and loaded under.</summary>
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
    public const string Options = "Options";
    public const string OptionsKeys = "OptionsKeys";
    public const string Charter = "Charter";
    /// <summary>
    /// Has to stay a const, like ParRoute: SavedGameShortcut.Open matches both in an "is" pattern,
    /// which accepts only constants.
    /// </summary>
    public const string CharterResults = "CharterResults";
    public const string CharterRecords = "CharterRecords";
    public const string ParRoute = "ParRoute";

    /// <summary>Every screen, the one the game starts on first.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Main, SetGameParameters, LoadGame, NavControlGalaxy, NavControlSolar,
        OpsControlPlanet, SliderBuySell, OpsInventoryControl, Log, SaveExitScore,
        Options, OptionsKeys, Charter, CharterResults, CharterRecords, ParRoute,
    ];
}
