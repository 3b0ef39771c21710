using Starfreight.Engine;

namespace Starfreight.Tests.Fakes;

/// <summary>A data directory with nothing in it, for tests that never touch the save files.</summary>
internal sealed class NullStorage : IStorage
{
    public string DataDirectory => "/nowhere";

    public bool Exists(string path) => false;

    public Stream OpenOrCreate(string path) => throw new IOException("This test has no files.");

    public Stream OpenExisting(string path) => throw new FileNotFoundException("This test has no files.", path);

    public void Move(string from, string to) => throw new IOException("This test has no files.");

    public void Delete(string path) { }
}
