using Starfreight.Economy;

namespace Starfreight.State;

/// <summary>Entering the current star; what it does is <see cref="Arrival"/>'s.</summary>
public partial class GameData
{
    /// <summary><see cref="Arrival.ArriveAt"/> the current star today, drawing from the store's random source (in a charter, the star's own stream).</summary>
    public void ArriveAtCurrentStar()
    {
        var star = Ship.CurrentStarOrThrow();
        Arrival.ArriveAt(star, starDate, OrbitDraws(star));
    }
}
