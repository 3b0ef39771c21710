using System.Numerics;
using Raylib_cs;
using Starfreight.Engine;
using GColor = Starfreight.Engine.Color;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// Draws text in a canvas rectangle: aligned left, centred or right, centred top to bottom
/// when the rectangle has a height, wrapped at spaces when it has a width the text overflows,
/// with a soft shadow so it reads over the starfield.
/// </summary>
internal sealed class TextPainter
{
    public const float LineHeight = 1.2f;

    private readonly FontCache _fonts;
    private const int KeptWraps = 256;

    private readonly List<string> _lines = [];
    private readonly Dictionary<(string Text, float Size, float Spacing, float Width, uint Font), string[]> _wrapped = [];

    public TextPainter(FontCache fonts) => _fonts = fonts;

    public Letterbox Box { get; set; } = new(1, Vector2.Zero);

    public void Draw(string text, Rect rect, float size, TextAlign align, GColor color, string face)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || color.A <= 0)
            return;
        var font = Lay(text, rect, size, face, out float spacing, out float y);
        float shadowOffset = Math.Clamp(size * 0.06f, 1f, 3f);
        var shadow = new GColor(0, 0, 0, 0.6f * color.A).ToRaylib();
        var fill = color.ToRaylib();
        foreach (string line in _lines)
        {
            float width = Raylib.MeasureTextEx(font, line, size, spacing).X;
            var at = Box.OnPixel(new Vector2(LineX(rect, width, align), y));
            Raylib.DrawTextEx(font, line, at + new Vector2(shadowOffset * 0.6f, shadowOffset), size, spacing, shadow);
            Raylib.DrawTextEx(font, line, at, size, spacing, fill);
            y += size * LineHeight;
        }
    }

    /// <summary>Where each line of the text shows, laid out as <see cref="Draw"/> lays it out.</summary>
    internal List<Rect> LineRects(string text, Rect rect, float size, TextAlign align, string face)
    {
        var rects = new List<Rect>();
        if (string.IsNullOrEmpty(text) || size <= 0)
            return rects;
        var font = Lay(text, rect, size, face, out float spacing, out float y);
        foreach (string line in _lines)
        {
            float width = Raylib.MeasureTextEx(font, line, size, spacing).X;
            rects.Add(new Rect(LineX(rect, width, align), y, width, size));
            y += size * LineHeight;
        }
        return rects;
    }

    /// <summary>Breaks the text into its lines and finds where the first one's top is: centred top to bottom when the rectangle has a height.</summary>
    private Font Lay(string text, Rect rect, float size, string face, out float spacing, out float top)
    {
        var font = _fonts.Get(face, size * Box.Pixels);
        spacing = Spacing(size);
        Wrap(font, text, size, spacing, rect.Width);
        float blockHeight = (_lines.Count - 1) * size * LineHeight + size;
        top = rect.Height > 0 ? rect.Y + (rect.Height - blockHeight) / 2 : rect.Y;
        return font;
    }

    private static float LineX(Rect rect, float width, TextAlign align) => align switch
    {
        TextAlign.Center => rect.X + (rect.Width - width) / 2,
        TextAlign.Right => rect.XMax - width,
        _ => rect.X,
    };

    /// <summary>Starts rasterising the face at the size this text will be drawn at.</summary>
    public void Prepare(float size, string face)
    {
        if (size > 0)
            _fonts.Prepare(face, size * Box.Pixels);
    }

    public float Width(string text, float size, string face)
    {
        var font = _fonts.Get(face, size * Box.Pixels);
        return Raylib.MeasureTextEx(font, text, size, Spacing(size)).X;
    }

    /// <summary>Big display text is set a little wider apart.</summary>
    private static float Spacing(float size) => size >= 60 ? size * 0.1f : 0f;

    /// <summary>
    /// Splits the text into the lines it shows as. A text that needs no breaking is its own
    /// line; the lines of one that does are kept, since the same labels are drawn every frame.
    /// </summary>
    private void Wrap(Font font, string text, float size, float spacing, float width)
    {
        _lines.Clear();
        if (text.IndexOf('\n', StringComparison.Ordinal) < 0
            && (width <= 0 || Raylib.MeasureTextEx(font, text, size, spacing).X <= width))
        {
            _lines.Add(text);
            return;
        }
        var key = (text, size, spacing, width, font.Texture.Id);
        if (!_wrapped.TryGetValue(key, out var lines))
        {
            if (_wrapped.Count >= KeptWraps)
                _wrapped.Clear();
            lines = [.. Break(font, text, size, spacing, width)];
            _wrapped[key] = lines;
        }
        _lines.AddRange(lines);
    }

    private static IEnumerable<string> Break(Font font, string text, float size, float spacing, float width)
    {
        foreach (string paragraph in text.Split('\n'))
        {
            if (width <= 0 || Raylib.MeasureTextEx(font, paragraph, size, spacing).X <= width)
            {
                yield return paragraph;
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, size, spacing).X > width)
                {
                    yield return line;
                    line = word;
                }
                else
                {
                    line = tried;
                }
            }
            yield return line;
        }
    }
}
