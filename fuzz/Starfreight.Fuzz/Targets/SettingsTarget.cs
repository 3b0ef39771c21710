using Starfreight.Desktop.Settings;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// settings.json: its bytes are the window's settings, or their refusal with the reason for the
/// log. Settings taken are within the window's bounds, and written again they read back the same.
/// </summary>
internal static class SettingsTarget
{
    /// <summary>The file is a few lines of numbers, and anything past a few hundred bytes is refused unread.</summary>
    public const long AllocationBound = 1 * Bounded.MiB;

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
        var again = SettingsText.Read(SettingsText.Write(settings));
        if (again != settings)
            throw new FindingException($"The settings {settings}, written again, read as {again}.");
    }
}
