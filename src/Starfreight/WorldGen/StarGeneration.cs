using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>A new star: its class from a drawn fraction, then its planets, markets and all.</summary>
internal static class StarGeneration
{
    private static readonly StarData.StarClass[] ClassesInOrder = Enum.GetValues<StarData.StarClass>();

    /// <summary>
    /// Gives the star named in <paramref name="star"/> its class from the fraction
    /// <paramref name="rnd"/> (0 to 0.9999), then draws its planet count and builds every
    /// planet, markets included. The galaxy places it afterwards.
    /// </summary>
    public static void Draw(StarData star, float rnd, IRandomSource random)
    {
        float scaled = ClassesInOrder.Length * rnd;
        star.starClass = StarClassOf((int)scaled);
        star.XPos = 0;
        star.YPos = 0;
        star.numOfPlanets = random.Range(Limits.FewestPlanets, Limits.MostPlanets + 1);
        for (int k = 1; k <= star.numOfPlanets; k++)
            star.planets.Add(new PlanetData(star.name + "-" + k.ToString(CultureInfo.InvariantCulture), random));
    }

    /// <summary>The class with ordinal <paramref name="n"/> (0 to 4), in the order of their values.</summary>
    public static StarData.StarClass StarClassOf(int n) => ClassesInOrder[n];
}
