using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;
using Starfreight.Engine;
using Starfreight.Economy;
using Starfreight.Persistence;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.Tests.Charters;

/// <summary>
/// The par's moves made again by a store, with the calls the screens make for them: the galaxy
/// map's jump and the solar view's arrival, the solar view's pick of a planet and Enter Orbit, the
/// trade screen's limits and Yes. An arrival draws a star's orbits as a charter does, from the
/// star's own stream of the charter's code.
/// </summary>
internal static class ParReplay
{
    /// <summary>A charter's opening: a new game from the seed, in a store of its own.</summary>
    public static GameData Opening(int seed) => Games.New(seed);

    /// <summary>The opening of the charter a code names, in a store of its own; its random source is never drawn from, as a charter's orbits come from their own streams.</summary>
    public static GameData Opening(GalaxyCode code)
    {
        var world = CharterWorld.Open(code);
        return new GameData(new ScriptedRandom(), new NoStorage(), new MemoryLog())
        {
            galaxy = world.Galaxy,
            starDate = world.Ship.starDate,
            credits = world.Ship.credits,
            tonnageInventory = world.Ship.tonnageInventory,
            tonnageMax = world.Ship.tonnageMax,
            currentStar = world.Ship.currentStar,
            currentPlanet = world.Ship.currentPlanet,
            shipInventory = world.Ship.shipInventory,
        };
    }

    /// <summary>
    /// The openings the par is played from: new games from seeds 1 to <paramref name="seeds"/>, their
    /// orbits drawn as the charter of the code with the seed's number would draw them, then the
    /// charters of <paramref name="codes"/> codes spread over all there are.
    /// </summary>
    public static IEnumerable<(string Name, GalaxyCode Code, Func<GameData> Open)> Openings(int seeds, int codes)
    {
        for (int seed = 1; seed <= seeds; seed++)
        {
            int s = seed;
            yield return ($"seed {s}", GalaxyCode.FromValue(s), () => Opening(s));
        }
        for (int i = 0; i < codes; i++)
        {
            var code = GalaxyCode.FromValue(GalaxyCode.Count / codes * i + i);
            yield return ($"code {code}", code, () => Opening(code));
        }
    }

    /// <summary>The par of a charter of <paramref name="length"/> star dates played on <paramref name="game"/>'s world.</summary>
    public static ParResult Par(GameData game, GalaxyCode code, float length) =>
        ParPlanner.Play(game.galaxy, game.Ship, code, game.starDate + length);

    /// <summary>The solar view's arrival at the store's star, its orbits drawn from the star's own stream of <paramref name="code"/>.</summary>
    public static void Arrive(GameData game, GalaxyCode code) =>
        Arrival.ArriveAt(game.currentStar!, game.starDate, CharterDraws.Orbits(code, game.galaxy.IndexOf(game.currentStar!)));

    /// <summary>Makes <paramref name="move"/> in <paramref name="game"/>, a charter on <paramref name="code"/>; why the screens or the rules would not make it, or null when they did.</summary>
    public static string? Make(GameData game, GalaxyCode code, CharterMove move)
    {
        int here = game.galaxy.IndexOf(game.currentStar!);
        switch (move.Kind)
        {
            case CharterMoveKind.Jump:
                var to = game.GetStarData(move.Star);
                if (move.Star == here)
                    return "a jump to the star the ship is at only opens its solar view";
                if (to.numOfPlanets < 1)
                    return "a star without planets cannot be flown to";
                Travel.Jump(game.Ship, to, Travel.JumpCost(game.currentStar!, to));
                Arrive(game, code);
                return null;
            case CharterMoveKind.EnterOrbit:
                if (move.Star != here)
                    return $"orbit at star {move.Star} asked at star {here}";
                // The solar view opens on the way: after leaving another orbit, or from the galaxy map.
                Arrive(game, code);
                if (move.Planet < 0 || move.Planet >= game.currentStar!.planets.Count)
                    return $"there is no planet {move.Planet}";
                game.currentPlanet = move.Planet;
                return game.GetPlanet(move.Planet).buyList.Count > 0 ? null : "the planet has no market";
            case CharterMoveKind.End:
                return null;
            default:
                if (move.Star != here || move.Planet != game.currentPlanet)
                    return $"a trade at star {move.Star}, planet {move.Planet}, from planet {game.currentPlanet} of star {here}";
                var side = move.Kind == CharterMoveKind.Buy ? TransactionType.BUY : TransactionType.SELL;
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
    public static string Context(string opening, float length, IReadOnlyList<CharterMove> moves, int at) =>
        string.Create(CultureInfo.InvariantCulture, $"{opening}, a charter of {length} star dates, move {at} of {moves.Count}: {Describe(moves, at)}");

    private static string Describe(IReadOnlyList<CharterMove> moves, int at)
    {
        int from = Math.Max(0, at - 8);
        return string.Join("\n  ", Enumerable.Range(from, Math.Min(at + 1, moves.Count) - from).Select(i => $"{i}: {moves[i]}"));
    }
}
