using System.Text;
using BenchmarkDotNet.Attributes;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Benchmarks;

/// <summary>
/// A charter's journal verified as --verify verifies it: the bytes read, the code's world opened,
/// every move replayed through the rules and held to the journal. The journal is the par's own
/// for a code and length; the figure to compare is moves a second, the journal's moves over the time.
/// </summary>
public class VerifyBenchmarks
{
    private byte[] _journal = [];

    [Params(10, 60)]
    public int StarDates { get; set; }

    /// <summary>The journal's moves, to turn the time into moves a second.</summary>
    public int Moves { get; private set; }

    [GlobalSetup]
    public void Write()
    {
        var code = GalaxyCode.Parse("ZFYB-8DEK");
        var par = ParPlanner.Play(CharterWorld.Open(code), StarDates);
        var text = new StringBuilder(JournalText.Header("1.0.0", code, StarDates));
        for (int i = 0; i < par.Moves.Count; i++)
            text.Append(JournalText.Line(i + 1, par.Moves[i]));
        _journal = Encoding.UTF8.GetBytes(text.ToString());
        Moves = par.Moves.Count;
        Console.WriteLine($"// {StarDates} star dates: {Moves} moves, {_journal.Length} bytes");
    }

    [Benchmark]
    public bool Verify() => JournalCheck.Of(_journal, null).Verified;
}
