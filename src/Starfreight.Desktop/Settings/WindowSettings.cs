using System.Text.Json.Serialization;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it filled
/// the screen. A position is absent until the window has had one.
/// </summary>
internal sealed record WindowSettings(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    public const int MinWidth = 320, MinHeight = 180, MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>
    /// How far from the desktop's origin a kept place may be: the window systems' coordinates are
    /// 16-bit. Whether a place is on a monitor today is decided at the start, not here.
    /// </summary>
    public const int MaxPlace = short.MaxValue;

    /// <summary>
    /// The settings for a window of this size in units at this place. A window stretched over
    /// several monitors may be wider than a kept one is allowed to be: it is kept at the largest
    /// size, so that play never writes a file the next start refuses.
    /// </summary>
    public static WindowSettings Kept(float width, float height, float x, float y) => new(
        Math.Clamp((int)MathF.Round(width), MinWidth, MaxWidth),
        Math.Clamp((int)MathF.Round(height), MinHeight, MaxHeight),
        (int)Math.Clamp(x, -MaxPlace, MaxPlace),
        (int)Math.Clamp(y, -MaxPlace, MaxPlace));

    public bool Plausible => Width is >= MinWidth and <= MaxWidth && Height is >= MinHeight and <= MaxHeight
        && X is null or (>= -MaxPlace and <= MaxPlace) && Y is null or (>= -MaxPlace and <= MaxPlace);
}

/// <summary>Reads and writes the settings without reflection, so that the natively compiled build reads them too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
