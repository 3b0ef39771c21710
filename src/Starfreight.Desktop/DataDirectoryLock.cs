using System.Diagnostics.CodeAnalysis;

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

    /// <summary>Takes the lock, or says what stands in its way; whatever stood at the lock's path is left as it was.</summary>
    public static bool TryTake(string directory, [NotNullWhen(true)] out DataDirectoryLock? held, [NotNullWhen(false)] out LockProblem? problem)
    {
        held = null;
        string path = Path.Combine(directory, FileName);
        problem = LockProblem.InTheWay(directory, path);
        if (problem is not null)
            return false;
        try
        {
            held = new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = LockProblem.Of(directory, failure);
            return false;
        }
    }

    public void Dispose() => _held.Dispose();
}
