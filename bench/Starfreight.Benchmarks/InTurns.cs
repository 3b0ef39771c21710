using System.Diagnostics;
using System.Globalization;

namespace Starfreight.Benchmarks;

/// <summary>
/// The save file's peers timed in turns: each round times a batch of calls of the peer and a
/// batch of ours, in alternating order, each batch after a full collection as the harness
/// starts an iteration. The harness runs one benchmark after the other, so on a shared machine
/// a slow stretch that falls on one of them moves their ratio; within a round both see the same
/// machine, and the median of the rounds' ratios is what a shifting load cannot bias.
/// </summary>
internal static class InTurns
{
    private const int Batch = 1024;

    public static void Run(int rounds, TextWriter output)
    {
        var bench = new SaveFileBenchmarks();
        bench.Setup();
        try
        {
            Compare("load", bench.LoadBinaryFormatter, bench.LoadGame, rounds, output);
            Compare("load, the decoder alone", bench.LoadBinaryFormatter, bench.LoadDecoderAlone, rounds, output);
            Compare("encode", () => bench.EncodeBinaryFormatter(), () => bench.EncodeGame(), rounds, output);
            Compare("encode, first save", () => bench.EncodeBinaryFormatter(), () => bench.EncodeGameFirstSave(), rounds, output);
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Compare(string what, Func<object> peer, Func<object> ours, int rounds, TextWriter output)
    {
        for (int i = 0; i < Batch; i++)
        {
            peer();
            ours();
        }
        var ratios = new double[rounds];
        var peerTimes = new double[rounds];
        var ourTimes = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            bool peerFirst = round % 2 == 0;
            double first = Time(peerFirst ? peer : ours);
            double second = Time(peerFirst ? ours : peer);
            peerTimes[round] = peerFirst ? first : second;
            ourTimes[round] = peerFirst ? second : first;
            ratios[round] = ourTimes[round] / peerTimes[round];
        }
        Array.Sort(ratios);
        Array.Sort(peerTimes);
        Array.Sort(ourTimes);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: ours / peer {Median(ratios):F3} (quartiles {ratios[rounds / 4]:F3}–{ratios[3 * rounds / 4]:F3}); peer {Median(peerTimes):F1} µs, ours {Median(ourTimes):F1} µs a call; {rounds} rounds of {Batch} calls each"));
    }

    /// <summary>Microseconds a call over one batch.</summary>
    private static double Time(Func<object> call)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Batch; i++)
            call();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / Batch;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];
}
