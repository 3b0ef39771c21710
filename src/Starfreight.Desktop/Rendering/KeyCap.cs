using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// How large a button's key cap is on the canvas: its text is 13 units high where that comes to
/// enough of the window's pixels to read, and grows, cap and all, in a smaller window so that the
/// text never comes to fewer than <see cref="LeastPixels"/>. A cap shows on a button wide enough
/// to hold it beside its caption, and tall enough to hold it, grown, with room above and below.
/// </summary>
internal static class KeyCap
{
    public const float TextSize = 13;
    public const float LeastPixels = 10;

    /// <summary>The cap's height at its own size, and the least height and width of a button that shows one.</summary>
    private const float Height = 20, ButtonHeight = 32, ButtonWidth = 160;

    /// <summary>How many times its own size the cap is drawn at, for a canvas unit of this many framebuffer pixels.</summary>
    public static float Grown(float pixels) => MathF.Max(1, LeastPixels / (TextSize * pixels));

    public static bool Fits(Rect button, float grown) => button.Width >= ButtonWidth && button.Height >= MathF.Max(ButtonHeight, Height * grown + 8);

    /// <summary>The cap's rectangle at the button's right end, for its text measured at the size it is drawn at.</summary>
    public static Rect On(Rect button, float textWidth, float grown)
    {
        float width = MathF.Max(Height * grown, textWidth + 10 * grown);
        float height = Height * grown;
        return new Rect(button.XMax - width - 10, button.Y + (button.Height - height) / 2, width, height);
    }
}
