using System.Globalization;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>A screenshot's pixels (read from a binary PPM), and questions about regions of it.</summary>
internal sealed class Screenshot
{
    private readonly byte[] _rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot ReadPpm(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int at = 0;
        string Token()
        {
            while (char.IsWhiteSpace((char)file[at]) || file[at] == '#')
            {
                if (file[at] == '#')
                {
                    while (file[at] != '\n')
                        at++;
                }
                at++;
            }
            int start = at;
            while (!char.IsWhiteSpace((char)file[at]))
                at++;
            return System.Text.Encoding.ASCII.GetString(file, start, at - start);
        }
        if (Token() != "P6")
            throw new InvalidDataException($"{path} is not a binary PPM.");
        int width = int.Parse(Token(), CultureInfo.InvariantCulture);
        int height = int.Parse(Token(), CultureInfo.InvariantCulture);
        if (Token() != "255")
            throw new InvalidDataException($"{path} is not 8 bits a channel.");
        at++;
        return new Screenshot(width, height, file[at..(at + width * height * 3)]);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
        }
    }

    /// <summary>The whole pixels of the area that lie on the screenshot.</summary>
    private (int X0, int Y0, int X1, int Y1) Clamped(Rect area) =>
        (Math.Max(0, (int)area.X), Math.Max(0, (int)area.Y), Math.Min(Width, (int)area.XMax), Math.Min(Height, (int)area.YMax));

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgb.Length; i += 3)
            seen.Add(_rgb[i] << 16 | _rgb[i + 1] << 8 | _rgb[i + 2]);
        return seen.Count;
    }

    public IEnumerable<(byte R, byte G, byte B)> Pixels(Rect area)
    {
        var (x0, y0, x1, y1) = Clamped(area);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
                yield return this[x, y];
        }
    }

    /// <summary>
    /// The share of pixels, of the area or of the whole, that differ clearly from the other
    /// screenshot's (all of them when the sizes differ): by more than <paramref name="tolerance"/>
    /// steps on a channel.
    /// </summary>
    public double DifferingFraction(Screenshot other, Rect? area = null, int tolerance = 24)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Width != Width || other.Height != Height)
            return 1;
        var (x0, y0, x1, y1) = Clamped(area ?? new Rect(0, 0, Width, Height));
        int differing = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int i = (y * Width + x0) * 3; i < (y * Width + x1) * 3; i += 3)
            {
                if (Math.Abs(_rgb[i] - other._rgb[i]) > tolerance || Math.Abs(_rgb[i + 1] - other._rgb[i + 1]) > tolerance || Math.Abs(_rgb[i + 2] - other._rgb[i + 2]) > tolerance)
                    differing++;
            }
        }
        return differing / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>Whether the area's median colour is within a few steps of the colour, on each channel.</summary>
    public bool Shows(Rect area, Color color, int tolerance = 24)
    {
        var (r, g, b) = Median(area);
        return Math.Abs(r - color.R * 255f) <= tolerance && Math.Abs(g - color.G * 255f) <= tolerance && Math.Abs(b - color.B * 255f) <= tolerance;
    }

    /// <summary>How many pixels of the area are within a few steps of the colour.</summary>
    public int CountNear(Rect area, Color color, int tolerance = 40) =>
        Count(area, p => Math.Abs(p.R - color.R * 255f) <= tolerance && Math.Abs(p.G - color.G * 255f) <= tolerance && Math.Abs(p.B - color.B * 255f) <= tolerance);

    public int Count(Rect area, Func<(byte R, byte G, byte B), bool> test) => Pixels(area).Count(test);

    /// <summary>The median of each channel over the area.</summary>
    public (int R, int G, int B) Median(Rect area)
    {
        var pixels = Pixels(area).ToList();
        int Mid(Func<(byte R, byte G, byte B), byte> channel) => pixels.Select(channel).Order().ElementAt(pixels.Count / 2);
        return (Mid(p => p.R), Mid(p => p.G), Mid(p => p.B));
    }
}
