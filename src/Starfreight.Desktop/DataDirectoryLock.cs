namespace Starfreight.Desktop;

/// <summary>
/// One running game per data directory: the game holds an exclusive lock of the operating
/// system on a file there while it runs, so that two copies never save over each other. The
/// lock goes with the process however it ends; the empty file it was taken on may stay.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "starfreight.lock";

    private readonly FileStream _held;

    private DataDirectoryLock(FileStream held) => _held = held;

    /// <summary>The lock, or null when another copy of the game holds it.</summary>
    public static DataDirectoryLock? TryTake(string directory)
    {
        try
        {
            return new DataDirectoryLock(new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _held.Dispose();
}
