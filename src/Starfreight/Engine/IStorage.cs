namespace Starfreight.Engine;

/// <summary>
/// The application's private data directory. Paths are the directory's path with a file
/// name appended directly, the name carrying its own leading separator ("/playerInfo.dat").
/// </summary>
public interface IStorage
{
    string DataDirectory { get; }

    bool Exists(string path);

    /// <summary>Opens an existing file or creates a missing one, without truncating it.</summary>
    Stream OpenOrCreate(string path);

    /// <summary>Opens a file that must exist, for reading.</summary>
    Stream OpenExisting(string path);

    /// <summary>Moves a file to a new path, replacing any file there.</summary>
    void Move(string from, string to);

    void Delete(string path);
}
