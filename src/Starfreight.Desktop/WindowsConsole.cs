using System.Runtime.InteropServices;

namespace Starfreight.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so a double click opens no console beside it;
/// started from a console (for --help, --version or the log), it writes to that console, as
/// it does on the other systems. Output sent to a file or a pipe is left where it goes.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const uint ParentProcess = unchecked((uint)-1);

    public static void UseParents()
    {
        if (!OperatingSystem.IsWindows())
            return;
        nint output = GetStdHandle(StandardOutput);
        if (output == 0 || output == -1)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
