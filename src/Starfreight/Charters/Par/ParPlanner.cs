using System.Globalization;
using Starfreight.Charters.Journal;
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
/// player's hands, and each star's orbits are drawn on its first entry from the star's own stream
/// of the code (<see cref="CharterDraws.Orbits"/>), so the par is a function of the code and the
/// length alone. Give it a <see cref="WorldCopy"/> to keep a world as it was.
///
/// Its moves are the player's, made through <see cref="CharterPlay"/> as the screens make them,
/// from the galaxy map where play starts. The planner keeps no trade log.
/// </summary>
internal sealed class ParPlanner
{
    private readonly CharterPlay _play;
    private readonly RunSearch _search;
    private readonly List<CharterMove> _moves = [];

    private ParPlanner(CharterPlay play)
    {
        _play = play;
        _search = new RunSearch(play.Galaxy);
    }

    /// <summary>
    /// Plays the charter on <paramref name="code"/> on <paramref name="galaxy"/> and <paramref name="ship"/>,
    /// at its opening, until <paramref name="endDate"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The charter ended before the ship's star date.</exception>
    /// <exception cref="ArgumentException">The ship's star is not one of the galaxy's.</exception>
    public static ParResult Play(List<StarData> galaxy, Ship ship, GalaxyCode code, float endDate) =>
        Play(new CharterPlay(code, galaxy, ship, endDate));

    /// <summary>The par of a charter of <paramref name="length"/> star dates on <paramref name="world"/>, played on the world itself.</summary>
    public static ParResult Play(CharterWorld world, int length) => Play(CharterPlay.Open(world, length));

    /// <summary>Plays the charter from where <paramref name="play"/> stands to its end.</summary>
    public static ParResult Play(CharterPlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        return new ParPlanner(play).PlayToTheEnd();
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
        Make(_play.End());
        return new ParResult(_moves, _play.Ship.credits);
    }

    private CandidateRun? BestRun() => _search.Best(_play.Ship, _play.Here, _play.EndDate);

    /// <summary>
    /// The run's next move: to the seller's star and planet and buy, or, with the goods aboard, to
    /// the buyer's and sell. False when the move was into orbit, which leaves every figure as it was.
    /// </summary>
    private bool MoveTowards(CandidateRun run)
    {
        var at = run.Buys ? run.BuyAt : run.SellAt;
        if (at.Star != _play.Here)
            Make(_play.Jump(at.Star));
        else if (at.Planet != _play.Orbiting)
        {
            Make(_play.EnterOrbit(at.Planet));
            return false;
        }
        else if (run.Buys)
            Make(_play.Buy(run.BuyOffer, run.BuyUnits));
        else
            Make(_play.Sell(run.SellOffer, run.SellUnits));
        return true;
    }

    /// <summary>Keeps the move made; a move the rules refuse is one the look ahead promised wrongly, a fault of the planner, never of play.</summary>
    private void Make(MoveResult result)
    {
        if (result.Refusal is { } refusal)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"The par planner's move {_moves.Count + 1} was refused at star {_play.Here}, planet {_play.Orbiting}: {refusal}."));
        }
        _moves.Add(result.Move);
    }
}
