using Starfreight.State;

namespace Starfreight.Economy;

/// <summary>What entering a star does to the world: its planets get their orbits on the first visit, and every market there is brought up to today.</summary>
internal static class Arrival
{
    public static void ArriveAtCurrentStar(GameData game)
    {
        game.AssignOrbits();
        foreach (var planet in game.currentStar!.planets)
        {
            if (planet.sellList.Count > 0)
                planet.UpdateQuantities(game.starDate);
        }
    }
}
