namespace Starfreight.Engine;

/// <summary>Save files in a real directory, which is created when it is missing.</summary>
public sealed class FileStorage : IStorage
{
    public FileStorage(string dataDirectory)
    {
        DataDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    /// <summary>Where saves live unless the player names another directory: the local application data folder, then Starfreight.</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Starfreight");

    public bool Exists(string path) => File.Exists(path);

    public Stream OpenOrCreate(string path)
    {
        // The directory may have been removed while the game ran.
        Directory.CreateDirectory(DataDirectory);
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public Stream OpenExisting(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
