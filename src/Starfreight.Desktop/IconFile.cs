using System.Buffers.Binary;
using Raylib_cs;
using Starfreight.Desktop.Rendering;

namespace Starfreight.Desktop;

/// <summary>
/// The game's icon as a file for the packages: a PNG for Linux desktops, the same PNG wrapped
/// as an .ico for Windows and as an .icns for macOS, chosen by the file's extension. Needs no
/// window, so the packaging script asks the program for it.
/// </summary>
internal static class IconFile
{
    public const int Size = 256;

    public static readonly string[] Extensions = [".png", ".ico", ".icns"];

    public static void Write(string path)
    {
        byte[] png = Png(GameIcon.Paint(Size), Size);
        byte[] file = Path.GetExtension(path).ToUpperInvariant() switch
        {
            ".ICO" => Ico(png),
            ".ICNS" => Icns(png),
            _ => png,
        };
        File.WriteAllBytes(path, file);
    }

    private static unsafe byte[] Png(Color[] pixels, int size)
    {
        var image = TextureKit.Image(size, size, pixels, mipmaps: false);
        try
        {
            int length = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (data == null || length <= 0)
                throw new IOException("The icon could not be encoded as a PNG.");
            byte[] png = new ReadOnlySpan<byte>(data, length).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An icon directory of one 256-pixel image stored as PNG, which Windows reads since Vista.</summary>
    private static byte[] Ico(byte[] png)
    {
        const int header = 6, entry = 16;
        var file = new byte[header + entry + png.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], 1); // one image
        // Width and height 0 mean 256; no palette; one plane of 32 bits a pixel.
        BinaryPrimitives.WriteUInt16LittleEndian(span[(header + 4)..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[(header + 6)..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(header + 8)..], (uint)png.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(header + 12)..], header + entry);
        png.CopyTo(span[(header + entry)..]);
        return file;
    }

    /// <summary>An Apple icon family of one 256-pixel PNG ("ic08"); lengths are big-endian and include their headers.</summary>
    private static byte[] Icns(byte[] png)
    {
        const int header = 8;
        var file = new byte[header + header + png.Length];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        "ic08"u8.CopyTo(span[header..]);
        BinaryPrimitives.WriteUInt32BigEndian(span[(header + 4)..], (uint)(header + png.Length));
        png.CopyTo(span[(2 * header)..]);
        return file;
    }
}
