using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.TestKit;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// settings.json: its bytes are the window's settings, or none with a line in the log saying why
/// the window opens as at first. Settings taken are within the window's bounds, and written
/// again they read back the same.
/// </summary>
internal static class SettingsTarget
{
    /// <summary>The file is a few lines of numbers.</summary>
    public const long AllocationBound = 1 * Bounded.MiB;

    public static void Check(byte[] bytes)
    {
        var log = new MemoryLog();
        var storage = new MemoryStorage();
        storage.Put(storage.DataDirectory + SettingsFile.FileName, bytes);
        var settings = Bounded.Allocation("Reading settings.json", AllocationBound, () => new SettingsFile(storage, log).Load());
        if (settings is null)
        {
            if (!log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Length > 0))
                throw new FindingException("settings.json was refused without a line in the log.");
            return;
        }
        if (!settings.Plausible)
            throw new FindingException($"settings.json gave a window no start can open: {settings}.");

        var written = new MemoryStorage();
        new SettingsFile(written, log).Save(settings);
        var again = new SettingsFile(written, log).Load();
        if (again != settings)
            throw new FindingException($"The settings {settings}, written again, read as {again?.ToString() ?? "none"}.");
    }
}
