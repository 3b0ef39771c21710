using Starfreight.Engine;

namespace Starfreight.TestKit;

/// <summary>Storage for stores that never save: nothing exists, and opening a file is a test fault.</summary>
public sealed class NoStorage : IStorage
{
    public string DataDirectory => "";

    public bool Exists(string path) => false;

    public Stream OpenOrCreate(string path) => throw Unexpected(path);

    public Stream OpenExisting(string path) => throw Unexpected(path);

    public void FlushToDisk(Stream stream) => throw Unexpected("a file");

    public void Move(string from, string to) => throw Unexpected(from);

    public void FlushDirectory() => throw Unexpected("the directory");

    public void Delete(string path) => throw Unexpected(path);

    private static InvalidOperationException Unexpected(string path) =>
        new($"This test's store has no files, yet the code touched {path}.");
}
