using System.Reflection;
using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// The fonts shipped inside the program, rasterised at the pixel size text really shows at on
/// screen (a high-DPI screen's own pixels), so labels stay sharp at every window size and scale. Sizes come from a ladder of steps
/// about 8% apart, so that resizing the window does not rasterise a font every frame.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxLoaded = 40;
    // The padding the window library gives glyphs it rasterises itself.
    private const int GlyphPadding = 4;

    private static readonly int[] Codepoints = MakeCodepoints();

    private readonly Dictionary<string, byte[]?> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Face, int Size), (Font Font, long Used)> _loaded = [];
    private readonly Dictionary<(string Face, int Size), Task<Rasterised?>> _preparing = [];
    private readonly ILog _log;
    private long _clock;
    private bool _warned;

    /// <summary>Fonts with their glyphs' measures and no texture: text is measured as the window measures it, with no window open.</summary>
    private readonly bool _measuring;

    public FontCache(ILog log) => _log = log;

    private FontCache(ILog log, bool measuring)
        : this(log) => _measuring = measuring;

    /// <summary>A cache whose fonts measure text and cannot draw it: it needs no window.</summary>
    internal static FontCache MeasuringOnly(ILog log) => new(log, measuring: true);

    /// <summary>
    /// Starts rasterising the face at about this many pixels on screen on a worker thread, so that
    /// the first frame finds it made. Like <see cref="Get"/>, called by one thread at a time: the
    /// thread that readies the first screen, then the drawing thread.
    /// </summary>
    public void Prepare(string face, float pixels)
    {
        var key = (face, Step(pixels));
        if (_measuring || _loaded.ContainsKey(key) || _preparing.ContainsKey(key) || File(face) is not { } data)
            return;
        _preparing[key] = Task.Run(() => Rasterise(data, key.Item2));
    }

    /// <summary>The face with this name at about this many pixels on screen, or the window's default font.</summary>
    public Font Get(string face, float pixels)
    {
        int size = Step(pixels);
        var key = (face, size);
        _clock++;
        if (_loaded.TryGetValue(key, out var entry))
        {
            _loaded[key] = (entry.Font, _clock);
            return entry.Font;
        }
        var data = File(face);
        if (data is null)
            return Raylib.GetFontDefault();
        if (_loaded.Count >= MaxLoaded)
            EvictOldest();
        if (_measuring)
        {
            var measures = Measures(data, size);
            _loaded[key] = (measures, _clock);
            return measures;
        }
        var font = _preparing.Remove(key, out var rasterising) && rasterising.GetAwaiter().GetResult() is { } made
            ? made.ToFont(size)
            : Raylib.LoadFontFromMemory(".ttf", data, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Warn($"The font '{face}' could not be loaded; text uses the window's default font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[key] = (font, _clock);
        return font;
    }

    public void Dispose()
    {
        foreach (var (font, _) in _loaded.Values)
            Unload(font);
        _loaded.Clear();
    }

    internal static int Step(float pixels)
    {
        if (pixels <= 12)
            return Math.Max(6, (int)MathF.Round(pixels));
        float steps = MathF.Round(MathF.Log(pixels / 12f) / MathF.Log(1.08f));
        return (int)MathF.Round(12f * MathF.Pow(1.08f, steps));
    }

    private byte[]? File(string face)
    {
        if (_files.TryGetValue(face, out var data))
            return data;
        string resource = face switch
        {
            "Bold" => "Fonts.DejaVuSans-Bold.ttf",
            "Mono" => "Fonts.DejaVuSansMono.ttf",
            _ => "Fonts.DejaVuSans.ttf",
        };
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource);
        if (stream is null)
        {
            Warn($"The font '{resource}' is missing from the program; text uses the window's default font.");
        }
        else
        {
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            data = memory.ToArray();
        }
        _files[face] = data;
        return data;
    }

    private void EvictOldest()
    {
        var oldest = _loaded.MinBy(e => e.Value.Used);
        Unload(oldest.Value.Font);
        _loaded.Remove(oldest.Key);
    }

    private unsafe void Unload(Font font)
    {
        if (!_measuring)
        {
            Raylib.UnloadFont(font);
            return;
        }
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    private void Warn(string line)
    {
        if (_warned)
            return;
        _warned = true;
        _log.Error(line);
    }

    /// <summary>
    /// The glyphs and their atlas as the window library makes them when it loads a font, made
    /// on the processor alone; only the atlas's texture waits for the drawing thread.
    /// </summary>
    private static unsafe Rasterised? Rasterise(byte[] data, int size)
    {
        fixed (byte* file = data)
        fixed (int* codepoints = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, codepoints, Codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
            return new Rasterised((nint)glyphs, (nint)recs, atlas);
        }
    }

    /// <summary>The glyphs and their places in an atlas, as <see cref="Rasterise"/> makes them, without the atlas.</summary>
    private static unsafe Font Measures(byte[] data, int size)
    {
        var made = Rasterise(data, size) ?? throw new InvalidOperationException($"The font could not be read at {size} pixels.");
        Raylib.UnloadImage(made.Atlas);
        return new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)made.Glyphs,
            Recs = (Rectangle*)made.Recs,
        };
    }

    private sealed record Rasterised(nint Glyphs, nint Recs, Image Atlas)
    {
        public unsafe Font ToFont(int size)
        {
            var font = new Font
            {
                BaseSize = size,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = (GlyphInfo*)Glyphs,
                Recs = (Rectangle*)Recs,
                Texture = Raylib.LoadTextureFromImage(Atlas),
            };
            Raylib.UnloadImage(Atlas);
            return font;
        }
    }

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        list.AddRange([0xB0, 0xB7, 0xD7, 0x2013, 0x2014, 0x2026, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }
}
