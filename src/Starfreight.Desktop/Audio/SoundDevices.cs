namespace Starfreight.Desktop.Audio;

/// <summary>
/// Whether the machine could have a sound device at all. On Linux, asking the audio library to
/// open one where there is none fills the console with its errors, so the game looks first: a
/// sound card, or a sound server's socket. Elsewhere the library is simply asked.
/// </summary>
internal static class SoundDevices
{
    public static bool MayExist() =>
        OperatingSystem.IsLinux() ? MayExistOnLinux(
            Directory.Exists("/dev/snd") ? Directory.GetFileSystemEntries("/dev/snd") : [],
            Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
            Environment.GetEnvironmentVariable("PULSE_SERVER"),
            File.Exists)
        : !OperatingSystem.IsWindows() || WindowsSound.PlaybackDevices() > 0;

    /// <summary>A playback device among the sound card's nodes, a named sound server, or a server's socket in the runtime directory.</summary>
    internal static bool MayExistOnLinux(IReadOnlyList<string> soundNodes, string? runtimeDirectory, string? pulseServer, Func<string, bool> exists)
    {
        ArgumentNullException.ThrowIfNull(soundNodes);
        ArgumentNullException.ThrowIfNull(exists);
        for (int i = 0; i < soundNodes.Count; i++)
        {
            string name = Path.GetFileName(soundNodes[i]);
            if (name.StartsWith("pcm", StringComparison.Ordinal) && name.EndsWith('p'))
                return true;
        }
        if (!string.IsNullOrEmpty(pulseServer))
            return true;
        return !string.IsNullOrEmpty(runtimeDirectory)
            && (exists(Path.Combine(runtimeDirectory, "pulse", "native")) || exists(Path.Combine(runtimeDirectory, "pipewire-0")));
    }
}
