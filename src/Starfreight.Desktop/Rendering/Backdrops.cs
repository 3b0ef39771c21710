using Raylib_cs;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The still part of each starfield (its gradient and nebulae), painted once on a worker thread
/// at the pixels on screen it covers and copied to the screen every frame after: the nebulae are
/// huge soft glows that would otherwise cost most of a frame to blend. A few are kept, one per
/// sky and size; a new window size paints afresh. Painting starts when a sky is first drawn
/// after the window's first frame, which stretches a small sky painted while the window opened.
/// </summary>
internal sealed class Backdrops : IDisposable
{
    private const int Kept = 4;
    private readonly List<(Key Key, PreparedTexture Texture)> _kept = [];

    public readonly record struct Key(int Variant, GColor Tint, int Width, int Height);

    /// <summary>Starts painting this sky on a worker thread, unless it is kept already.</summary>
    public void Prepare(Key key, Func<Key, Image> paint)
    {
        if (Find(key) is null)
            Keep(key, PreparedTexture.Painting(() => paint(key), TextureFilter.Point));
    }

    /// <summary>The texture for this sky at this many pixels on screen, once its painting is done.</summary>
    public bool TryGet(Key key, out Texture2D texture)
    {
        if (Find(key) is { Ready: true } kept)
        {
            texture = kept.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var (_, texture) in _kept)
            texture.Dispose();
        _kept.Clear();
    }

    private PreparedTexture? Find(Key key)
    {
        for (int i = 0; i < _kept.Count; i++)
        {
            if (_kept[i].Key == key)
                return _kept[i].Texture;
        }
        return null;
    }

    private void Keep(Key key, PreparedTexture texture)
    {
        if (_kept.Count >= Kept)
        {
            _kept[0].Texture.Dispose();
            _kept.RemoveAt(0);
        }
        _kept.Add((key, texture));
    }
}
