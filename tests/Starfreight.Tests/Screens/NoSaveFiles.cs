using Starfreight.Engine;

namespace Starfreight.Tests.Screens;

/// <summary>A data directory with nothing in it that refuses to be written: the menu screens never touch files.</summary>
internal sealed class NoSaveFiles : IStorage
{
    public string DataDirectory => "/no-save-files";

    public bool Exists(string path) => false;

    public Stream OpenOrCreate(string path) => throw new InvalidOperationException($"Nothing should write {path} here.");

    public Stream OpenExisting(string path) => throw new FileNotFoundException("No save files here.", path);

    public void Move(string from, string to) => throw new InvalidOperationException($"Nothing should move {from} here.");

    public void Delete(string path) => throw new InvalidOperationException($"Nothing should delete {path} here.");
}
