using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The still part of a starfield (its gradient and nebulae) painted once into a texture at
/// the window pixels it covers, and copied to the screen every frame after: the nebulae are
/// huge soft quads that would otherwise cost most of a frame to blend. A few are kept, one
/// per sky and size; a new window size paints afresh.
/// </summary>
internal sealed class Backdrops : IDisposable
{
    private const int Kept = 4;
    private readonly List<(Key Key, RenderTexture2D Texture)> _kept = [];

    private readonly record struct Key(int Variant, GColor Tint, int Width, int Height);

    /// <summary>
    /// The texture for this sky at this many window pixels; paints it when new. Painting leaves
    /// the screen's camera and clipping off; <paramref name="resume"/> puts them back.
    /// </summary>
    public Texture2D Get(int variant, GColor tint, int width, int height, Rect canvasRect, Action resume, Action<Rect, int, GColor> paint)
    {
        var key = new Key(variant, tint, width, height);
        for (int i = 0; i < _kept.Count; i++)
        {
            if (_kept[i].Key == key)
                return _kept[i].Texture.Texture;
        }
        if (_kept.Count >= Kept)
        {
            Raylib.UnloadRenderTexture(_kept[0].Texture);
            _kept.RemoveAt(0);
        }
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        // No clearing: the painting's gradient covers every pixel, and a clear would cost a
        // software renderer another pass over the colours and the unused depth buffer.
        Raylib.BeginTextureMode(target);
        // The texture's pixels are window pixels: the canvas rectangle is scaled onto it.
        var scale = new Vector2(width / canvasRect.Width, height / canvasRect.Height);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        Rlgl.Translatef(-canvasRect.X, -canvasRect.Y, 0f);
        paint(canvasRect, variant, tint);
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        resume();
        _kept.Add((key, target));
        return target.Texture;
    }

    public void Dispose()
    {
        foreach (var (_, texture) in _kept)
            Raylib.UnloadRenderTexture(texture);
        _kept.Clear();
    }
}
