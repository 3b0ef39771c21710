using System.Globalization;
using Starfreight.Charters.Par;
using Starfreight.Economy;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Tests.Charters;

/// <summary>
/// The par's moves made again by a store, with the calls the screens make for them: the galaxy
/// map's jump and the solar view's arrival, the solar view's pick of a planet and Enter Orbit, the
/// trade screen's limits and Yes.
/// </summary>
internal static class ParReplay
{
    /// <summary>A charter's opening: a new game from the seed, in a store of its own.</summary>
    public static GameData Opening(int seed) => Games.New(seed);

    /// <summary>Makes <paramref name="move"/> in <paramref name="game"/>; why the screens or the rules would not make it, or null when they did.</summary>
    public static string? Make(GameData game, ParMove move)
    {
        int here = game.galaxy.IndexOf(game.currentStar!);
        switch (move.Kind)
        {
            case ParMoveKind.Jump:
                var to = game.GetStarData(move.Star);
                if (move.Star == here)
                    return "a jump to the star the ship is at only opens its solar view";
                if (to.numOfPlanets < 1)
                    return "a star without planets cannot be flown to";
                Travel.Jump(game.Ship, to, Travel.JumpCost(game.currentStar!, to));
                game.ArriveAtCurrentStar();
                return null;
            case ParMoveKind.EnterOrbit:
                if (move.Star != here)
                    return $"orbit at star {move.Star} asked at star {here}";
                // The solar view opens on the way: after leaving another orbit, or from the galaxy map.
                game.ArriveAtCurrentStar();
                if (move.Planet < 0 || move.Planet >= game.currentStar!.planets.Count)
                    return $"there is no planet {move.Planet}";
                game.currentPlanet = move.Planet;
                return game.GetPlanet(move.Planet).buyList.Count > 0 ? null : "the planet has no market";
            default:
                if (move.Star != here || move.Planet != game.currentPlanet)
                    return $"a trade at star {move.Star}, planet {move.Planet}, from planet {game.currentPlanet} of star {here}";
                var side = move.Kind == ParMoveKind.Buy ? TransactionType.BUY : TransactionType.SELL;
                game.buysellType = side;
                game.buysellItem = move.Offer;
                var setup = game.SetSliderParameters(game.currentPlanet, move.Offer, side);
                if (move.Units < 1 || move.Units > setup.SliderMax)
                    return string.Create(CultureInfo.InvariantCulture, $"{move.Units} units on a slider from 0 to {setup.SliderMax} ({setup.Limit})");
                var outcome = game.YesClick(game.currentPlanet, setup.TradeItemIndex, setup.InventoryIndex, move.Units);
                return outcome == TradeOutcome.Booked ? null : $"the trade ended {outcome}: {game.TakeTradeRefusal()}";
        }
    }

    /// <summary>The player file a world saves to, its log left empty as the planner keeps none.</summary>
    public static byte[] SavedBytes(Ship ship, List<StarData> galaxy, List<TransactionLogEntry> log) =>
        new NrbfWriter().Write(PlayerData.From(ship, galaxy, log)).ToArray();

    /// <summary>Where a failure happened, and the moves that led there.</summary>
    public static string Context(int seed, float length, IReadOnlyList<ParMove> moves, int at) =>
        string.Create(CultureInfo.InvariantCulture, $"seed {seed}, a charter of {length} star dates, move {at} of {moves.Count}: {Describe(moves, at)}");

    private static string Describe(IReadOnlyList<ParMove> moves, int at)
    {
        int from = Math.Max(0, at - 8);
        return string.Join("\n  ", Enumerable.Range(from, Math.Min(at + 1, moves.Count) - from).Select(i => $"{i}: {moves[i]}"));
    }
}
