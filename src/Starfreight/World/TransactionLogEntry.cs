namespace Starfreight.State;

/// <summary>
/// One row of the trade log. The two lists are the planet's own offer lists, not copies,
/// so an entry always shows the planet's market as it stands now.
/// </summary>
[Serializable]
public class TransactionLogEntry(float starDate, string planetName, List<PlanetResource> buyList, List<PlanetResource> sellList)
{
    public float tlgDate = starDate;
    public string tlgName = planetName;
    public List<PlanetResource> tlgBuy = buyList;
    public List<PlanetResource> tlgSell = sellList;
}
