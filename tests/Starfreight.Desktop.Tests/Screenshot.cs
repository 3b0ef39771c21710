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

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgb.Length; i += 3)
            seen.Add(_rgb[i] << 16 | _rgb[i + 1] << 8 | _rgb[i + 2]);
        return seen.Count;
    }

    public IEnumerable<(byte R, byte G, byte B)> Pixels(Rect area)
    {
        int x0 = Math.Max(0, (int)area.X), y0 = Math.Max(0, (int)area.Y);
        int x1 = Math.Min(Width, (int)area.XMax), y1 = Math.Min(Height, (int)area.YMax);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
                yield return this[x, y];
        }
    }

    /// <summary>The share of pixels that differ clearly from the other screenshot's (all of them when the sizes differ).</summary>
    public double DifferingFraction(Screenshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Width != Width || other.Height != Height)
            return 1;
        int differing = 0;
        for (int i = 0; i < _rgb.Length; i += 3)
        {
            if (Math.Abs(_rgb[i] - other._rgb[i]) > 24 || Math.Abs(_rgb[i + 1] - other._rgb[i + 1]) > 24 || Math.Abs(_rgb[i + 2] - other._rgb[i + 2]) > 24)
                differing++;
        }
        return differing / (double)(Width * Height);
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
