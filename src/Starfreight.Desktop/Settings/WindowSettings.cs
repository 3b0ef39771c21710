using System.Text.Json.Serialization;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it filled
/// the screen. A position is absent until the window has had one. The options screen's choices
/// ride along (<see cref="OptionsSettings"/>).
/// </summary>
public sealed record WindowSettings(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false,
    OptionsSettings? Options = null)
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

    /// <summary>
    /// The settings to keep for a window the start opened for the size <paramref name="asked"/> and gave
    /// <paramref name="given"/>, in the window system's measure. While the window keeps that size, the
    /// size asked is kept: the start may have shrunk the window to fit a smaller monitor, and a size
    /// turned into the system's pixels and back need not come back the same, so that keeping what the
    /// window has would change the size a little at every start. Once the window has been resized, its
    /// size <paramref name="units"/> now is kept. The place is where the window is now.
    /// </summary>
    public static WindowSettings Noted(WindowSettings asked, (int Width, int Height) given, (int Width, int Height) now,
        (float Width, float Height) units, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(asked);
        var kept = Kept(units.Width, units.Height, x, y);
        return now == given ? kept with { Width = asked.Width, Height = asked.Height } : kept;
    }

    /// <summary>Whether a window can have these settings; worked out from them, so not written with them.</summary>
    [JsonIgnore]
    public bool Plausible => Width is >= MinWidth and <= MaxWidth && Height is >= MinHeight and <= MaxHeight
        && X is null or (>= -MaxPlace and <= MaxPlace) && Y is null or (>= -MaxPlace and <= MaxPlace);
}

/// <summary>Reads and writes the settings without reflection, so that the natively compiled build reads them too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
