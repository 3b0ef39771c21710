namespace Starfreight.Engine;

/// <summary>
/// The application's private data directory. Paths are the directory's path with a file
/// name appended directly, the name carrying its own leading separator ("/playerInfo.dat").
/// </summary>
public interface IStorage
{
    string DataDirectory { get; }

    /// <summary>Whether anything at all stands at the path: a file, a directory, a named pipe.</summary>
    bool Exists(string path);

    /// <summary>Opens an existing file or creates a missing one, without truncating it.</summary>
    Stream OpenOrCreate(string path);

    /// <summary>
    /// Opens a regular file that must exist, for reading, without ever waiting for a writer.
    /// Throws <see cref="NotAFileException"/> when a directory, a pipe or a device stands there.
    /// </summary>
    Stream OpenExisting(string path);

    /// <summary>Waits until what was written through a stream of <see cref="OpenOrCreate"/> is on the disk; an <see cref="IOException"/> when the disk refuses.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Moves a file to a new path, replacing any file there; <see cref="NotAFileException"/> when a directory stands there.</summary>
    void Move(string from, string to);

    /// <summary>Waits until the directory's latest moves are on the disk, where the platform can tell.</summary>
    void FlushDirectory();

    void Delete(string path);
}
