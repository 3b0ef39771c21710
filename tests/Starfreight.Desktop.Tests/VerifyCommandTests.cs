/*
 * Plays a short charter in-process, writes its journal to a temporary folder and passes the path
 * to the program's --verify, then checks the exit code and the printed text. Journal makes the
 * bytes, optionally with one altered move, and Write puts them on disk. A refused journal is
 * reported on standard output with JournalVerification.Refused, an unreadable path on standard
 * error with Program.Failed.
 */
using System.Diagnostics;
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;

namespace Starfreight.Desktop.Tests;

/// <summary>The real program's --verify, headless: no display, no window library asked for.</summary>
public sealed class VerifyCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder and a run.result left
    /// by one can't affect another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sf-verify-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>A short charter played through the moves of play: into orbit, a purchase, the end.</summary>
    private static byte[] Journal(Func<CharterMove, CharterMove>? tamper = null)
    {
        var code = GalaxyCode.Parse("ZFYB-8DEK");
        var play = CharterPlay.Open(CharterWorld.Open(code), 10);
        // FindIndex gives -1 when no planet matches, so the fixed galaxy code must start at a star
        // with a non-empty buyList.
        int market = play.Galaxy[play.Here].planets.FindIndex(p => p.buyList.Count > 0);
        CharterMove[] moves = [play.EnterOrbit(market).Move, play.Buy(0, 1).Move, play.End().Move];
        Assert.Equal(CharterMoveKind.Buy, moves[1].Kind);
        // The change comes after all three moves were played, so the end move keeps its true
        // values and only this line disagrees with a replay.
        moves[1] = tamper?.Invoke(moves[1]) ?? moves[1];
        var text = new StringBuilder(JournalText.Header("1.2.3", code, 10));
        // Lines count from 1, so moves[1] is the "Move 2" that the tampering test expects.
        for (int i = 0; i < moves.Length; i++)
            text.Append(JournalText.Line(i + 1, moves[i]));
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_journal_that_replays_prints_its_result_line_and_a_result_file_beside_it_is_checked()
    {
        string journal = Write("run.journal", Journal());

        var run = ProgramRun.Game(["--verify", journal], NoDisplay);

        Assert.True(run.ExitCode == 0, run.ToString());
        string line = run.Output.Trim();
        Assert.StartsWith("Verified: Starfreight 1.2.3 \u00b7 charter ZFYB-8DEK \u00b7 10 star dates \u00b7 ", line, StringComparison.Ordinal);

        // The result file pairs with the journal by base name: run.journal, run.result.
        File.WriteAllText(Path.Combine(_dir, "run.result"), line["Verified: ".Length..] + "\n");
        Assert.Equal(0, ProgramRun.Game(["--verify", journal], NoDisplay).ExitCode);

        // Adds a zero to the claimed sum: "950 credits" would become "9500 credits".
        var claimed = line["Verified: ".Length..].Replace(" credits", "0 credits", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(_dir, "run.result"), claimed);
        var refused = ProgramRun.Game(["--verify", journal], NoDisplay);
        Assert.True(refused.ExitCode == JournalVerification.Refused, refused.ToString());
        Assert.Contains("The result line claims", refused.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tampered_journal_names_the_move_and_ends_with_code_7()
    {
        string journal = Write("tampered.journal", Journal(m => m with { Credits = m.Credits - 1 }));

        var run = ProgramRun.Game(["--verify", journal], NoDisplay);

        Assert.True(run.ExitCode == JournalVerification.Refused, run.ToString());
        Assert.StartsWith("Move 2: the journal has ", run.Output, StringComparison.Ordinal);
        Assert.Single(run.Output.Trim().Split('\n'));
    }

    [Fact]
    public void Ten_megabytes_of_junk_are_refused_as_no_journal()
    {
        // These are 10,485,760 zero bytes, and the expected message shows that size alone refuses
        // them.
        string junk = Write("junk.journal", new byte[10 * 1024 * 1024]);

        var run = ProgramRun.Game(["--verify", junk], NoDisplay);

        Assert.True(run.ExitCode == JournalVerification.Refused, run.ToString());
        Assert.StartsWith("This is not a charter journal: it is larger than", run.Output, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void A_missing_file_a_directory_or_a_pipe_ends_with_code_1_on_one_line()
    {
        string pipe = Path.Combine(_dir, "pipe.journal");
        // Nothing ever writes to this pipe, so an ordinary blocking open for reading would hang
        // instead of ending with a code.
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
            mkfifo.WaitForExit();
        foreach (string path in new[] { Path.Combine(_dir, "none.journal"), _dir, pipe })
        {
            var run = ProgramRun.Game(["--verify", path], NoDisplay);

            Assert.True(run.ExitCode == Program.Failed, $"{path}: {run}");
            Assert.StartsWith($"The journal '{path}' cannot be read: ", run.Error, StringComparison.Ordinal);
            Assert.Single(run.Error.Trim().Split('\n'));
            // .NET stack trace lines begin with "   at ", so this rules out a printed exception
            // trace.
            Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
        }
    }
}
