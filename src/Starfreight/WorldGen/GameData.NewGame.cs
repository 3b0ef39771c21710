namespace Starfreight.State;

public partial class GameData
{
    private const int NewGalaxyStars = 20;
    private const float OpeningCredits = 100;
    private const int OpeningHold = 500;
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
    public void StartNewGame()
    {
        galaxy = [];
        shipInventory = [];
        transactionLogEntries = [];
        currentStar = null;
        currentPlanet = 0;

        LoadHiScore();
        starDate = 0;
        credits = OpeningCredits;
        tonnageInventory = 0;
        tonnageMax = OpeningHold;
        CreateGalaxy(NewGalaxyStars);
        shipInventory.Add(new InventoryItem(StarterResource, StarterPaid, StarterQuantity));
        tonnageInventory = GetResource(StarterResource).tonnage * StarterQuantity;
        Save();
    }
}
