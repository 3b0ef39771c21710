using Starfreight.State;

namespace Starfreight.Tests.Charters;

/// <summary>
/// The par's play of charters from new games, seed by seed, and from the worlds galaxy codes name,
/// made again move by move through the store as the screens make them. A failure names the seed
/// or the code, the charter's length and the moves that led to it; the same opening plays the
/// same moves.
/// </summary>
public class ParReplayTests
{
    private const int Seeds = 40;
    private const int Codes = 10;

    public static TheoryData<float> Lengths => [10f, 30f, 60f];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_par_moves_made_through_the_store_reach_the_same_credits_and_star_date_after_every_move(float length)
    {
        foreach (var (opening, code, open) in ParReplay.Openings(Seeds, Codes))
        {
            var par = open();
            var result = ParReplay.Par(par, code, length);
            var replay = open();
            Assert.True(result.Moves.Count > 0, $"{opening}: the par made no move");

            for (int i = 0; i < result.Moves.Count; i++)
            {
                var move = result.Moves[i];
                string? refused = ParReplay.Make(replay, code, move);
                if (refused is not null)
                    Assert.Fail($"{refused}; {ParReplay.Context(opening, length, result.Moves, i)}");
                if ((move.Credits, move.StarDate) != (replay.credits, replay.starDate))
                    Assert.Fail($"the store has {replay.credits} credits on star date {replay.starDate}; {ParReplay.Context(opening, length, result.Moves, i)}");
            }

            Assert.Equal(result.Credits, replay.credits);
            // Orbits, markets and hold alike: the par's world is the one the store's play made.
            Assert.True(ParReplay.SavedBytes(par.Ship, par.galaxy, []).AsSpan().SequenceEqual(ParReplay.SavedBytes(replay.Ship, replay.galaxy, [])),
                $"{opening}, a charter of {length} star dates: the par's world saves other bytes than the store's");
        }
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_par_never_passes_the_end_makes_no_move_the_rules_refuse_and_keeps_the_hold_within_its_limits(float length)
    {
        foreach (var (opening, code, open) in ParReplay.Openings(Seeds, Codes))
        {
            var par = open();
            float end = par.starDate + length;
            var result = ParReplay.Par(par, code, length);
            var replay = open();

            for (int i = 0; i < result.Moves.Count; i++)
            {
                var move = result.Moves[i];
                string? fault = move.StarDate > end ? $"the charter ended on star date {end}" : ParReplay.Make(replay, code, move) ?? Beyond(replay);
                if (fault is not null)
                    Assert.Fail($"{fault}; {ParReplay.Context(opening, length, result.Moves, i)}");
            }
        }
    }

    /// <summary>What of the hold, the credits or a market has gone past what the rules allow; null when nothing has.</summary>
    private static string? Beyond(GameData game)
    {
        if (game.tonnageInventory > game.tonnageMax)
            return $"the hold weighs {game.tonnageInventory} tonnes";
        if (game.shipInventory.Count > Limits.CargoLines)
            return $"the hold has {game.shipInventory.Count} cargo lines";
        if (game.credits < 0)
            return $"the credits fell to {game.credits}";
        foreach (var planet in game.galaxy.SelectMany(s => s.planets))
        {
            foreach (var offer in planet.buyList.Concat(planet.sellList))
            {
                if (offer.quantity < 0 || offer.quantity > offer.quantityMax)
                    return $"an offer of {planet.name} holds {offer.quantity} of {offer.quantityMax}";
            }
        }
        return null;
    }
}
