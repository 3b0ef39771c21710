using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>Makes textures from pixels computed in code.</summary>
internal static class TextureKit
{
    /// <summary>
    /// An image of these pixels, top row first, with its smaller levels when asked. Made here
    /// rather than by the graphics driver: a software renderer builds a program for that on
    /// first use, which would hold up the window's first frame. Touches no window state, so
    /// any thread may make one.
    /// </summary>
    public static unsafe Image Image(int width, int height, RColor[] pixels, bool mipmaps)
    {
        var image = Raylib.GenImageColor(width, height, new RColor(0, 0, 0, 0));
        pixels.AsSpan(0, width * height).CopyTo(new Span<RColor>(image.Data, width * height));
        if (mipmaps)
            Raylib.ImageMipmaps(ref image);
        return image;
    }

    /// <summary>The image as a texture, on the drawing thread; the image is let go.</summary>
    public static Texture2D Load(Image image, TextureFilter? filter = null)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, filter ?? (image.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear));
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>A white square whose alpha follows a function of the distance from its centre (0 at the centre, 1 at the edge).</summary>
    public static Image Radial(int size, Func<float, float> alpha)
    {
        var pixels = new RColor[size * size];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = r >= 1 ? 0 : Math.Clamp(alpha(r), 0f, 1f);
                pixels[y * size + x] = new RColor((byte)255, (byte)255, (byte)255, (byte)(a * 255));
            }
        }
        return Image(size, size, pixels, mipmaps: true);
    }
}
