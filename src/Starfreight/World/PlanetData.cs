namespace Starfreight.State;

/// <summary>One planet of a star, with its market: what it buys and what it sells.</summary>
[Serializable]
public class PlanetData
{
    public string name;
    public PlanetType planetType;
    public int orbit { get; set; }
    public float LastVisited { get; set; }
    public List<PlanetResource> buyList;
    public List<PlanetResource> sellList;

    /// <summary>A planet exactly as given: for generation, the save-file reader and tests.</summary>
    public PlanetData(string name, PlanetType planetType, int orbit, float lastVisited,
        List<PlanetResource> buyList, List<PlanetResource> sellList)
    {
        this.name = name;
        this.planetType = planetType;
        this.orbit = orbit;
        LastVisited = lastVisited;
        this.buyList = buyList;
        this.sellList = sellList;
    }

    /// <summary>Gas giants and lava worlds have no market; every other kind of planet buys three commodities and sells three.</summary>
    public static bool TypeHasMarket(PlanetType type) => type is not (PlanetType.Gas or PlanetType.Lava);

    public enum PlanetType
    {
        Barren = 0,
        Desert = 1,
        Gas = 2,
        Water = 3,
        Terren = 4,
        Ice = 5,
        Lava = 6,
    }
}
