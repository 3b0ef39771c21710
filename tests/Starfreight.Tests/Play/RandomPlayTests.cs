using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;
using Xunit.Abstractions;

namespace Starfreight.Tests.Play;

/// <summary>
/// Seeded random play through every screen, from the main menu with no save and from a late
/// game with a full hold and a long log, leaning towards trading. Every game in hand when the
/// player quits, and at the end, is saved and loaded again as the same game. A failure names
/// its seed: the same seed plays the same moves.
/// </summary>
[Collection(StoreCollection.Name)]
public class RandomPlayTests(ITestOutputHelper output)
{
    private const int FramesPerGame = 4000;

    [Theory]
    [InlineData(101)]
    [InlineData(205)]
    [InlineData(303)]
    public void Random_play_from_the_main_menu_keeps_every_rule(int seed)
    {
        StoreCollection.Reset();
        var player = new RandomPlayer(seed, new MemoryStorage());
        player.Play(FramesPerGame);
        Report(player);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(505)]
    public void Random_play_in_a_late_game_keeps_every_rule(int seed)
    {
        StoreCollection.Reset();
        var storage = new MemoryStorage();
        var late = LateGame.Build(storage, seed);
        late.Save();
        Assert.Equal(16, late.shipInventory.Count);

        var player = new RandomPlayer(seed, storage);
        Assert.True(GameData.dataControl!.Load());
        player.Host.Screens.Load(ScreenNames.NavControlGalaxy);
        player.Play(FramesPerGame);
        Report(player);
    }

    private void Report(RandomPlayer player)
    {
        player.EndGame();
        output.WriteLine($"{player.Frames} frames, {player.Restarts} restarts, {player.Trades} trades, {player.GamesChecked} games saved and loaded again, screens: {string.Join(", ", player.ScreensSeen.OrderBy(s => s.Key).Select(s => $"{s.Key} {s.Value}"))}");
        Assert.True(player.ScreensSeen.Count >= 5, "The random player hardly got anywhere.");
        // How often a walk trades moves with every change of a screen's layout; a few trades show
        // that it reaches the trade rules at all, which is what this asks.
        Assert.True(player.Trades >= 5, $"The random player traded only {player.Trades} times.");
    }
}
