using Starfreight.Economy;
using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;
using static Starfreight.State.GameData;

namespace Starfreight.TestKit;

/// <summary>
/// A trader who plays by the rules alone, with the model's own moves: jumps to a star (paying
/// the map's jump cost, the markets there brought up to date as the solar view does), picks a
/// market, buys new lines and tops up old ones, sells a part or all of a line, and leaves the
/// log its entry. Every move is written down, so a failure can say the way there. The tests play
/// with it, and the fuzzers play on with it from every file the reader takes.
/// </summary>
public sealed class TradingPlayer
{
    private readonly Random _moves;
    private bool _inOrbit;
    private readonly List<string> _steps = [];

    /// <summary>A trader who goes on with <paramref name="game"/>, a game just started or well under way.</summary>
    public TradingPlayer(int seed, GameData game)
    {
        Seed = seed;
        _moves = new Random(seed);
        Game = game;
        Write($"start with {game.credits} credits at {game.currentStar!.name}");
        Game.ArriveAtCurrentStar();
    }

    public int Seed { get; }

    /// <summary>The game in hand; a load may put another in its place.</summary>
    public GameData Game { get; set; }

    public int Trades { get; private set; }

    public int MostLines { get; private set; }

    public IReadOnlyList<string> Steps => _steps;

    /// <summary>One move, chosen at random among those that can be made here.</summary>
    public void Move()
    {
        int roll = _moves.Next(100);
        if (roll < 15)
            Jump();
        else if (roll < 25 || !InMarket)
            PickPlanet();
        else if (roll < 50)
            Buy(topUp: roll < 35);
        else if (roll < 85)
            Sell(all: roll < 60);
        else
            RecordInLog();
        MostLines = Math.Max(MostLines, Game.shipInventory.Count);
    }

    /// <summary>A load or a resume opens the game away from any market: the next trade enters an orbit first.</summary>
    public void Reopened() => _inOrbit = false;

    public void Write(string step) => _steps.Add($"{_steps.Count}: {step} (star date {Game.starDate.ToString(CultureInfo.InvariantCulture)}, "
        + $"credits {Game.credits.ToString(CultureInfo.InvariantCulture)}, tonnage {Game.tonnageInventory.ToString(CultureInfo.InvariantCulture)}, {Game.shipInventory.Count} lines)");

    /// <summary>Half the time to a star where some market buys what the hold carries, as a trader who remembers would.</summary>
    private void Jump()
    {
        var buyers = Game.galaxy.Where(star => star.planets.Exists(BuysFromHold)).ToList();
        var to = buyers.Count > 0 && _moves.Next(2) == 0 ? buyers[_moves.Next(buyers.Count)] : Game.galaxy[_moves.Next(Game.galaxy.Count)];
        // The map's Jump on the star the ship is at only opens its solar view.
        if (to == Game.currentStar)
        {
            Game.ArriveAtCurrentStar();
            _inOrbit = false;
            Write($"solar view of {to.name}");
            return;
        }
        // Through the store, as the map jumps: in a charter it is journalled, or refused past the end.
        if (!Game.Jump(to, Travel.JumpCost(Game.currentStar!, to), out string? refusal))
        {
            Write($"jump to {to.name} refused: {refusal}");
            return;
        }
        Game.ArriveAtCurrentStar();
        // The jump opens the solar view: a market is traded with only after entering its orbit.
        _inOrbit = false;
        Write($"jump to {to.name}");
    }

    private bool BuysFromHold(PlanetData planet) => planet.buyList.Exists(offer => Game.IsInInventory(offer.index));

    /// <summary>Any planet now and then, most often one with a market.</summary>
    private void PickPlanet()
    {
        var planets = Game.currentStar!.planets;
        int at = _moves.Next(planets.Count);
        if (_moves.Next(4) != 0)
        {
            var markets = Enumerable.Range(0, planets.Count).Where(i => planets[i].sellList.Count > 0).ToList();
            var buyers = markets.Where(i => BuysFromHold(planets[i])).ToList();
            if (buyers.Count > 0 && _moves.Next(2) == 0)
                markets = buyers;
            if (markets.Count == 0)
            {
                Jump();
                return;
            }
            at = markets[_moves.Next(markets.Count)];
        }
        // A market is entered as the solar view enters orbit, journalled in a charter; any other planet is only picked.
        if (planets[at].sellList.Count > 0)
            Game.EnterOrbit(at);
        else
            Game.currentPlanet = at;
        _inOrbit = true;
        Write($"pick {planets[at].name}");
    }

    private bool InMarket => _inOrbit && Game.GetPlanet(Game.currentPlanet).sellList.Count == Limits.OffersPerSide;

    private void Buy(bool topUp)
    {
        if (!InMarket)
            return;
        var offers = Game.GetPlanet(Game.currentPlanet).sellList;
        // A new line for a commodity the hold lacks, or more of one it carries.
        var choices = Enumerable.Range(0, offers.Count).Where(i => Game.IsInInventory(offers[i].index) == topUp).ToList();
        if (choices.Count == 0)
            return;
        Trade(TransactionType.BUY, choices[_moves.Next(choices.Count)], all: _moves.Next(5) == 0, sample: !topUp);
    }

    private void Sell(bool all)
    {
        if (!InMarket)
            return;
        var offers = Game.GetPlanet(Game.currentPlanet).buyList;
        int item = _moves.Next(offers.Count);
        int held = offers.FindIndex(o => Game.IsInInventory(o.index));
        Trade(TransactionType.SELL, held >= 0 && _moves.Next(4) != 0 ? held : item, all);
    }

    /// <summary>As the trade screen does it: the slider's limits, a value on it, and yes.</summary>
    private void Trade(TransactionType direction, int item, bool all, bool sample = false)
    {
        Game.buysellType = direction;
        Game.buysellItem = item;
        var setup = Game.SetSliderParameters(Game.currentPlanet, item, direction);
        float most = setup.SliderMax;
        // A slider lets go anywhere along it, whole units or not, most often near its start.
        double along = _moves.NextDouble();
        float amount = all ? most : (float)(along * along * along * most);
        // A new line is often started with a few units, to see what they fetch elsewhere.
        if (sample && _moves.Next(3) != 0)
            amount = MathF.Min(most, _moves.Next(1, 4));
        if (_moves.Next(10) == 0)
            amount = 0;
        var outcome = Game.YesClick(Game.currentPlanet, setup.TradeItemIndex, setup.InventoryIndex, amount);
        if (outcome == TradeOutcome.Booked && (int)amount > 0)
            Trades++;
        Write($"{direction} {(int)amount} of offer {item} ({masterResourseList[Offer(direction, item).index].name}, most {most}): {outcome}");
    }

    private PlanetResource Offer(TransactionType direction, int item)
    {
        var planet = Game.GetPlanet(Game.currentPlanet);
        return (direction == TransactionType.BUY ? planet.sellList : planet.buyList)[item];
    }

    private void RecordInLog()
    {
        if (!InMarket)
            return;
        Game.AddToTransactionList(Game.currentPlanet);
        Write("leave orbit, logged");
    }
}
