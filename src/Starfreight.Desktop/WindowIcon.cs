using Raylib_cs;
using Starfreight.Desktop.Rendering;

namespace Starfreight.Desktop;

/// <summary>
/// The game's icon on its window (the title bar, the task bar, the window switcher), painted
/// beside the opening window and set once the window is there.
/// </summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static Task<Color[]> Paint() => Task.Run(() => GameIcon.Paint(Size));

    public static void Set(Task<Color[]> painting)
    {
        var image = TextureKit.Image(Size, Size, painting.GetAwaiter().GetResult(), mipmaps: false);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
