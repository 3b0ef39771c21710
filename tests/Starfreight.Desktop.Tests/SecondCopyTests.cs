using Xunit.Abstractions;

namespace Starfreight.Desktop.Tests;

/// <summary>Two copies of the game on one data directory: the second says so and ends, and the lock goes with the first.</summary>
public class SecondCopyTests
{
    private readonly ITestOutputHelper _output;

    public SecondCopyTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_second_copy_on_the_same_data_directory_ends_with_code_4_and_the_lock_dies_with_the_first()
    {
        var (dir, data) = WindowTools.FreshFolders("second-copy");

        using var x = XSession.Start();
        var first = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            first.WaitForScreen("Main");
            var second = ProgramRun.Game(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = x.Display });
            _output.WriteLine(second.ToString());

            Assert.Equal(Program.AlreadyOpen, second.ExitCode);
            Assert.Contains("already open", second.Error, StringComparison.Ordinal);
            // The first copy's log is its own: the second did not start one over it.
            Assert.Contains("Screen: Main", File.ReadAllText(Path.Combine(data, "starfreight.log")), StringComparison.Ordinal);
        }
        finally
        {
            // Killed, not quit: an operating-system lock is gone with its process all the same.
            first.Dispose();
        }

        var next = GameWindow.Open(x, dir, 1280, 720, "--data-dir", data);
        try
        {
            next.WaitForScreen("Main");
            Assert.Equal(0, next.QuitWith("Escape"));
        }
        finally
        {
            next.Dispose();
        }
    }
}
