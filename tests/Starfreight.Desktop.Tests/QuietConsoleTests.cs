using Starfreight.Desktop.Audio;

namespace Starfreight.Desktop.Tests;

/// <summary>Without a sound device the console says so once, and the audio library says nothing.</summary>
public class QuietConsoleTests
{
    [Theory]
    [InlineData(new[] { "/dev/snd/controlC0", "/dev/snd/pcmC0D0p" }, null, null, "", true)]   // a card that plays
    [InlineData(new[] { "/dev/snd/controlC0", "/dev/snd/pcmC0D0c" }, null, null, "", false)]  // one that only records
    [InlineData(new string[0], "/run/user/1000", null, "/run/user/1000/pulse/native", true)]
    [InlineData(new string[0], "/run/user/1000", null, "/run/user/1000/pipewire-0", true)]
    [InlineData(new string[0], null, "tcp:sound.local", "", true)]
    [InlineData(new string[0], "/run/user/1000", null, "", false)]                          // a container, a virtual server
    public void A_device_may_exist_with_a_playing_card_or_a_sound_server(string[] nodes, string? runtime, string? pulse, string socket, bool expected) =>
        Assert.Equal(expected, SoundDevices.MayExistOnLinux(nodes, runtime, pulse, path => path == socket));

    [WindowFact]
    public void On_a_machine_without_sound_the_console_has_one_line_about_it()
    {
        var (dir, data) = WindowTools.FreshFolders("quiet");
        // A machine with sound has nothing to show here.
        if (SoundDevices.MayExist())
            return;
        using var x = XSession.Start();
        var game = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            game.WaitForScreen("Main");
            Assert.Equal(0, game.QuitWith("Escape"));
            Assert.DoesNotContain("ALSA", game.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO", game.Output, StringComparison.Ordinal);
            Assert.Single(game.Output.Split('\n'), l => l.Contains("runs silent", StringComparison.Ordinal));
        }
        finally
        {
            game.Dispose();
        }
    }
}
