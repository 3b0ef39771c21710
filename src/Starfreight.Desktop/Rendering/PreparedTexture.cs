using Raylib_cs;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// A texture whose pixels are made on any thread, some of them while the window is still
/// opening, and which reaches the graphics device on the drawing thread the first time it
/// is asked for.
/// </summary>
internal sealed class PreparedTexture : IDisposable
{
    private readonly Task<Image> _image;
    private readonly TextureFilter? _filter;
    private Texture2D? _texture;

    private PreparedTexture(Task<Image> image, TextureFilter? filter)
    {
        _image = image;
        _filter = filter;
    }

    /// <summary>Starts painting on a worker thread.</summary>
    public static PreparedTexture Painting(Func<Image> paint, TextureFilter? filter = null) => new(Task.Run(paint), filter);

    /// <summary>An image made elsewhere, when that is done.</summary>
    public static PreparedTexture Of(Task<Image> image, TextureFilter? filter = null) => new(image, filter);

    /// <summary>An image already made.</summary>
    public static PreparedTexture Of(Image image, TextureFilter? filter = null) => new(Task.FromResult(image), filter);

    /// <summary>Whether the texture can be had without waiting for its painting.</summary>
    public bool Ready => _texture is not null || _image.IsCompletedSuccessfully;

    public Texture2D Texture => _texture ??= TextureKit.Load(_image.GetAwaiter().GetResult(), _filter);

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        else if (_image.IsCompletedSuccessfully)
            Raylib.UnloadImage(_image.Result);
        // A painting still under way when the window closes is dropped with the program.
    }
}
