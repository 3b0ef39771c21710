using System.Runtime.InteropServices;
using SharpFuzz;
using Starfreight.Fuzz.Targets;

namespace Starfreight.Fuzz;

/// <summary>
/// <c>Starfreight.Fuzz TARGET</c> runs one target under afl-fuzz, an input at a time;
/// <c>Starfreight.Fuzz TARGET FILE...</c> runs the files given through it once each and says
/// what each did, to look at a finding.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        UseScratchMap();
        if (args.Length == 0 || FuzzTarget.Named(args[0]) is not { } target)
        {
            Console.Error.WriteLine($"Usage: Starfreight.Fuzz TARGET [FILE...], TARGET one of {string.Join(", ", FuzzTarget.All.Select(t => t.Name))}");
            return 2;
        }
        if (args.Length > 1)
            return Replay(target, args[1..]);

        // Once before the fuzzer starts timing, so that its first input does not pay for compiling the reader.
        target.Check(target.Example());
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            target.Check(bytes.ToArray());
        });
        return 0;
    }

    /// <summary>
    /// The instrumented game notes its coverage in the fuzzer's shared memory, which exists only
    /// once the fuzzing loop runs: until then, and when files are replayed, in a scratch map.
    /// </summary>
    private static unsafe void UseScratchMap()
    {
        if (SharpFuzz.Common.Trace.SharedMem == null)
            SharpFuzz.Common.Trace.SharedMem = (byte*)NativeMemory.AllocZeroed(ScratchMapBytes);
    }

    /// <summary>The size of the coverage map the instrumentation writes into.</summary>
    private const int ScratchMapBytes = 1 << 16;

    private static int Replay(FuzzTarget target, string[] files)
    {
        int findings = 0;
        foreach (string file in files)
        {
            try
            {
                target.Check(File.ReadAllBytes(file));
                Console.WriteLine($"{file}: held");
            }
#pragma warning disable CA1031 // Whatever escapes a target is what is reported.
            catch (Exception problem)
#pragma warning restore CA1031
            {
                findings++;
                Console.WriteLine($"{file}: {problem}");
            }
        }
        return findings == 0 ? 0 : 1;
    }
}
