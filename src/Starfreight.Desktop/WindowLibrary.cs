using System.Runtime.InteropServices;
using Raylib_cs;

namespace Starfreight.Desktop;

/// <summary>
/// Raylib's native library, which the window, the fonts and the sound all live in. It is loaded
/// before anything asks for it, so that a download unpacked in part ends the program with one
/// line saying what is missing, not with the runtime's stack; the handle found is then the one
/// every call goes to, so the search is made once.
/// </summary>
internal static class WindowLibrary
{
    /// <summary>The library's file, as the packages carry it beside the program.</summary>
    public static string FileName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>Loads the library where the runtime would look for it; false, with the line to print, when it cannot.</summary>
    public static bool TryLoad(out string problem)
    {
        var assembly = typeof(Raylib).Assembly;
        if (NativeLibrary.TryLoad(Raylib.NativeLibName, assembly, null, out nint handle))
        {
            NativeLibrary.SetDllImportResolver(assembly, (name, _, _) => name == Raylib.NativeLibName ? handle : 0);
            problem = "";
            return true;
        }
        string folder = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        string beside = Path.Combine(folder, FileName);
        problem = File.Exists(beside)
            ? $"Starfreight cannot start: Raylib's library {beside} is there but could not be loaded; unpack the download for this system whole, with {FileName} beside the program."
            : $"Starfreight cannot start: Raylib's library {FileName} is missing, neither beside the program in {folder} nor among the system's libraries; unpack the download whole, with {FileName} beside the program.";
        return false;
    }
}
