/*
 * Puts named pipes at both save paths before a game exists, starts a new game so that it tries to
 * save there, and checks by the refusal, by opening each path and by a listing that the pipes
 * remain.
 */
using System.Diagnostics;
using Starfreight.Desktop.Disk;
using Starfreight.Engine;
using Starfreight.Persistence;

namespace Starfreight.Tests.Persistence.Disk;

/// <summary>A named pipe at a save's path is someone's, not a file of the game's: a save is refused there and the pipe stays.</summary>
public sealed class PipeAtASaveTests : IDisposable
{
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("starfreight-pipe-");

    public void Dispose() => _directory.Delete(recursive: true);

    [UnixFact]
    public void A_save_over_a_named_pipe_is_refused_and_the_pipe_stays()
    {
        var storage = new FileStorage(_directory.FullName);
        var game = Games.Empty(storage);
        foreach (string path in new[] { game.PlayerFilePath, game.ScoreFilePath })
        {
            using (var mkfifo = Process.Start("mkfifo", path))
                mkfifo.WaitForExit();
        }

        var refused = Assert.Throws<SaveFileException>(game.StartNewGame);

        Assert.Equal($"The game could not be saved: {game.PlayerFilePath} is a pipe or a device, not a regular file.", refused.Message);
        // OpenExisting has to throw instead of waiting for the pipe's other end, and the exception
        // shows that a pipe, not a new regular file, stands at each path.
        foreach (string path in new[] { game.PlayerFilePath, game.ScoreFilePath })
            Assert.Throws<NotAFileException>(() => storage.OpenExisting(path).Dispose());
        Assert.Equal(["playerInfo.dat", "scoreInfo.dat"], _directory.GetFileSystemInfos().Select(f => f.Name).Order());
    }
}
