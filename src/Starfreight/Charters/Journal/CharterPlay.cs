using System.Globalization;
using Starfreight.Charters.Par;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Charters.Journal;

/// <summary>
/// The moves of a charter on a world, made through the rules exactly as the screens make them,
/// each giving the move made with the credits and star date after it, or why it cannot be made.
/// The par plays through it, and a journal is replayed through it: one way to make a move.
/// <list type="bullet">
/// <item>A jump (the galaxy map's) goes to another star with planets, arriving on or before the
/// charter's end (<see cref="CharterRules.JumpRefusal"/>); the solar view then opens and arrives
/// (<see cref="Arrival.ArriveAt"/>), drawing the star's orbits on its first entry from
/// <see cref="CharterDraws.Orbits"/> and bringing its markets up to date.</item>
/// <item>Entering orbit (the solar view's) goes round a planet of the ship's star that has a
/// market. The solar view arrives as it opens; the star date has not moved since any earlier
/// arrival at the star, and an arrival on the same date changes nothing, so the move arrives
/// again: at the star play started at, that is the first arrival.</item>
/// <item>A purchase or a sale (the trade screen's) trades with the planet in orbit, at most the
/// units the slider allows (<see cref="Trading.PurchaseSetup"/>, <see cref="Trading.SaleSetup"/>),
/// booked as Yes books it. A purchase of no units is refused by the rules; a sale of none is
/// booked, as Yes books it.</item>
/// <item>A save and the end change nothing; after the end no move is made.</item>
/// </list>
/// </summary>
public sealed class CharterPlay
{
    // A sale can only note "SELL tonnage Error." for a hold from an old save, and a refused
    // purchase its reason, which the move's refusal carries: nobody reads this log.
    private readonly MemoryLog _log = new();

    /// <summary>Opens play on <paramref name="galaxy"/> and <paramref name="ship"/>, as the galaxy map opens, for a charter on <paramref name="code"/> that ends on <paramref name="endDate"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The charter ends before the ship's star date.</exception>
    /// <exception cref="ArgumentException">The ship's star is not one of the galaxy's.</exception>
    public CharterPlay(GalaxyCode code, List<StarData> galaxy, Ship ship, float endDate)
    {
        ArgumentNullException.ThrowIfNull(galaxy);
        ArgumentNullException.ThrowIfNull(ship);
        if (!(ship.starDate <= endDate))
        {
            throw new ArgumentOutOfRangeException(nameof(endDate), endDate, string.Create(CultureInfo.InvariantCulture,
                $"The charter ends before the ship's star date, {ship.starDate:G7}."));
        }
        Here = galaxy.IndexOf(ship.CurrentStarOrThrow());
        if (Here < 0)
            throw new ArgumentException("The ship's star is not one of the galaxy's stars.", nameof(ship));
        Code = code;
        Galaxy = galaxy;
        Ship = ship;
        EndDate = endDate;
    }

    /// <summary>Play on the world that <paramref name="world"/> opens, for a charter of <paramref name="length"/> star dates.</summary>
    public static CharterPlay Open(CharterWorld world, int length)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new CharterPlay(world.Code, world.Galaxy, world.Ship, world.Ship.starDate + length);
    }

    public GalaxyCode Code { get; }

    public List<StarData> Galaxy { get; }

    public Ship Ship { get; }

    /// <summary>The star date the charter ends on: no jump arrives after it.</summary>
    public float EndDate { get; }

    /// <summary>The galaxy index of the ship's star.</summary>
    public int Here { get; private set; }

    /// <summary>The planet in orbit, −1 for none: after a jump the ship is in the solar view.</summary>
    public int Orbiting { get; private set; } = -1;

    /// <summary>Whether the charter has ended: no move follows its end.</summary>
    public bool Ended { get; private set; }

    /// <summary>Play of its own from where this stands, on a <see cref="WorldCopy"/> of the world: what the one does leaves the other as it was.</summary>
    public CharterPlay Copy()
    {
        var world = WorldCopy.Of(Galaxy, Ship, []);
        return new CharterPlay(Code, world.Galaxy, world.Ship, EndDate) { Orbiting = Orbiting, Ended = Ended };
    }

    /// <summary>Makes <paramref name="move"/>, a move of a journal, with the choices it names; a resume is not play's but the journal's, and is refused here.</summary>
    public MoveResult Make(CharterMove move)
    {
        if (move.Kind == CharterMoveKind.Jump)
            return Jump(move.Star);
        if (move.Star != Here)
            return Refused($"it is made at star {move.Star}, but the ship is at star {Here}");
        if (move.Kind is CharterMoveKind.Buy or CharterMoveKind.Sell && move.Planet != Orbiting)
            return Refused(Orbiting < 0 ? $"it trades with planet {move.Planet}, but the ship is in orbit round no planet" : $"it trades with planet {move.Planet}, but the ship is in orbit round planet {Orbiting}");
        return move.Kind switch
        {
            CharterMoveKind.EnterOrbit => EnterOrbit(move.Planet),
            CharterMoveKind.Buy => Buy(move.Offer, move.Units),
            CharterMoveKind.Sell => Sell(move.Offer, move.Units),
            CharterMoveKind.Save => Save(),
            CharterMoveKind.End => End(),
            _ => Refused("a resume goes back to a save, which only the journal knows"),
        };
    }

    /// <summary>The galaxy map's jump to star <paramref name="star"/>, then the solar view's arrival there.</summary>
    public MoveResult Jump(int star)
    {
        if (Ended)
            return Over();
        if (star < 0 || star >= Galaxy.Count)
            return Refused($"there is no star {star}");
        if (star == Here)
            return Refused($"the ship is at star {star} already: a jump there only opens its solar view");
        var to = Galaxy[star];
        if (to.numOfPlanets < 1)
            return Refused($"star {star} has no planets, and no jump goes there");
        float cost = Travel.JumpCost(Galaxy[Here], to);
        if (CharterRules.JumpRefusal(EndDate, Ship.starDate + cost) is { } refusal)
            return MoveResult.Refused(refusal);
        Travel.Jump(Ship, to, cost);
        Arrival.ArriveAt(to, Ship.starDate, CharterDraws.Orbits(Code, star));
        Here = star;
        Orbiting = -1;
        return Made(CharterMoveKind.Jump, -1);
    }

    /// <summary>The solar view's Enter Orbit round planet <paramref name="planet"/> of the ship's star.</summary>
    public MoveResult EnterOrbit(int planet)
    {
        if (Ended)
            return Over();
        var star = Galaxy[Here];
        if (planet < 0 || planet >= star.planets.Count)
            return Refused($"star {Here} has no planet {planet}");
        if (star.planets[planet].buyList.Count == 0)
            return Refused($"planet {planet} of star {Here} has no market");
        Arrival.ArriveAt(star, Ship.starDate, CharterDraws.Orbits(Code, Here));
        Ship.currentPlanet = planet;
        Orbiting = planet;
        return Made(CharterMoveKind.EnterOrbit, planet);
    }

    /// <summary>The trade screen's purchase of <paramref name="units"/> units of offer <paramref name="offer"/> of what the planet in orbit sells.</summary>
    public MoveResult Buy(int offer, int units)
    {
        if (TradeRefusal(offer, isPurchase: true) is { } refusal)
            return Refused(refusal);
        var planet = Ship.Planet(Orbiting);
        var setup = Trading.PurchaseSetup(Ship, planet, offer);
        if (units > setup.SliderMax)
            return Refused(Beyond(units, setup));
        var outcome = Trading.Buy(Ship, planet, offer, units, _log, out string? why);
        _log.Clear();
        return outcome == TradeOutcome.Booked
            ? Made(CharterMoveKind.Buy, Orbiting, offer, units)
            : Refused("the purchase was refused: " + why!.Replace('\n', ' '));
    }

    /// <summary>The trade screen's sale of <paramref name="units"/> units into offer <paramref name="offer"/> of what the planet in orbit buys.</summary>
    public MoveResult Sell(int offer, int units)
    {
        if (TradeRefusal(offer, isPurchase: false) is { } refusal)
            return Refused(refusal);
        var planet = Ship.Planet(Orbiting);
        var setup = Trading.SaleSetup(Ship, planet, offer);
        if (setup.InventoryIndex < 0)
            return Refused("the hold has none of what offer " + offer.ToString(CultureInfo.InvariantCulture) + " buys");
        if (units < 0 || units > setup.SliderMax)
            return Refused(Beyond(units, setup));
        Trading.Sell(Ship, planet, offer, setup.InventoryIndex, units, _log);
        _log.Clear();
        return Made(CharterMoveKind.Sell, Orbiting, offer, units);
    }

    /// <summary>The charter saved where it stands; the move changes nothing.</summary>
    public MoveResult Save() => Ended ? Over() : Made(CharterMoveKind.Save, Orbiting);

    /// <summary>The charter's end: the credits now are its score, and no move follows.</summary>
    public MoveResult End()
    {
        if (Ended)
            return Over();
        Ended = true;
        return Made(CharterMoveKind.End, Orbiting);
    }

    private string? TradeRefusal(int offer, bool isPurchase)
    {
        if (Ended)
            return "the charter has ended, and no move follows its end";
        if (Orbiting < 0)
            return "the ship is in orbit round no planet";
        var planet = Ship.Planet(Orbiting);
        int offers = (isPurchase ? planet.sellList : planet.buyList).Count;
        if (offer < 0 || offer >= offers)
            return string.Create(CultureInfo.InvariantCulture, $"planet {Orbiting} {(isPurchase ? "sells" : "buys")} no offer {offer}");
        return null;
    }

    private static string Beyond(int units, TradeSetup setup) =>
        string.Create(CultureInfo.InvariantCulture, $"{units} units, but the trade screen's slider runs from 0 to {setup.SliderMax:G7} ({setup.Limit})");

    private MoveResult Made(CharterMoveKind kind, int planet, int offer = -1, int units = 0) =>
        new(new CharterMove(kind, Here, planet, offer, units, Ship.credits, Ship.starDate), null);

    private static MoveResult Refused(string why) => MoveResult.Refused(why);

    private static MoveResult Over() => MoveResult.Refused("the charter has ended, and no move follows its end");
}
