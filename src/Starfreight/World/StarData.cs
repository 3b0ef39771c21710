namespace Starfreight.State;

/// <summary>One star of the galaxy, with its planets.</summary>
[Serializable]
public class StarData
{
    public string name;
    public StarClass starClass;
    public int XPos { get; set; }
    public int YPos { get; set; }
    public List<PlanetData> planets;
    public int numOfPlanets;

    /// <summary>A star exactly as given, its planet count that of <paramref name="planets"/>: for generation, the save-file reader and tests.</summary>
    public StarData(string name, StarClass starClass, int xPos, int yPos, List<PlanetData> planets)
    {
        this.name = name;
        this.starClass = starClass;
        XPos = xPos;
        YPos = yPos;
        this.planets = planets;
        numOfPlanets = planets.Count;
    }

    public enum StarClass
    {
        BlueDwarf = 0,
        RedGiant = 1,
        WhiteDwarf = 2,
        Binary = 3,
        Yellow = 4,
    }
}
