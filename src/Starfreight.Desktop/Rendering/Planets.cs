using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The planet textures. Their surfaces take a while to paint, so all kinds are painted at once
/// on worker threads as the window opens; until a kind's surface is ready (textures can only be
/// made on the drawing thread) it shows as a plain lit sphere of its colours.
/// </summary>
internal sealed class Planets : IDisposable
{
    private const int PlainSize = 64;
    private readonly Task<RColor[]>[] _painting = new Task<RColor[]>[PlanetSurfaces.Kinds];
    private readonly Texture2D?[] _surfaces = new Texture2D?[PlanetSurfaces.Kinds];
    private readonly Texture2D?[] _plain = new Texture2D?[PlanetSurfaces.Kinds];

    public Planets()
    {
        for (int kind = 0; kind < PlanetSurfaces.Kinds; kind++)
        {
            int k = kind;
            _painting[kind] = Task.Run(() => PlanetSurfaces.Paint(k));
        }
    }

    public int Ready { get; private set; }

    public Texture2D Get(int kind)
    {
        if (_surfaces[kind] is { } surface)
            return surface;
        var painting = _painting[kind];
        if (painting.IsCompletedSuccessfully)
        {
            var texture = TextureKit.FromPixels(PlanetSurfaces.Size, PlanetSurfaces.Size, painting.Result, mipmaps: true);
            _surfaces[kind] = texture;
            Ready++;
            return texture;
        }
        return _plain[kind] ??= TextureKit.FromPixels(PlainSize, PlainSize, PlanetSurfaces.Plain(kind, PlainSize), mipmaps: true);
    }

    public void Dispose()
    {
        foreach (var texture in _surfaces.Concat(_plain))
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
    }
}
