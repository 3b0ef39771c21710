using Starfreight.Engine;
using Starfreight.WorldGen;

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

    /// <inheritdoc cref="StarGeneration.Draw"/>
    public StarData(string n, float rnd, IRandomSource random)
    {
        name = n;
        planets = [];
        StarGeneration.Draw(this, rnd, random);
    }

    /// <summary>A star exactly as given, for the save-file reader and tests.</summary>
    internal StarData(string name, StarClass starClass, int xPos, int yPos, List<PlanetData> planets)
    {
        this.name = name;
        this.starClass = starClass;
        XPos = xPos;
        YPos = yPos;
        this.planets = planets;
        numOfPlanets = planets.Count;
    }

    /// <inheritdoc cref="StarGeneration.StarClassOf"/>
    public static StarClass GetRandomStarClass(int n) => StarGeneration.StarClassOf(n);

    public enum StarClass
    {
        BlueDwarf = 0,
        RedGiant = 1,
        WhiteDwarf = 2,
        Binary = 3,
        Yellow = 4,
    }
}
