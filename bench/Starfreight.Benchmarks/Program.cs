using BenchmarkDotNet.Running;
using Starfreight.Desktop.Disk;
using Starfreight.Persistence;

namespace Starfreight.Benchmarks;

internal static class Program
{
    /// <summary>
    /// Pick benchmarks with <c>--filter</c>, e.g. <c>--filter '*Galaxy*'</c>; no filter runs them all.
    /// <c>--write-save DIR</c> instead saves the game some hours in (50 log entries) into DIR,
    /// for timing the real window on each screen. <c>--in-turns [ROUNDS]</c> instead times the
    /// save file's encode and load against their peers in turns (40 rounds unless given).
    /// </summary>
    private static int Main(string[] args)
    {
        if (args is ["--write-save", var directory])
        {
            var game = new GameInPlay().Game;
            game.Save();
            var files = new FileStorage(directory);
            foreach (string name in new[] { Starfreight.Persistence.SaveFiles.PlayerFileName, Starfreight.Persistence.SaveFiles.ScoreFileName })
            {
                using var from = game.Storage.OpenExisting(game.Storage.DataDirectory + name);
                using var to = files.OpenOrCreate(files.DataDirectory + name);
                to.SetLength(0);
                from.CopyTo(to);
            }
            return 0;
        }
        if (args is ["--in-turns", .. var rest])
        {
            InTurns.Run(rest is [var rounds] ? int.Parse(rounds, System.Globalization.CultureInfo.InvariantCulture) : 40, Console.Out);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args, new QuickConfig());
        return 0;
    }
}
