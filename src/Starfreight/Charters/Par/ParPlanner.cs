using System.Globalization;
using Starfreight.Charters.Journal;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Charters.Par;

/// <summary>
/// Sets a charter's par by playing it: from the charter's opening to its end star date, through
/// the game's own rules, with every market of the galaxy in view. At each step it takes the next
/// move of the run with the most profit per star date that the time left holds (<see cref="RunSearch"/>),
/// then looks again at the markets as they stand; when no run makes a profit in time, it ends
/// the charter, its last move.
///
/// It plays on the world it is given: the galaxy and the ship change as they would in the
/// player's hands, and each star's orbits are drawn from the random source on its first entry, as
/// the arrival draws them. Give it a <see cref="WorldCopy"/> to keep a world as it was. Where the
/// solar view places its planets is the screen's own draw and is not made here; no trade depends
/// on a draw, so the par is the same whatever the source.
///
/// Its moves are the player's, made as the screens make them. Play starts on the galaxy map, as a
/// new game does. A jump (<see cref="Travel.Jump"/>) opens the solar view, whose arrival
/// (<see cref="Arrival.ArriveAt"/>) draws the star's orbits on a first entry and brings its
/// markets up to date; entering orbit at the star play started at first opens the solar view
/// there. A purchase or a sale takes the most the trade screen allows (<see cref="Trading.PurchaseSetup"/>,
/// <see cref="Trading.SaleSetup"/>) or fewer, and is booked by <see cref="Trading.Buy"/> or
/// <see cref="Trading.Sell"/>. The planner keeps no trade log.
/// </summary>
internal sealed class ParPlanner
{
    private readonly List<StarData> _galaxy;
    private readonly Ship _ship;
    private readonly IRandomSource _random;
    private readonly float _endDate;
    private readonly RunSearch _search;
    private readonly List<CharterMove> _moves = [];
    // A sale can only note "SELL tonnage Error." for a hold from an old save; the par has nobody to tell.
    private readonly MemoryLog _log = new();
    private int _here;
    private bool _solarViewOpened;
    private int _orbiting = -1;

    private ParPlanner(List<StarData> galaxy, Ship ship, IRandomSource random, float endDate)
    {
        _galaxy = galaxy;
        _ship = ship;
        _random = random;
        _endDate = endDate;
        _search = new RunSearch(galaxy);
        _here = galaxy.IndexOf(ship.CurrentStarOrThrow());
        if (_here < 0)
            throw new ArgumentException("The ship's star is not one of the galaxy's stars.", nameof(ship));
    }

    /// <summary>
    /// Plays the charter on <paramref name="galaxy"/> and <paramref name="ship"/>, at its opening,
    /// until <paramref name="endDate"/>; orbits are drawn from <paramref name="random"/>, the
    /// source play draws from after the opening.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The charter ended before the ship's star date.</exception>
    public static ParResult Play(List<StarData> galaxy, Ship ship, IRandomSource random, float endDate)
    {
        ArgumentNullException.ThrowIfNull(galaxy);
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(random);
        if (!(ship.starDate <= endDate))
        {
            throw new ArgumentOutOfRangeException(nameof(endDate), endDate, string.Create(CultureInfo.InvariantCulture,
                $"The charter ends before the ship's star date, {ship.starDate:G7}."));
        }
        return new ParPlanner(galaxy, ship, random, endDate).PlayToTheEnd();
    }

    private ParResult PlayToTheEnd()
    {
        var run = BestRun();
        while (run is { } next)
        {
            // Entering orbit changes nothing the search reads, so the run stays the best.
            if (MoveTowards(next))
                run = BestRun();
        }
        Record(CharterMoveKind.End, _orbiting, -1, 0);
        return new ParResult(_moves, _ship.credits);
    }

    private CandidateRun? BestRun() => _search.Best(_ship, _here, _endDate);

    /// <summary>
    /// The run's next move: to the seller's star and planet and buy, or, with the goods aboard, to
    /// the buyer's and sell. False when the move was into orbit, which leaves every figure as it was.
    /// </summary>
    private bool MoveTowards(CandidateRun run)
    {
        var at = run.Buys ? run.BuyAt : run.SellAt;
        if (at.Star != _here)
            Jump(at.Star);
        else if (at.Planet != _orbiting)
        {
            EnterOrbit(at.Planet);
            return false;
        }
        else if (run.Buys)
            Buy(run.BuyOffer, run.BuyUnits);
        else
            Sell(run.SellOffer, run.SellUnits);
        return true;
    }

    private void Jump(int star)
    {
        var to = _galaxy[star];
        Travel.Jump(_ship, to, _search.JumpCost(_here, star));
        Arrival.ArriveAt(to, _ship.starDate, _random);
        _here = star;
        _solarViewOpened = true;
        _orbiting = -1;
        Record(CharterMoveKind.Jump, -1, -1, 0);
    }

    private void EnterOrbit(int planet)
    {
        if (!_solarViewOpened)
            Arrival.ArriveAt(_galaxy[_here], _ship.starDate, _random);
        _solarViewOpened = true;
        _ship.currentPlanet = planet;
        _orbiting = planet;
        Record(CharterMoveKind.EnterOrbit, planet, -1, 0);
    }

    private void Buy(int offer, int units)
    {
        var planet = _ship.Planet(_orbiting);
        var setup = Trading.PurchaseSetup(_ship, planet, offer);
        if (setup.SliderMax < units)
            throw Unforeseen("purchase", offer, units, setup);
        if (Trading.Buy(_ship, planet, offer, units, _log, out string? refusal) != TradeOutcome.Booked)
            throw new InvalidOperationException("The par planner's purchase was refused: " + refusal);
        Record(CharterMoveKind.Buy, _orbiting, offer, units);
    }

    private void Sell(int offer, int units)
    {
        var planet = _ship.Planet(_orbiting);
        var setup = Trading.SaleSetup(_ship, planet, offer);
        if (setup.SliderMax < units)
            throw Unforeseen("sale", offer, units, setup);
        Trading.Sell(_ship, planet, offer, setup.InventoryIndex, units, _log);
        Record(CharterMoveKind.Sell, _orbiting, offer, units);
    }

    /// <summary>The look ahead promised units the market does not have on arrival: a fault of the planner, never of play.</summary>
    private InvalidOperationException Unforeseen(string trade, int offer, int units, TradeSetup setup) =>
        new(string.Create(CultureInfo.InvariantCulture,
            $"The par planner planned a {trade} of {units} units of offer {offer} at {_ship.Planet(_orbiting).name}, but the trade screen allows {setup.SliderMax:G7} ({setup.Limit})."));

    private void Record(CharterMoveKind kind, int planet, int offer, int units) =>
        _moves.Add(new CharterMove(kind, _here, planet, offer, units, _ship.credits, _ship.starDate));
}
