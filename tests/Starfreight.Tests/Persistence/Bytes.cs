using System.Text;

namespace Starfreight.Tests.Persistence;

/// <summary>Byte surgery on save files.</summary>
internal static class Bytes
{
    /// <summary>Replaces every length-prefixed string equal to a key with its value, prefix and all.</summary>
    public static byte[] ReplaceStrings(byte[] file, IReadOnlyDictionary<string, string> renames)
    {
        byte[] result = file;
        foreach (var (from, to) in renames)
            result = Replace(result, Prefixed(from), Prefixed(to));
        return result;
    }

    /// <summary>A string as the format stores it: its UTF-8 length, 7 bits a byte, then the bytes.</summary>
    public static byte[] Prefixed(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        var bytes = new List<byte>();
        uint length = (uint)text.Length;
        while (length >= 0x80)
        {
            bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }
        bytes.Add((byte)length);
        bytes.AddRange(text);
        return [.. bytes];
    }

    public static int IndexOf(byte[] file, byte[] pattern, int start = 0) =>
        file.AsSpan(start).IndexOf(pattern) is var i and >= 0 ? i + start : -1;

    private static byte[] Replace(byte[] file, byte[] from, byte[] to)
    {
        var result = new List<byte>(file.Length);
        int at = 0;
        for (int found; (found = IndexOf(file, from, at)) >= 0; at = found + from.Length)
        {
            result.AddRange(file.AsSpan(at, found - at));
            result.AddRange(to);
        }
        result.AddRange(file.AsSpan(at));
        return [.. result];
    }
}
