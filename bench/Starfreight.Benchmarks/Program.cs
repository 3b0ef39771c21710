using BenchmarkDotNet.Running;

namespace Starfreight.Benchmarks;

internal static class Program
{
    /// <summary>Pick benchmarks with <c>--filter</c>, e.g. <c>--filter '*Galaxy*'</c>; no filter runs them all.</summary>
    private static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args, new QuickConfig());
}
