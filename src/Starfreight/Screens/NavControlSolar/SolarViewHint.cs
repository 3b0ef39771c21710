using Starfreight.Engine;

namespace Starfreight.Screens.NavControlSolar;

/// <summary>How to pick a planet and enter orbit, told for the way the player is playing.</summary>
public static class SolarViewHint
{
    public const string Pointing = "Point at a planet, then click it to select it.";
    public const string ByKeys = "The arrow keys pick a planet, orbit by orbit; Enter enters orbit.";
    public const string ByGamepad = "The d-pad or stick picks a planet, orbit by orbit; A enters orbit.";

    public static string For(InputKind kind) => kind switch
    {
        InputKind.Keys => ByKeys,
        InputKind.Gamepad => ByGamepad,
        _ => Pointing,
    };
}
