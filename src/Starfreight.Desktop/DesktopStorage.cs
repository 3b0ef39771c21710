/*
 * Hands file operations straight to the disk; paths are used as given, not joined to the data
 * directory.
 */
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>The data directory on disk; it is made when the program starts if it is missing.</summary>
internal sealed class DesktopStorage : IStorage
{
    public DesktopStorage(string directory)
    {
        Directory.CreateDirectory(directory);
        DataDirectory = Path.GetFullPath(directory).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
    }

    public string DataDirectory { get; }

    public bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// Existing bytes stay and the position starts at zero, so a shorter rewrite keeps the old tail
    /// unless the caller truncates.
    /// </summary>
    public Stream OpenOrCreate(string path) => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);

    public Stream OpenExisting(string path) => new FileStream(path, FileMode.Open, FileAccess.Read);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Deleting a file that is already gone is no error.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
