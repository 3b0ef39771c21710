using System.Globalization;
using Starfreight.Charters;
using Starfreight.Tests.Play;
using Xunit.Abstractions;

namespace Starfreight.Tests.Charters;

/// <summary>
/// The par against the seeded traders of the play tests, who buy and sell at random by the
/// rules alone, over the same charters: new games from seeds 1 to 20.
/// </summary>
public class ParAgainstTradersTests(ITestOutputHelper output)
{
    private const int Seeds = 20;

    /// <summary>A trader who makes no move in a thousand is taken to have finished.</summary>
    private const int MostTraderMoves = 1000;

    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void The_par_beats_a_random_trader_on_most_charters(float length)
    {
        var par = new float[Seeds];
        var trader = new float[Seeds];
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var world = ParReplay.Opening(seed);
            par[seed - 1] = ParReplay.Par(world, GalaxyCode.FromValue(seed), length).Credits;
            trader[seed - 1] = TraderScore(seed, length);
        }

        int beaten = Enumerable.Range(0, Seeds).Count(i => par[i] > trader[i]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{length} star dates: median par {Median(par):F0}, median trader {Median(trader):F0}; the par ahead on {beaten} of {Seeds}"));
        for (int i = 0; i < Seeds; i++)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  seed {i + 1}: par {par[i]:F0}, trader {trader[i]:F0}"));
        Assert.True(beaten * 4 >= Seeds * 3, $"The par was ahead on only {beaten} of {Seeds} charters of {length} star dates.");
    }

    /// <summary>The trader's credits at the end of the charter: its last move before one that would have jumped past the end.</summary>
    private static float TraderScore(int seed, float length)
    {
        var player = new TradingPlayer(seed, ParReplay.Opening(seed));
        float end = player.Game.starDate + length;
        for (int move = 0; move < MostTraderMoves; move++)
        {
            float credits = player.Game.credits;
            player.Move();
            if (player.Game.starDate > end)
                return credits;
        }
        return player.Game.credits;
    }

    private static float Median(float[] figures)
    {
        var sorted = figures.Order().ToArray();
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
