using Raylib_cs;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The planet textures. Their surfaces take a while to paint, so all kinds are painted at once
/// on worker threads, once the window's first frame is up: painting them while the window opens
/// slowed its opening by more than they save. Until a kind's surface is ready it shows as a plain
/// lit sphere of its colours.
/// </summary>
internal sealed class Planets : IDisposable
{
    private const int PlainSize = 64;
    private readonly PreparedTexture?[] _surfaces = new PreparedTexture?[PlanetSurfaces.Kinds];
    private readonly PreparedTexture?[] _plain = new PreparedTexture?[PlanetSurfaces.Kinds];
    private readonly bool[] _shown = new bool[PlanetSurfaces.Kinds];

    /// <summary>Starts painting every kind's surface, if that has not begun.</summary>
    public void PaintAll()
    {
        for (int kind = 0; kind < PlanetSurfaces.Kinds; kind++)
        {
            int k = kind;
            _surfaces[kind] ??= PreparedTexture.Painting(() => TextureKit.Image(PlanetSurfaces.Size, PlanetSurfaces.Size, PlanetSurfaces.Paint(k), mipmaps: true));
        }
    }

    /// <summary>Paints this kind's plain sphere now, on the calling thread, if it is not made yet.</summary>
    public void PreparePlain(int kind) => Plain(kind);

    /// <summary>How many kinds show their painted surface.</summary>
    public int Ready { get; private set; }

    public Texture2D Get(int kind)
    {
        if (_surfaces[kind] is { Ready: true } surface)
        {
            if (!_shown[kind])
            {
                _shown[kind] = true;
                Ready++;
            }
            return surface.Texture;
        }
        return Plain(kind).Texture;
    }

    private PreparedTexture Plain(int kind) =>
        _plain[kind] ??= PreparedTexture.Of(TextureKit.Image(PlainSize, PlainSize, PlanetSurfaces.Plain(kind, PlainSize), mipmaps: true));

    public void Dispose()
    {
        foreach (var surface in _surfaces)
            surface?.Dispose();
        foreach (var plain in _plain)
            plain?.Dispose();
    }
}
