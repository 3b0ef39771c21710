using System.Formats.Nrbf;
using System.Runtime.InteropServices;
using Starfreight.Persistence.Nrbf;
using Starfreight.State;
using static Starfreight.Persistence.Reading.Members;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// Turns the decoded records of a player file into the game's objects, checking every value
/// the game relies on. A record referred to twice becomes one object, so the current star
/// stays one of the galaxy's stars and a log entry keeps its planet's own offer lists. Offers
/// and cargo lines hold plain values and no play shares one between two lists, so they are
/// not looked up: one met twice is made twice.
/// </summary>
internal sealed class PlayerFileReader
{
    private readonly RecordKind _player = new(nameof(PlayerData));
    private readonly RecordKind _star = new(nameof(StarData));
    private readonly EnumKind _starClass = new(nameof(StarData.StarClass), Enum.GetValues<StarData.StarClass>().Length);
    private readonly MemberChoice _xPos = MemberChoice.Property(nameof(StarData.XPos));
    private readonly MemberChoice _yPos = MemberChoice.Property(nameof(StarData.YPos));
    private readonly RecordKind _planet = new(nameof(PlanetData));
    private readonly EnumKind _planetType = new(nameof(PlanetData.PlanetType), Enum.GetValues<PlanetData.PlanetType>().Length);
    private readonly MemberChoice _orbit = MemberChoice.Property(nameof(PlanetData.orbit));
    private readonly MemberChoice _lastVisited = MemberChoice.Property(nameof(PlanetData.LastVisited));
    private readonly RecordKind _offer = new(nameof(PlanetResource));
    private readonly RecordKind _cargoLine = new(nameof(InventoryItem));
    private readonly RecordKind _logEntry = new(nameof(TransactionLogEntry));
    private readonly ListKind _stars = new(nameof(StarData));
    private readonly ListKind _planets = new(nameof(PlanetData));
    private readonly ListKind _offers = new(nameof(PlanetResource));
    private readonly ListKind _cargoLines = new(nameof(InventoryItem));
    private readonly ListKind _logEntries = new(nameof(TransactionLogEntry));

    /// <summary>
    /// Room for what a galaxy of the usual size adopts, every market in its log included (about
    /// 400 records), so that the lookup does not grow step by step while a game is read. A
    /// galaxy of eight planets at every star grows it once.
    /// </summary>
    private const int AdoptedRoom = 512;

    private readonly Dictionary<SerializationRecordId, object> _adopted = new(AdoptedRoom);
    private readonly HashSet<object> _placed = new(ReferenceEqualityComparer.Instance);
    private readonly ListReader _lists = new();

    private const string PlanetCount = "A star's planet count";

    private static readonly Func<int, string> TooManyStars = stars => $"The galaxy holds {stars} stars, more than the {Limits.MostStars} cells of the map.";
    private static readonly Func<int, string> TooManyPlanets = planets => $"{PlanetCount} {planets} is outside {Limits.FewestPlanets} to {Limits.MostPlanets}.";
    private static readonly Func<int, string> TooManyOffers = offers => $"An offer list holds {offers} offers, more than {Limits.OffersPerSide}.";
    private static readonly Func<int, string> TooManyLines = lines => $"The hold has {lines} lines, more than {Limits.CargoLines}.";

    /// <summary>The planets of the galaxy read so far.</summary>
    private int _planetsRead;

    private readonly Func<SerializationRecord, PlanetData> _placedPlanet;
    private readonly Func<SerializationRecord, PlanetResource> _readOffer;

    private PlayerFileReader()
    {
        _placedPlanet = PlacedPlanet;
        _readOffer = Offer;
    }

    /// <summary>The game in a decoded player file; an <see cref="UnreadableRecordException"/> for anything the game cannot use.</summary>
    public static PlayerData Read(SerializationRecord root) => new PlayerFileReader().Player(root);

    private PlayerData Player(SerializationRecord root)
    {
        var record = _player.Of(root, "The file's root");
        var player = new PlayerData
        {
            starDate = Single(record, nameof(PlayerData.starDate)),
            credits = Single(record, nameof(PlayerData.credits)),
            tonnageInventory = Single(record, nameof(PlayerData.tonnageInventory)),
            tonnageMax = Int32(record, nameof(PlayerData.tonnageMax)),
            bestStarDate = Single(record, nameof(PlayerData.bestStarDate)),
            bestCredits = Single(record, nameof(PlayerData.bestCredits)),
            // The galaxy first: the current star must then be one of the stars already read, and
            // a log entry's lists those of one of its planets.
            galaxy = Shared(Record(record, nameof(PlayerData.galaxy)), r => _lists.Read(r, _stars, "The galaxy", Limits.MostStars, TooManyStars, PlacedStar)),
            currentPlanet = Int32(record, nameof(PlayerData.currentPlanet)),
            shipInventory = Shared(Record(record, nameof(PlayerData.shipInventory)), r => _lists.Read(r, _cargoLines, "The hold", Limits.CargoLines, TooManyLines, CargoLine)),
        };
        // Play logs a market once, so the log has no more entries than the galaxy has planets.
        int planets = _planetsRead;
        player.transactionLog = Shared(Record(record, nameof(PlayerData.transactionLog)),
            r => _lists.Read(r, _logEntries, "The log", planets, entries => $"The log holds {entries} entries, more than the galaxy's {planets} planets.", LogEntry));

        var current = player.currentStar = CurrentStar(Record(record, nameof(PlayerData.currentStar)));
        InRange(player.currentPlanet, 0, current.planets.Count - 1, "The current planet");
        PlayerFileRules.Check(player);
        return player;
    }

    private StarData PlacedStar(SerializationRecord record) => Placed(Star(record), "A star");

    /// <summary>The current star is one of the galaxy's stars, the same record, not a copy of one.</summary>
    private StarData CurrentStar(SerializationRecord record) =>
        Known(record.Id, out StarData? star) ? star : throw new UnreadableRecordException("The current star is not one of the galaxy's stars.");

    private StarData Star(SerializationRecord record)
    {
        var id = record.Id;
        if (Known(id, out StarData? known))
            return known;
        var star = _star.Of(record, "A star");
        var planets = Planets(Record(star, nameof(StarData.planets)));
        InRange(planets.Count, Limits.FewestPlanets, Limits.MostPlanets, PlanetCount);
        int count = Int32(star, nameof(StarData.numOfPlanets));
        if (count != planets.Count)
            throw new UnreadableRecordException($"A star counts {count} planets but holds {planets.Count}.");
        return Adopt(id, new StarData(
            String(star, nameof(StarData.name)),
            (StarData.StarClass)_starClass.Of(star, nameof(StarData.starClass)),
            Int32(star, _xPos.In(star)!),
            Int32(star, _yPos.In(star)!),
            planets));
    }

    private List<PlanetData> Planets(SerializationRecord record)
    {
        var id = record.Id;
        // Planet lists are met only under stars, so one met again sits under two stars.
        if (Known(id, out List<PlanetData>? _))
            throw new UnreadableRecordException("A planet list appears twice in the galaxy.");
        return Adopt(id, _lists.Read(record, _planets, "A star's planets", Limits.MostPlanets, TooManyPlanets, _placedPlanet));
    }

    private PlanetData PlacedPlanet(SerializationRecord record)
    {
        var id = record.Id;
        // Planets are met only in planet lists, so one met again sits in two places.
        if (Known(id, out PlanetData? _))
            throw new UnreadableRecordException("A planet appears twice in the galaxy.");
        var planet = _planet.Of(record, "A planet");
        string name = String(planet, nameof(PlanetData.name));
        var type = (PlanetData.PlanetType)_planetType.Of(planet, nameof(PlanetData.planetType));
        int orbit = Int32(planet, _orbit.In(planet)!);
        if (orbit != -1)
            InRange(orbit, 0, Orbits.orbitRadii.Length - 1, "A planet's orbit");
        float lastVisited = Single(planet, _lastVisited.In(planet)!);
        var buyList = OwnOffers(Record(planet, nameof(PlanetData.buyList)), name, "buy", "A planet's buy list");
        var sellList = OwnOffers(Record(planet, nameof(PlanetData.sellList)), name, "sell", "A planet's sell list");
        _planetsRead++;
        return Adopt(id, new PlanetData(name, type, orbit, lastVisited, buyList, sellList));
    }

    /// <summary>
    /// A planet's own offer list. Every planet is generated with lists of its own, and log entries
    /// share them, but no two planets do, nor one planet's two sides: the galaxy is read before the
    /// log, so a list met again here is another planet's or the other side's.
    /// </summary>
    private List<PlanetResource> OwnOffers(ClassRecord record, string planet, string side, string what)
    {
        if (_adopted.ContainsKey(record.Id))
            throw new UnreadableRecordException($"{planet}'s {side} list is also another offer list of the galaxy.");
        return Offers(record, what);
    }

    private TransactionLogEntry LogEntry(SerializationRecord record)
    {
        var id = record.Id;
        if (Known(id, out TransactionLogEntry? known))
            return known;
        var entry = _logEntry.Of(record, "A log entry");
        return Adopt(id, new TransactionLogEntry(
            Single(entry, nameof(TransactionLogEntry.tlgDate)),
            String(entry, nameof(TransactionLogEntry.tlgName)),
            Offers(Record(entry, nameof(TransactionLogEntry.tlgBuy)), "A log entry's buy list"),
            Offers(Record(entry, nameof(TransactionLogEntry.tlgSell)), "A log entry's sell list")));
    }

    /// <summary>A market's offers: three, or none for a planet without a market.</summary>
    private List<PlanetResource> Offers(SerializationRecord record, string what)
    {
        // One lookup finds or places the list: reading its offers adds nothing to the lookup,
        // so the place stays where it is.
        ref object? slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_adopted, record.Id, out bool known);
        if (known)
            return As<List<PlanetResource>>(slot);
        var offers = _lists.Read(record, _offers, what, Limits.OffersPerSide, TooManyOffers, _readOffer);
        if (offers.Count is not (0 or Limits.OffersPerSide))
            throw new UnreadableRecordException($"{what} holds {offers.Count} offers, not {Limits.OffersPerSide} or none.");
        slot = offers;
        return offers;
    }

    private PlanetResource Offer(SerializationRecord record)
    {
        var offer = _offer.Of(record, "An offer");
        return new PlanetResource(
            InRange(Int32(offer, nameof(PlanetResource.index)), 0, MasterTables.masterResourseList.Length - 1, "An offer's commodity"),
            Single(offer, nameof(PlanetResource.priceMod)),
            Int32(offer, nameof(PlanetResource.quantityMax)),
            Int32(offer, nameof(PlanetResource.quantity)));
    }

    private InventoryItem CargoLine(SerializationRecord record)
    {
        var line = _cargoLine.Of(record, "A cargo line");
        return new InventoryItem(
            InRange(Int32(line, nameof(InventoryItem.index)), 0, MasterTables.masterResourseList.Length - 1, "A cargo line's commodity"),
            Single(line, nameof(InventoryItem.paid)),
            Int32(line, nameof(InventoryItem.quantity)));
    }

    /// <summary>The object already made for a record, if any; a record met again as another kind of thing is refused.</summary>
    private bool Known<T>(SerializationRecordId id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? found)
        where T : class
    {
        if (!_adopted.TryGetValue(id, out object? known))
        {
            found = null;
            return false;
        }
        found = As<T>(known);
        return true;
    }

    private static T As<T>(object? known)
        where T : class =>
        known as T ?? throw new UnreadableRecordException($"One record is used as two kinds of thing ({typeof(T).Name}).");

    private T Adopt<T>(SerializationRecordId id, T made)
        where T : class
    {
        _adopted.Add(id, made);
        return made;
    }

    /// <summary>The one object for a record, made the first time the record is met.</summary>
    private T Shared<T>(SerializationRecord record, Func<SerializationRecord, T> make)
        where T : class
    {
        if (_adopted.TryGetValue(record.Id, out object? known))
            return As<T>(known);
        var made = make(record);
        _adopted.Add(record.Id, made);
        return made;
    }

    /// <summary>Stars sit in the galaxy once, planets under one star once.</summary>
    private T Placed<T>(T value, string what)
        where T : class =>
        _placed.Add(value) ? value : throw new UnreadableRecordException($"{what} appears twice in the galaxy.");
}
