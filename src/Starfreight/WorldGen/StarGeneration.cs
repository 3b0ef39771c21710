using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>A new star: its class from a drawn fraction, then its planets, markets and all.</summary>
internal static class StarGeneration
{
    private static readonly StarData.StarClass[] ClassesInOrder = Enum.GetValues<StarData.StarClass>();

    /// <summary>
    /// A star named <paramref name="name"/> of the class that the fraction <paramref name="rnd"/>
    /// (0 to 0.9999) gives, at 0, 0, with its planet count drawn and every planet built, markets
    /// included. The galaxy places it afterwards.
    /// </summary>
    public static StarData Draw(string name, float rnd, IRandomSource random)
    {
        float scaled = ClassesInOrder.Length * rnd;
        var starClass = GetRandomStarClass((int)scaled);
        int count = random.Range(Limits.FewestPlanets, Limits.MostPlanets + 1);
        var planets = new List<PlanetData>();
        for (int k = 1; k <= count; k++)
            planets.Add(PlanetGeneration.Draw(name + "-" + k.ToString(CultureInfo.InvariantCulture), random));
        return new StarData(name, starClass, 0, 0, planets);
    }

    /// <summary>The class with ordinal <paramref name="n"/> (0 to 4), in the order of their values.</summary>
    public static StarData.StarClass GetRandomStarClass(int n) => ClassesInOrder[n];
}
