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

    public int Count(Rect area, Func<(byte R, byte G, byte B), bool> test) => Pixels(area).Count(test);

    /// <summary>The median of each channel over the area.</summary>
    public (int R, int G, int B) Median(Rect area)
    {
        var pixels = Pixels(area).ToList();
        int Mid(Func<(byte R, byte G, byte B), byte> channel) => pixels.Select(channel).Order().ElementAt(pixels.Count / 2);
        return (Mid(p => p.R), Mid(p => p.G), Mid(p => p.B));
    }
}
