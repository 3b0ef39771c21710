using Starfreight.Charters.Journal;
using Starfreight.State;

namespace Starfreight.Charters.Results;

/// <summary>
/// A sale of a charter as the results show it: the commodity, the units, the star and planet it
/// was made at, its number among the moves (from 1), what it fetched, and its profit.
/// </summary>
public sealed record ChartedTrade(int Move, int Commodity, int Units, int Star, int Planet, float Fetched, float Cost)
{
    public float Profit => Fetched - Cost;

    /// <summary>
    /// The sales of <paramref name="moves"/>, played from <paramref name="opening"/>, with their
    /// profits. A trade's credits are read from the moves: a purchase spent what the credits fell by,
    /// a sale fetched what they rose by. What the units sold cost is what the hold paid a unit for
    /// that commodity when they were sold, on average over everything it had taken aboard of it (the
    /// opening hold at what its lines say was paid), as the cargo hold shows it; a sale takes its
    /// units' share of that out of the hold's cost. The commodity of a trade is the offer's: a
    /// planet's offers keep their goods for the whole charter.
    /// </summary>
    public static IReadOnlyList<ChartedTrade> Of(CharterWorld opening, IReadOnlyList<CharterMove> moves)
    {
        ArgumentNullException.ThrowIfNull(opening);
        ArgumentNullException.ThrowIfNull(moves);
        var units = new Dictionary<int, int>();
        var cost = new Dictionary<int, float>();
        foreach (var line in opening.Ship.shipInventory)
        {
            units[line.index] = units.GetValueOrDefault(line.index) + line.quantity;
            cost[line.index] = cost.GetValueOrDefault(line.index) + line.paid;
        }
        var trades = new List<ChartedTrade>();
        float credits = opening.Ship.credits;
        for (int i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            float change = move.Credits - credits;
            credits = move.Credits;
            if (move.Kind == CharterMoveKind.Buy)
            {
                int goods = PlanetOf(opening, move).sellList[move.Offer].index;
                units[goods] = units.GetValueOrDefault(goods) + move.Units;
                cost[goods] = cost.GetValueOrDefault(goods) - change;
            }
            else if (move.Kind == CharterMoveKind.Sell)
            {
                int goods = PlanetOf(opening, move).buyList[move.Offer].index;
                int held = units.GetValueOrDefault(goods);
                float paid = held > 0 ? cost.GetValueOrDefault(goods) * Math.Min(move.Units, held) / held : 0;
                units[goods] = Math.Max(0, held - move.Units);
                cost[goods] = cost.GetValueOrDefault(goods) - paid;
                trades.Add(new ChartedTrade(i + 1, goods, move.Units, move.Star, move.Planet, change, paid));
            }
        }
        return trades;
    }

    /// <summary>The <paramref name="count"/> trades of the most profit, the most first; of equal profits the earlier.</summary>
    public static IReadOnlyList<ChartedTrade> Best(IReadOnlyList<ChartedTrade> trades, int count = 3) =>
        [.. trades.OrderByDescending(t => t.Profit).ThenBy(t => t.Move).Take(count)];

    private static PlanetData PlanetOf(CharterWorld opening, CharterMove move) => opening.Galaxy[move.Star].planets[move.Planet];
}
