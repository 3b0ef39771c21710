namespace Starfreight.Charters.Par;

/// <summary>A market planet: the galaxy index of its star and its position round it.</summary>
internal readonly record struct MarketPlace(int Star, int Planet);

/// <summary>
/// A run the planner may make next: <paramref name="BuyUnits"/> units of offer <paramref name="BuyOffer"/>
/// bought at <paramref name="BuyAt"/> (none when <paramref name="BuyUnits"/> is 0: the hold's own
/// cargo), then <paramref name="SellUnits"/> units sold into offer <paramref name="SellOffer"/> at
/// <paramref name="SellAt"/>, for <paramref name="Profit"/> credits over what they cost, in
/// <paramref name="Time"/> star dates of travel.
/// </summary>
internal readonly record struct CandidateRun(
    MarketPlace BuyAt, int BuyOffer, int BuyUnits,
    MarketPlace SellAt, int SellOffer, int SellUnits,
    float Profit, float Time)
{
    public bool Buys => BuyUnits > 0;

    /// <summary>Profit per star date; a run within the current star takes no time and counts as endless.</summary>
    public float PerStarDate => Time > 0 ? Profit / Time : float.PositiveInfinity;

    /// <summary>The more profit per star date; of equal rates the more profit, then the shorter run.</summary>
    public bool Beats(CandidateRun other)
    {
        if (PerStarDate != other.PerStarDate)
            return PerStarDate > other.PerStarDate;
        if (Profit != other.Profit)
            return Profit > other.Profit;
        return Time < other.Time;
    }
}
