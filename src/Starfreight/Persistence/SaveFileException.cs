namespace Starfreight.Persistence;

/// <summary>
/// A save file could not be read or written. <see cref="Exception.Message"/> is written for
/// the player. An unreadable file is never left where the next save would overwrite it:
/// <see cref="KeptAt"/> says where it was moved, with its bytes untouched.
/// </summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException()
        : this("A save file could not be used.")
    {
    }

    public SaveFileException(string message)
        : this(message, "", null, null)
    {
    }

    public SaveFileException(string message, Exception innerException)
        : this(message, "", null, innerException)
    {
    }

    public SaveFileException(string message, string path, string? keptAt, Exception? innerException)
        : base(message, innerException)
    {
        FilePath = path;
        KeptAt = keptAt;
    }

    /// <summary>The save file that failed.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved; null when nothing was moved.</summary>
    public string? KeptAt { get; }
}
