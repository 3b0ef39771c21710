using Starfreight.Engine;

namespace Starfreight.Desktop.Disk;

/// <summary>
/// Save files in a real directory, which is created when it is missing; so is a folder inside it
/// that a path names (the charters' own), and a flush of the directory flushes the folders that
/// files were moved into as well.
/// </summary>
public sealed class FileStorage : IStorage
{
    /// <summary>Folders inside the data directory that a move has changed since the last flush of the directory.</summary>
    private readonly HashSet<string> _movedInto = new(StringComparer.Ordinal);

    public FileStorage(string dataDirectory)
    {
        DataDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    /// <summary>Where saves live unless the player names another directory: the local application data folder, then Starfreight.</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Starfreight");

    public bool Exists(string path) => Path.Exists(path);

    public Stream OpenOrCreate(string path)
    {
        // The directory may have been removed while the game ran.
        Directory.CreateDirectory(DataDirectory);
        if (FolderOf(path) is { } folder)
            Directory.CreateDirectory(folder);
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public Stream OpenExisting(string path) => OpenForReading(path);

    /// <summary>Opens a regular file anywhere for reading, without blocking; <see cref="NotAFileException"/> when a directory, a pipe or a device stands there.</summary>
    public static Stream OpenForReading(string path)
    {
        if (Directory.Exists(path))
            throw new NotAFileException(path, "is a directory");
        return UnixFiles.Supported ? UnixFiles.OpenForReading(path) : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    public void FlushToDisk(Stream stream)
    {
        if (stream is not FileStream file)
            stream.Flush();
        else if (UnixFiles.Supported)
            UnixFiles.FlushToDisk(file);
        else
            file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(to))
            throw new NotAFileException(to, "is a directory");
        // A move replaces whatever stands at the path: a named pipe there is someone's, not a file of ours.
        if (UnixFiles.Supported && UnixFiles.HoldsOtherThanAFile(to))
            throw new NotAFileException(to, "is a pipe or a device");
        File.Move(from, to, overwrite: true);
        if (FolderOf(to) is { } folder)
            _movedInto.Add(folder);
    }

    public void FlushDirectory()
    {
        // Elsewhere the move itself is as durable as the system makes it.
        if (!UnixFiles.Supported)
            return;
        foreach (string folder in _movedInto)
            UnixFiles.FlushDirectory(folder);
        _movedInto.Clear();
        // Last, as it holds the folders' own entries, a new folder's among them.
        UnixFiles.FlushDirectory(DataDirectory);
    }

    /// <summary>The folder inside the data directory that a path lies in; null for the data directory itself.</summary>
    private string? FolderOf(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder is null || string.Equals(folder, DataDirectory, StringComparison.Ordinal) ? null : folder;
    }

    public void Delete(string path) => File.Delete(path);
}
