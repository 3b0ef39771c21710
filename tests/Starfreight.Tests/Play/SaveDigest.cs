using System.Globalization;
using System.Security.Cryptography;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.Play;

/// <summary>
/// Every byte that seeded play writes to disk, folded into one SHA-256, so that a change meant to
/// leave the game's behaviour alone can show it did. Seed by seed, in order: a generated game traded
/// by the rules alone (a new one, a rich one or a late one), saved every few moves; a small galaxy
/// laid out by hand with markets drawn from the seed, traded the same way; and a player who clicks
/// through every screen from the main menu, whose files are read when play ends. Last, the late
/// game the window tests save, as they save it.
/// </summary>
internal static class SaveDigest
{
    private const int MovesPerGame = 120;
    private const int SaveEvery = 6;
    private const int FramesPerGame = 1000;

    /// <summary>The digest of seeds 1 to <paramref name="games"/>, as lower-case hex.</summary>
    public static string Of(int games)
    {
        // The traders touch no shared state, so they play side by side; the screens have one store.
        var traded = new byte[games][];
        Parallel.For(1, games + 1, seed => traded[seed - 1] = [.. Traded(seed), .. HandLaid(seed)]);

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (int seed = 1; seed <= games; seed++)
        {
            digest.AppendData(traded[seed - 1]);
            digest.AppendData(ThroughTheScreens(seed));
        }
        var storage = new MemoryStorage();
        digest.AppendData(Saved(LateGame.Build(storage), storage));
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    private static byte[] Traded(int seed)
    {
        var storage = new MemoryStorage();
        var game = seed % 3 == 2 ? LateGame.Build(storage, seed) : Games.New(seed, storage);
        if (seed % 3 == 1)
            game.credits = 20_000;
        return Played(new TradingPlayer(seed, game), storage);
    }

    /// <summary>Three stars a jump or two apart, each with a market of commodities drawn from the seed, and a poor start.</summary>
    private static byte[] HandLaid(int seed)
    {
        var draws = new Random(seed);
        var world = new World();
        for (int s = 0; s < 3; s++)
        {
            int[] commodities = [.. Enumerable.Range(0, GameData.masterResourseList.Length).OrderBy(_ => draws.Next()).Take(6)];
            var offers = commodities.Select(c => (c, 1.5f + (float)draws.NextDouble() * 1.5f)).ToArray();
            string name = "Hand" + s.ToString(CultureInfo.InvariantCulture);
            int y = draws.Next(0, 800);
            int quantity = draws.Next(10, 90);
            world.Star(name, s * 300, y)
                .Planet(name + "-1", p => p.Buys(offers[..3], quantity).Sells([.. offers[3..].Select(o => (o.c, o.Item2 / 3))], quantity));
        }
        var storage = new MemoryStorage();
        var game = world.StarterHold().Credits(2_000).Store(storage, new SeededRandom(seed));
        return Played(new TradingPlayer(seed, game), storage);
    }

    /// <summary>Both files after every few moves.</summary>
    private static byte[] Played(TradingPlayer player, MemoryStorage storage)
    {
        var written = new List<byte>();
        for (int move = 1; move <= MovesPerGame; move++)
        {
            player.Move();
            if (move % SaveEvery == 0)
                written.AddRange(Saved(player.Game, storage));
        }
        return [.. written];
    }

    private static byte[] Saved(GameData game, MemoryStorage storage)
    {
        game.Save();
        return OnDisk(game, storage);
    }

    private static byte[] OnDisk(GameData game, MemoryStorage storage) =>
        [.. storage.Exists(game.PlayerFilePath) ? storage.Read(game.PlayerFilePath) : [],
         .. storage.Exists(game.ScoreFilePath) ? storage.Read(game.ScoreFilePath) : []];

    private static byte[] ThroughTheScreens(int seed)
    {
        var storage = new MemoryStorage();
        var player = new RandomPlayer(seed, storage);
        player.Play(FramesPerGame);
        player.EndGame();
        return OnDisk(GameData.dataControl!, storage);
    }
}
