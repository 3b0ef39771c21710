using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>The world of a new game: the opening figures, a galaxy, the starter cargo.</summary>
internal static class NewGameSetup
{
    /// <summary>The starter cargo: a hundred units of Iron Ore, bought at half its price.</summary>
    private const int StarterResource = 0;
    private const float StarterPaid = 20.0f;
    private const int StarterQuantity = 100;

    /// <summary>
    /// Gives <paramref name="ship"/> the opening figures, a hold with the starter cargo alone, and
    /// its place in a new galaxy of 20 stars, which it returns. Nothing of an earlier game stays
    /// with the ship, so a second confirmation never stacks a second starter line on the first.
    /// </summary>
    public static List<StarData> StartNewGame(Ship ship, IRandomSource random)
    {
        ship.shipInventory = [];
        ship.currentPlanet = 0;
        ship.starDate = 0;
        ship.credits = Limits.OpeningCredits;
        ship.tonnageInventory = 0;
        ship.tonnageMax = Limits.HoldTonnes;
        var galaxy = new List<StarData>();
        ship.currentStar = GalaxyGeneration.CreateGalaxy(galaxy, Limits.GalaxyStars, random);
        ship.shipInventory.Add(new InventoryItem(StarterResource, StarterPaid, StarterQuantity));
        ship.tonnageInventory = MasterTables.masterResourseList[StarterResource].tonnage * StarterQuantity;
        return galaxy;
    }
}
