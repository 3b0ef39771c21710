using System.Runtime.InteropServices;

namespace Starfreight.Desktop.Audio;

/// <summary>What Windows tells of its sound devices without opening one.</summary>
internal static partial class WindowsSound
{
    /// <summary>How many devices can play sound: none on a machine without any.</summary>
    public static int PlaybackDevices()
    {
        try
        {
            return (int)waveOutGetNumDevs();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A Windows without the multimedia library: the audio library is asked.
            return 1;
        }
    }

    [LibraryImport("winmm.dll")]
    private static partial uint waveOutGetNumDevs();
}
