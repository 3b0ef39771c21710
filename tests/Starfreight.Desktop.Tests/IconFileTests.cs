/*
 * Has IconFile.Write make the icon in each format, checks the container's header fields against
 * the file's real length, then decodes the PNG inside with raylib and samples a few pixels. The
 * offset given with each extension says where the PNG starts, and a bare .png has no header to
 * check.
 */
using System.Buffers.Binary;
using Raylib_cs;

namespace Starfreight.Desktop.Tests;

/// <summary>The icon files the packages carry: one painted PNG, bare or in the Windows and macOS containers.</summary>
public class IconFileTests
{
    [Theory]
    [InlineData(".png", 0)]
    [InlineData(".ico", 22)] // after the directory's header and its one entry
    [InlineData(".icns", 16)] // after the family's header and the ic08 entry's
    public void Each_file_holds_the_256_pixel_icon_as_a_png_a_round_patch_of_sky_with_clear_corners(string extension, int pngAt)
    {
        string path = Path.Combine(Path.GetTempPath(), $"sf-icon-{Environment.ProcessId}{extension}");
        try
        {
            IconFile.Write(path);
            byte[] file = File.ReadAllBytes(path);
            var header = file.AsSpan();
            switch (extension)
            {
                case ".ico":
                    Assert.Equal([0, 0, 1, 0, 1, 0], header[..6].ToArray());
                    // The one entry follows the 6-byte header, with its size field 8 bytes in (14)
                    // and its offset field 12 bytes in (18).
                    Assert.Equal(file.Length - pngAt, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[14..]));
                    Assert.Equal(pngAt, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[18..]));
                    break;
                case ".icns":
                    Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(file, 0, 4));
                    Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(header[4..]));
                    Assert.Equal("ic08", System.Text.Encoding.ASCII.GetString(file, 8, 4));
                    // An entry's length counts its own 8-byte header, so only the file's first 8
                    // bytes are left out.
                    Assert.Equal(file.Length - 8, (int)BinaryPrimitives.ReadUInt32BigEndian(header[12..]));
                    break;
            }

            var image = Decode(file[pngAt..]);
            try
            {
                Assert.Equal((IconFile.Size, IconFile.Size), (image.Width, image.Height));
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(0, Raylib.GetImageColor(image, IconFile.Size - 1, IconFile.Size - 1).A);
                var centre = Raylib.GetImageColor(image, IconFile.Size / 2, IconFile.Size / 2);
                Assert.Equal(255, centre.A);
                // Opacity alone would let a black centre pass, so some green or blue is asked for
                // too.
                Assert.True(centre.B > 40 || centre.G > 40, $"the world in the middle shows, not {centre}");
            }
            finally
            {
                // The pixels are in native memory, which the garbage collector does not free.
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static unsafe Image Decode(byte[] png)
    {
        // Both arrays stay pinned while native code reads them, and the type ends in a zero byte
        // because it is read as a C string.
        fixed (byte* data = png)
        fixed (byte* type = ".png\0"u8)
        {
            var image = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
            Assert.True(image.Width > 0, "the PNG decodes");
            return image;
        }
    }
}
