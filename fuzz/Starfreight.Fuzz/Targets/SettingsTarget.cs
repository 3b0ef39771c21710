using Starfreight.Desktop.Settings;
using Starfreight.Engine;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// settings.json: its bytes are the window's settings, or their refusal with the reason for the
/// log. Settings taken are within the window's bounds, and written again (their options mended)
/// they read back the same.
/// </summary>
internal static class SettingsTarget
{
    /// <summary>
    /// A file longer than the reader takes is refused unread; one it reads costs it its text a few
    /// times over (the parse, the option values and the reason's text). Past this, a cost that grows
    /// faster than the file is the finding.
    /// </summary>
    public static readonly long AllocationBound = 64L * SettingsText.MaxBytes;

    public static void Check(byte[] bytes)
    {
        WindowSettings settings;
        try
        {
            settings = Bounded.Allocation("Reading settings.json", AllocationBound, () => SettingsText.Read(bytes));
        }
        catch (UnusableSettingsException problem)
        {
            if (string.IsNullOrWhiteSpace(problem.Message))
                throw new FindingException("settings.json was refused without a reason.", problem);
            return;
        }
        if (!settings.Plausible)
            throw new FindingException($"settings.json gave a window no start can open: {settings}.");
        // The start gives the game the options as they were read, keys and all.
        settings.Options?.ApplyTo(new PlayerOptions(), new MemoryLog());
        // Options read with a problem are written back mended, each such choice at its default.
        var mended = settings.Options is { } options ? settings with { Options = options with { Problems = [] } } : settings;
        var again = SettingsText.Read(SettingsText.Write(mended));
        if (again != mended)
            throw new FindingException($"The settings {mended}, written again, read as {again}.");
    }
}
