using Starfreight.State;

namespace Starfreight.Economy.Knowledge;

/// <summary>A market the trade log has seen: the galaxy index of the star it circles, the planet, and the star date of the latest visit.</summary>
public readonly record struct KnownMarket(int StarIndex, PlanetData Planet, float VisitedOn);

/// <summary>
/// One offer of a known market: the planet buys or sells the commodity at <paramref name="Price"/>
/// a unit, <paramref name="JumpCost"/> star dates from the current star.
/// </summary>
public readonly record struct KnownOffer(KnownMarket Market, PlanetResource Offer, float Price, float JumpCost);
