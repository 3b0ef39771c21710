/*
 * Forwards each property to the store's Ship and keeps no copy, so a jump or a loaded game shows
 * here at once, and a value set here goes into the next save.
 */
namespace Starfreight.State;

/// <summary>The ship's figures and where it is, kept by <see cref="State.Ship"/>.</summary>
public partial class GameData
{
    public float starDate { get => Ship.starDate; set => Ship.starDate = value; }

    public float credits { get => Ship.credits; set => Ship.credits = value; }

    public float tonnageInventory { get => Ship.tonnageInventory; set => Ship.tonnageInventory = value; }

    public int tonnageMax { get => Ship.tonnageMax; set => Ship.tonnageMax = value; }

    public StarData? currentStar { get => Ship.currentStar; set => Ship.currentStar = value; }

    /// <summary>
    /// An index into the current star's planets, so the same number means another planet once
    /// currentStar changes.
    /// </summary>
    public int currentPlanet { get => Ship.currentPlanet; set => Ship.currentPlanet = value; }

    public List<InventoryItem> shipInventory { get => Ship.shipInventory; set => Ship.shipInventory = value; }

    /// <inheritdoc cref="Ship.Planet"/>
    public PlanetData GetPlanet(int planetIndex) => Ship.Planet(planetIndex);
}
