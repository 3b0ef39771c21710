/*
 * Runs the game through ProgramRun.Game and checks its exit code and error text, once without a
 * display and once with a bad option.
 */
namespace Starfreight.Desktop.Tests;

/// <summary>The real program's ways of ending before any window opens.</summary>
public class ProgramExitTests
{
    [LinuxFact]
    public void With_no_display_it_says_how_to_get_one_and_ends_without_a_stack_trace()
    {
        // A null value makes ProgramRun.Start remove the variable, so the game finds no display
        // even when the tests run on a desktop.
        var run = ProgramRun.Game(["--data-dir", Path.Combine(Path.GetTempPath(), "sf-no-display")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(Program.NoDisplay, run.ExitCode);
        Assert.Contains("xvfb-run", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Output + run.Error, StringComparison.Ordinal);
        // Stack frames in .NET start this way, so a trace is caught even without the word
        // Exception.
        Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_option_ends_it_with_code_2_before_any_window()
    {
        var run = ProgramRun.Game(["--window", "big"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--window wants a size like 1280x720, not 'big'.", run.Error, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Error, StringComparison.Ordinal);
    }
}
