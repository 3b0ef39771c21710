namespace Starfreight.Persistence.Nrbf;

/// <summary>What a queued object is, as the record that refers to it knows.</summary>
internal enum ObjectKind : byte
{
    Player,
    Score,
    Star,
    Planet,
    Offer,
    CargoLine,
    LogEntry,
    StarList,
    PlanetList,
    OfferList,
    CargoList,
    LogList,
    StarArray,
    PlanetArray,
    OfferArray,
    CargoArray,
    LogArray,
}
