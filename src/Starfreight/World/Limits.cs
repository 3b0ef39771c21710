namespace Starfreight.State;

/// <summary>
/// The fixed limits of the world and of play, each in one place: generation draws within them,
/// the trade rules keep them, the reader refuses a saved game outside them, and the screens are
/// built for them. The number of commodities is the length of <see cref="MasterTables.masterResourseList"/>
/// and the number of orbits that of <see cref="Orbits.orbitRadii"/>: the tables own those.
/// </summary>
public static class Limits
{
    /// <summary>Stars in a new galaxy.</summary>
    public const int GalaxyStars = 20;

    /// <summary>The galaxy map's grid is this many cells a side; every star takes a cell of its own.</summary>
    public const int GridSide = 5;

    /// <summary>The most stars a galaxy can hold: one to each cell of the grid.</summary>
    public const int MostStars = GridSide * GridSide;

    /// <summary>Map units between neighbouring cells of the grid.</summary>
    public const int CellSpacing = 200;

    /// <summary>How far a star may sit off its cell's corner along either axis, either way.</summary>
    public const int StarOffset = 70;

    /// <summary>The lowest and highest map coordinate a star can have.</summary>
    public const int LowestPosition = -StarOffset;

    public const int HighestPosition = (GridSide - 1) * CellSpacing + StarOffset;

    public const int FewestPlanets = 1;

    public const int MostPlanets = 8;

    /// <summary>A market buys three commodities and sells three others; a planet without one has none.</summary>
    public const int OffersPerSide = 3;

    /// <summary>What a planet pays, as a share of the base price, for what it buys (its buy list).</summary>
    public const float LowestDemandPriceMod = 1.5f;

    public const float HighestDemandPriceMod = 3f;

    /// <summary>What a planet asks, as a share of the base price, for what it sells (its sell list).</summary>
    public const float LowestSupplyPriceMod = 0.5f;

    public const float HighestSupplyPriceMod = 0.8f;

    /// <summary>An offer's cap is drawn from this up to, not including, <see cref="QuantityMaxBelow"/>.</summary>
    public const int LowestQuantityMax = 50;

    public const int QuantityMaxBelow = 500;

    /// <summary>A new planet's demand starts at least this high.</summary>
    public const int LowestOpeningDemand = 25;

    /// <summary>The hold takes at most this many cargo lines, one per commodity.</summary>
    public const int CargoLines = 16;

    /// <summary>Every ship's hold takes this many tonnes; play never changes it.</summary>
    public const int HoldTonnes = 500;

    public const float OpeningCredits = 100;

    /// <summary>
    /// The most credits play can hold. Credits grow only by sales, each worth at most the
    /// dearest price times the largest demand (under 2^21 credits). Below 2^45 a float's steps
    /// are 2^21, so a sale of more than 2^20 (499 Diamonds at over 2.66 times their price) can
    /// round up to 2^45 itself; there the steps are 2^22 and a sale under half of one adds nothing.
    /// </summary>
    public const float MostCredits = 1L << 45;

    /// <summary>
    /// The latest star date play can reach. A jump costs at most the map's diagonal over 200 map
    /// units (under 7 star dates). Below 2^27 a float's steps are 8, so a jump of over 4 can round
    /// up to 2^27 itself; there the steps are 16 and a jump under half of one adds nothing.
    /// </summary>
    public const float LatestStarDate = 1 << 27;
}
