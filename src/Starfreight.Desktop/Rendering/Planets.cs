using Raylib_cs;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The planet textures. Their surfaces take a while to paint, so they are painted one after the
/// other on a thread of their own, once the window's first frame is up: the window's opening and
/// the software renderer's next frames need the other processors. Until a kind's surface is
/// ready it shows as a plain lit sphere of its colours.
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
        if (_surfaces[0] is not null)
            return;
        var painted = new TaskCompletionSource<Image>[PlanetSurfaces.Kinds];
        for (int kind = 0; kind < PlanetSurfaces.Kinds; kind++)
        {
            painted[kind] = new TaskCompletionSource<Image>(TaskCreationOptions.RunContinuationsAsynchronously);
            _surfaces[kind] = PreparedTexture.Of(painted[kind].Task);
        }
        Task.Factory.StartNew(() =>
        {
            for (int kind = 0; kind < PlanetSurfaces.Kinds; kind++)
                painted[kind].SetResult(TextureKit.Image(PlanetSurfaces.Size, PlanetSurfaces.Size, PlanetSurfaces.Paint(kind), mipmaps: true));
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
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
