namespace Starfreight.Desktop.Settings;

/// <summary>A rectangle in the window system's own measure: its pixels, or a Mac's points.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(ScreenRect other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public long Overlap(ScreenRect other) =>
        (long)Math.Max(0, Math.Min(Right, other.Right) - Math.Max(X, other.X)) * Math.Max(0, Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y));

    /// <summary>This rectangle with a border of these widths around it.</summary>
    public ScreenRect Around(WindowFrame frame) =>
        new(X - frame.Left, Y - frame.Top, Width + frame.Left + frame.Right, Height + frame.Top + frame.Bottom);
}

/// <summary>The title bar and borders the desktop draws around a window, in the window system's measure.</summary>
internal readonly record struct WindowFrame(int Left, int Top, int Right, int Bottom)
{
    public static readonly WindowFrame None = new(0, 0, 0, 0);
}

/// <summary>
/// Where the window opens: the size and place kept, put on the monitor it mostly lies on, then
/// moved until the whole of it, frame and all, lies on that monitor's usable area (less the
/// desktop's panels), and shrunk to that area where it is larger. A kept place that lies on no
/// monitor today, as when the monitor it was on is gone, gives way to the place the desktop
/// opened the window at.
/// </summary>
internal static class WindowPlacement
{
    /// <param name="asked">The window's inside as kept: its place, or the desktop's when none was kept, and its size.</param>
    /// <param name="opened">Where the desktop opened the window.</param>
    /// <param name="monitors">Each monitor's usable area; the first is the desktop's main one.</param>
    /// <param name="frame">The desktop's frame around the window.</param>
    public static ScreenRect Fit(ScreenRect asked, ScreenRect opened, IReadOnlyList<ScreenRect> monitors, WindowFrame frame)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
            return asked;
        var window = asked;
        int on = MostlyOn(window.Around(frame), monitors);
        if (on < 0)
        {
            window = asked with { X = opened.X, Y = opened.Y };
            on = Math.Max(0, MostlyOn(window.Around(frame), monitors));
        }
        var area = monitors[on];
        int width = Math.Clamp(window.Width, 1, Math.Max(1, area.Width - frame.Left - frame.Right));
        int height = Math.Clamp(window.Height, 1, Math.Max(1, area.Height - frame.Top - frame.Bottom));
        int x = Math.Max(area.X + frame.Left, Math.Min(window.X, area.Right - frame.Right - width));
        int y = Math.Max(area.Y + frame.Top, Math.Min(window.Y, area.Bottom - frame.Bottom - height));
        return new ScreenRect(x, y, width, height);
    }

    /// <summary>The monitor the rectangle overlaps most, or -1 when it lies on none.</summary>
    private static int MostlyOn(ScreenRect rect, IReadOnlyList<ScreenRect> monitors)
    {
        int best = -1;
        long most = 0;
        for (int i = 0; i < monitors.Count; i++)
        {
            long overlap = monitors[i].Overlap(rect);
            if (overlap > most)
            {
                most = overlap;
                best = i;
            }
        }
        return best;
    }
}
