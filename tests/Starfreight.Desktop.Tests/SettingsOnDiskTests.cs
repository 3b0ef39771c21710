using System.Runtime.Versioning;
using Starfreight.Desktop.Disk;
using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// settings.json on a real disk, where a pipe, a link that loops or another user's file can stand
/// at its path: nothing that stood there is lost when the window is kept at the end.
/// </summary>
public sealed class SettingsOnDiskTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("starfreight-settings-");

    public SettingsOnDiskTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _directory.Delete(recursive: true);

    private string SettingsPath => Path.Combine(_directory.FullName, "settings.json");

    [UnixFilesFact]
    public void A_named_pipe_at_the_settings_is_named_and_never_replaced()
    {
        AnotherUser.Run("mkfifo", SettingsPath);
        var log = new MemoryLog();
        var file = new SettingsFile(new FileStorage(_directory.FullName), log);

        var load = Task.Run(file.Load);
        Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "the settings waited on the pipe");
        Assert.Null(load.Result);
        file.Save(new WindowSettings(800, 450));

        Assert.Throws<NotAFileException>(() => UnixFiles.OpenForReading(SettingsPath).Dispose());
        Assert.Equal(["settings.json"], _directory.GetFileSystemInfos().Select(f => f.Name));
        Assert.All(log.Lines, l => Assert.Contains($"{SettingsPath} is a pipe or a device, not a regular file", l.Text, StringComparison.Ordinal));
        Assert.Equal(2, log.Lines.Count); // told at the start, and at the end that the window was not kept
    }

    [UnixFilesFact]
    public void A_link_that_loops_is_set_aside_as_it_is_and_the_window_kept_beside_it()
    {
        File.CreateSymbolicLink(SettingsPath, "settings.json");
        var log = new MemoryLog();
        var file = new SettingsFile(new FileStorage(_directory.FullName), log);

        Assert.Null(file.Load());
        file.Save(new WindowSettings(800, 450));

        Assert.Contains($"kept as {SettingsPath}.unreadable", Assert.Single(log.Lines).Text, StringComparison.Ordinal);
        Assert.Equal("settings.json", new FileInfo(SettingsPath + ".unreadable").LinkTarget);
        Assert.Null(new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(new WindowSettings(800, 450), new SettingsFile(new FileStorage(_directory.FullName), new MemoryLog()).Load());
    }

    [AnotherUserFact]
    [UnsupportedOSPlatform("windows")]
    public void Another_user_s_file_the_player_may_not_read_is_set_aside_not_written_over()
    {
        // The player's data directory, and in it a settings file of root's that no one else may read.
        AnotherUser.MayEnter(_directory.FullName);
        string data = Path.Combine(_directory.FullName, "data");
        Directory.CreateDirectory(data);
        AnotherUser.Owns(data);
        string settings = Path.Combine(data, "settings.json");
        byte[] theirs = System.Text.Encoding.UTF8.GetBytes("{ \"width\": 1000, \"height\": 600 }");
        File.WriteAllBytes(settings, theirs);
        File.SetUnixFileMode(settings, UnixFileMode.None);

        using var x = XSession.Start();
        var (program, args) = AnotherUser.Game("--data-dir", data, "--frames", "3");
        var run = ProgramRun.Start(program, args, TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null });
        _output.WriteLine(run.ToString());

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"kept as {settings}.unreadable", run.Output, StringComparison.Ordinal);
        Assert.Equal(theirs, File.ReadAllBytes(settings + ".unreadable"));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(settings + ".unreadable"));
        // The window this run had is kept in a file of the player's own.
        Assert.Contains("\"width\": 1280", File.ReadAllText(settings), StringComparison.Ordinal);
    }
}
