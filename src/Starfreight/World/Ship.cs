namespace Starfreight.State;

/// <summary>
/// The ship in play: the star date, its credits, its hold and what it weighs, and where it is.
/// Trades and jumps change several of these at once, so the rules take the ship whole. It is
/// never saved as such: the player file's root carries the same figures under the same names.
/// </summary>
public sealed class Ship
{
    public float starDate;
    public float credits;
    public float tonnageInventory;
    public int tonnageMax;
    public StarData? currentStar;
    public int currentPlanet;
    public List<InventoryItem> shipInventory = [];

    public StarData CurrentStarOrThrow() =>
        currentStar ?? throw new InvalidOperationException(
            "There is no current star yet: create a galaxy or load a game first.");

    /// <summary>The planet at <paramref name="planetIndex"/> of the current star.</summary>
    public PlanetData Planet(int planetIndex) => CurrentStarOrThrow().planets[planetIndex];
}
