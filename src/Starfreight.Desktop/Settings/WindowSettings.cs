using System.Text.Json.Serialization;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it filled
/// the screen. A position is absent until the window has had one.
/// </summary>
internal sealed record WindowSettings(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    public const int MinWidth = 320, MinHeight = 180, MaxWidth = 7680, MaxHeight = 4320;

    public bool Plausible => Width is >= MinWidth and <= MaxWidth && Height is >= MinHeight and <= MaxHeight
        && X is null or (> -MaxWidth and < MaxWidth) && Y is null or (> -MaxHeight and < MaxHeight);
}

/// <summary>Reads and writes the settings without reflection, so that the natively compiled build reads them too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
