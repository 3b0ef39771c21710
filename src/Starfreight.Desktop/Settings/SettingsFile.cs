using System.Text.Json;
using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// settings.json in the data directory. Settings are a convenience: a file that is missing gives
/// the defaults, one that cannot be read gives them too, with a line in the log and the file set
/// aside beside the saves' way; a file that cannot be written is logged. Nothing here stops a start.
/// Settings the file already holds are not written again: a window left as it was costs the
/// ending program no trip to the disk.
/// </summary>
internal sealed class SettingsFile(IStorage storage, ILog log)
{
    public const string FileName = "/settings.json";

    /// <summary>What the file holds, as last read or written here.</summary>
    private WindowSettings? _held;

    /// <summary>One keeper for the file, so that one it could neither read nor set aside is never written over.</summary>
    private readonly FileKeeper _keeper = new(storage);

    private string Path => storage.DataDirectory + FileName;

    /// <summary>The settings kept, or null when there are none to use.</summary>
    public WindowSettings? Load()
    {
        if (!storage.Exists(Path))
            return null;
        try
        {
            using var stream = storage.OpenExisting(Path);
            if (JsonSerializer.Deserialize(stream, SettingsJson.Default.WindowSettings) is { Plausible: true } settings)
                return _held = settings;
            SetAside("it holds no window that could be");
        }
        catch (JsonException problem)
        {
            SetAside(problem.Message);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings in {Path} could not be read ({problem.Message}); the window opens as it does at first.");
        }
        return null;
    }

    /// <summary>Writes the settings whole, as the saves are written: a failed write leaves the old file and is logged.</summary>
    public void Save(WindowSettings settings)
    {
        if (settings == _held)
            return;
        try
        {
            _keeper.WriteWhole(Path, JsonSerializer.SerializeToUtf8Bytes(settings, SettingsJson.Default.WindowSettings),
                "The settings could not be kept", "the previous ones stay");
            _held = settings;
        }
        catch (SaveFileException problem)
        {
            log.Error($"{problem.Message} ({Path})");
        }
    }

    private void SetAside(string why) => log.Error(_keeper.SetAside(Path) is { } keptAt
        ? $"The settings in {Path} could not be used ({why}); the window opens as it does at first, and the file was kept as {keptAt}."
        : $"The settings in {Path} could not be used ({why}) nor set aside; the window opens as it does at first.");
}
