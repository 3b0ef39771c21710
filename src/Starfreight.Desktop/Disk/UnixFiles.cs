using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Starfreight.Engine;

namespace Starfreight.Desktop.Disk;

/// <summary>
/// The few calls of the C library that the platform's file classes do not offer on Linux and
/// macOS: an open that cannot block on a named pipe, and flushes to disk whose failure is seen
/// (a file stream's own flush to disk ignores what the disk answers). Names are looked up in the
/// program's global scope, as the platform's own file code finds them.
/// </summary>
internal static class UnixFiles
{
    private const string LibC = "libc";

    private const int ReadOnly = 0;

    private static readonly int NonBlocking = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    // Flushing a file system that keeps nothing to flush, or a directory some systems will not
    // flush: not a failure of the save.
    private static readonly int[] NothingToFlush = OperatingSystem.IsMacOS() ? [22, 45, 30] : [22, 95, 30]; // EINVAL, ENOTSUP, EROFS

    static UnixFiles() => NativeLibrary.SetDllImportResolver(typeof(UnixFiles).Assembly, Resolve);

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Opens a file for reading without waiting for a writer, as opening a named pipe would.
    /// Throws <see cref="NotAFileException"/> when the path holds anything but a regular file.
    /// </summary>
    public static FileStream OpenForReading(string path)
    {
        int fd = Open(Terminated(path), ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError(), path);
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        // Pipes, sockets and terminals cannot seek; every regular file can.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotAFileException(path, "is a pipe or a device");
        }
        return stream;
    }

    /// <summary>Whether a pipe or a device stands at the path; false for a regular file, for nothing, and where the path cannot be looked into.</summary>
    public static bool HoldsOtherThanAFile(string path)
    {
        try
        {
            OpenForReading(path).Dispose();
            return false;
        }
        catch (NotAFileException)
        {
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What stands there, if anything, answers the move itself.
            return false;
        }
    }

    /// <summary>Waits until what was written through <paramref name="file"/> is on the disk; an <see cref="IOException"/> when the disk refuses.</summary>
    public static void FlushToDisk(FileStream file)
    {
        file.Flush();
        SyncOrThrow((int)file.SafeFileHandle.DangerousGetHandle(), file.Name);
    }

    /// <summary>Waits until the directory's latest changes, such as a file moved into it, are on the disk.</summary>
    public static void FlushDirectory(string directory)
    {
        int fd = Open(Terminated(directory), ReadOnly | CloseOnExec);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError(), directory);
        try
        {
            SyncOrThrow(fd, directory);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static void SyncOrThrow(int fd, string path)
    {
        if (Sync(fd) < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (Array.IndexOf(NothingToFlush, error) < 0)
                throw Failure(error, path);
        }
    }

    /// <summary>The system's reason, as the platform's own file classes would throw it.</summary>
    private static Exception Failure(int error, string path)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(error)}: {path}";
        return error switch
        {
            2 => new FileNotFoundException(message, path), // ENOENT
            1 or 13 => new UnauthorizedAccessException(message), // EPERM, EACCES
            _ => new IOException(message, error),
        };
    }

    private static byte[] Terminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private static IntPtr Resolve(string name, System.Reflection.Assembly assembly, DllImportSearchPath? searchPath) =>
        name == LibC ? NativeLibrary.GetMainProgramHandle() : IntPtr.Zero;

#pragma warning disable SYSLIB1054 // plain DllImport needs no unsafe code, and these signatures are blittable
    [DllImport(LibC, EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport(LibC, EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int fd);

    [DllImport(LibC, EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
#pragma warning restore SYSLIB1054
}
