using Raylib_cs;

namespace Starfreight.Desktop;

/// <summary>
/// The open window measured in its own units, the ones the window library draws and points in,
/// and how many framebuffer pixels each unit is wide (more than one on a high-DPI screen). On
/// Linux and Windows the library scales the window to the screen when it opens and keeps that
/// ratio for drawing and for the pointer, but once the window is resized it reports the size in
/// framebuffer pixels: the size is taken from the framebuffer and the ratio kept from the opening.
/// On a Mac the library's units stay the screen's points.
/// </summary>
internal sealed class WindowUnits
{
    private WindowUnits(float density) => Density = density;

    /// <summary>Framebuffer pixels per window unit.</summary>
    public float Density { get; }

    /// <summary>Measures the window just opened, before anything has resized it.</summary>
    public static WindowUnits Opened()
    {
        if (OperatingSystem.IsMacOS())
            return new WindowUnits(Math.Max(1f, Raylib.GetWindowScaleDPI().X));
        int units = Raylib.GetScreenWidth();
        return new WindowUnits(units > 0 ? Math.Max(1f, Raylib.GetRenderWidth() / (float)units) : 1f);
    }

    public float Width => OperatingSystem.IsMacOS() ? Raylib.GetScreenWidth() : Raylib.GetRenderWidth() / Density;

    public float Height => OperatingSystem.IsMacOS() ? Raylib.GetScreenHeight() : Raylib.GetRenderHeight() / Density;

    /// <summary>The window's size as the window system measures windows: in its pixels, or in a Mac's points.</summary>
    public static int SystemWidth => OperatingSystem.IsMacOS() ? Raylib.GetScreenWidth() : Raylib.GetRenderWidth();

    public static int SystemHeight => OperatingSystem.IsMacOS() ? Raylib.GetScreenHeight() : Raylib.GetRenderHeight();

    /// <summary>The window system's pixels a unit: the density, save on a Mac, which measures windows in units.</summary>
    public float SystemPerUnit => OperatingSystem.IsMacOS() ? 1 : Density;

    /// <summary>A length in window units as the window system measures windows.</summary>
    public int ToSystem(int units) => ToSystem(units, SystemPerUnit);

    public static int ToSystem(int units, float perUnit) => (int)MathF.Round(units * perUnit);

    /// <summary>Where the canvas sits in the window as it is now.</summary>
    public Letterbox Letterbox() => Desktop.Letterbox.For(Width, Height, Density);
}
