using System.Runtime.InteropServices;

namespace Starfreight.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so a double click opens no console beside it;
/// started from a console (for --help, --version or the log), it writes to that console, as
/// it does on the other systems. Output sent to a file or a pipe is left where it goes. A
/// problem that ends the program before its window opens is shown in a message box when there
/// is no console to read it in.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const uint ParentProcess = unchecked((uint)-1);
    private const uint ErrorIcon = 0x10;

    private static bool _unheard;

    public static void UseParents()
    {
        if (!OperatingSystem.IsWindows())
            return;
        nint output = GetStdHandle(StandardOutput);
        if (output == 0 || output == -1)
            _unheard = !AttachConsole(ParentProcess);
    }

    /// <summary>Writes the problem to standard error, and on Windows without a console shows it too.</summary>
    public static void Problem(string text)
    {
        Console.Error.WriteLine(text);
        if (OperatingSystem.IsWindows() && _unheard)
            _ = MessageBoxW(0, text, "Starfreight", ErrorIcon);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
