using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// settings.json in the data directory. Settings are a convenience: a file that is missing gives
/// the defaults, one that cannot be read or used gives them too, with a line in the log and the
/// file set aside as the saves are, or where that fails kept as it is and never written over;
/// anything but a regular file there is named and left alone. A file that cannot be written is
/// logged. Nothing here stops a start.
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
            long length = stream.Length;
            if (length > SettingsText.MaxBytes)
                throw SettingsText.TooLong(length);
            byte[] bytes = new byte[length];
            stream.ReadExactly(bytes);
            return _held = SettingsText.Read(bytes);
        }
        catch (NotAFileException problem)
        {
            // Nothing of a window can be in it, and it is not ours to move; the disk will not replace it either.
            log.Error($"The settings could not be read: {problem.Message} The window opens as it does at first.");
        }
        catch (UnusableSettingsException problem)
        {
            SetAside(problem.Message);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            SetAside($"it could not be read: {problem.Message}");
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
            _keeper.WriteWhole(Path, SettingsText.Write(settings),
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
        : $"The settings in {Path} could not be used ({why}) nor set aside; the window opens as it does at first, and the file stays as it is.");
}
