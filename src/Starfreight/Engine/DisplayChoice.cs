namespace Starfreight.Engine;

/// <summary>
/// The window's display between the host and the options screen: the host notes the window as it
/// is each frame, and the screen asks for the whole screen or a size, which the host then does, as
/// its own keys and a resize of the window do.
/// </summary>
public sealed class DisplayChoice
{
    /// <summary>The sizes the options screen offers, in window units.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(960, 540), (1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>Whether the host has a window to change; a headless game has none.</summary>
    public bool HasWindow { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The window's size in units while windowed.</summary>
    public (int Width, int Height) Size { get; set; } = (1280, 720);

    /// <summary>Asked by the screen: fill the screen, or give the window back; the host clears it once done.</summary>
    public bool? FullscreenAsked { get; set; }

    /// <summary>Asked by the screen: this windowed size; the host clears it once done.</summary>
    public (int Width, int Height)? SizeAsked { get; set; }
}
