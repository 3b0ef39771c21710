using System.Globalization;
using Starfreight.Engine;

namespace Starfreight.State;

public partial class StarData
{
    private static readonly StarClass[] ClassesInOrder = Enum.GetValues<StarClass>();

    /// <summary>
    /// A new star named <paramref name="n"/>: its class comes from the fraction <paramref name="rnd"/>
    /// (0 to 0.9999), then it draws its planet count and builds every planet, markets included.
    /// The galaxy places it afterwards.
    /// </summary>
    public StarData(string n, float rnd, IRandomSource random)
    {
        planets = [];
        name = n;
        float scaled = ClassesInOrder.Length * rnd;
        starClass = GetRandomStarClass((int)scaled);
        XPos = 0;
        YPos = 0;
        numOfPlanets = random.Range(1, 9);
        for (int k = 1; k <= numOfPlanets; k++)
            planets.Add(new PlanetData(name + "-" + k.ToString(CultureInfo.InvariantCulture), random));
    }

    /// <summary>The class with ordinal <paramref name="n"/> (0 to 4), in the order of their values.</summary>
    public static StarClass GetRandomStarClass(int n) => ClassesInOrder[n];
}
