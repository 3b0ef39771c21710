using Starfreight.Desktop.Disk;
using Starfreight.Persistence;
using Starfreight.TestKit;

// loop <dir> <seed> <first>: saves games first, first + 1, ... until killed, saying before and after each.
// once <dir> <seed> <n>: saves game n once; says what happened, then shows the game goes on.
if (args.Length != 4 || !int.TryParse(args[2], out int seed) || !int.TryParse(args[3], out int n))
{
    Console.Error.WriteLine("usage: loop|once <dir> <seed> <n>");
    return 2;
}

var storage = new FileStorage(args[1]);
switch (args[0])
{
    case "loop":
        for (; ; n++)
        {
            var game = Generations.Build(seed, n, storage);
            Console.Out.WriteLine($"saving {n}");
            game.Save();
            Console.Out.WriteLine($"saved {n}");
        }
    case "once":
        var once = Generations.Build(seed, n, storage);
        try
        {
            once.Save();
            Console.Out.WriteLine($"saved {n}");
        }
        catch (SaveFileException problem)
        {
            Console.Out.WriteLine($"failed {problem.Message}");
        }
        // The game goes on: it still trades and can still try again.
        once.credits += 1;
        Console.Out.WriteLine($"going on {once.credits} {once.galaxy.Count} {once.currentStar?.name}");
        return 0;
    default:
        return 2;
}
