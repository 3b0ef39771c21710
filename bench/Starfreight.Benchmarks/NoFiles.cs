/*
 * Answers as an empty store: no path exists, while opening, flushing or moving a file throws, so a
 * benchmark that unexpectedly saves fails instead of being timed.
 */
using Starfreight.Engine;

namespace Starfreight.Benchmarks;

/// <summary>Storage for games that are never saved in a benchmark.</summary>
internal sealed class NoFiles : IStorage
{
    public string DataDirectory => "";

    public bool Exists(string path) => false;

    public Stream OpenOrCreate(string path) => throw new IOException("This benchmark writes no files.");

    /// <summary>
    /// FileNotFoundException derives from IOException, so a handler for the latter catches both.
    /// </summary>
    public Stream OpenExisting(string path) => throw new FileNotFoundException("This benchmark reads no files.", path);

    public void FlushToDisk(Stream stream) => throw new IOException("This benchmark writes no files.");

    public void Move(string from, string to) => throw new IOException("This benchmark writes no files.");

    public void FlushDirectory() { }

    public void Delete(string path) { }
}
