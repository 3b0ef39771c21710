using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>The start of a new game: the best score read, the opening figures, a galaxy, the starter cargo, both files saved.</summary>
internal static class NewGameSetup
{
    /// <summary>The starter cargo: a hundred units of Iron Ore, bought at half its price.</summary>
    private const int StarterResource = 0;
    private const float StarterPaid = 20.0f;
    private const int StarterQuantity = 100;

    /// <summary>
    /// Starts a new game: the best score read, the opening figures, a galaxy of 20 stars, the
    /// starter cargo, and both files saved. The store drops any earlier game first, so
    /// a second confirmation never stacks a second galaxy or a second starter line on the first.
    /// Throws <see cref="Persistence.SaveFileException"/> when the save fails; the new game is
    /// then in the store but not on disk.
    /// </summary>
    public static void StartNewGame(GameData game)
    {
        game.galaxy = [];
        game.shipInventory = [];
        game.transactionLogEntries = [];
        game.currentStar = null;
        game.currentPlanet = 0;

        game.LoadHiScore();
        game.starDate = 0;
        game.credits = Limits.OpeningCredits;
        game.tonnageInventory = 0;
        game.tonnageMax = Limits.HoldTonnes;
        game.CreateGalaxy(Limits.GalaxyStars);
        game.shipInventory.Add(new InventoryItem(StarterResource, StarterPaid, StarterQuantity));
        game.tonnageInventory = game.GetResource(StarterResource).tonnage * StarterQuantity;
        game.Save();
    }
}
