using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>A star's planets get their orbits the first time the ship enters the star, innermost first.</summary>
internal static class OrbitAssignment
{
    /// <summary>
    /// On the first entry into <paramref name="star"/>, gives each planet a different orbit at
    /// random, then sorts them so the first planet is innermost. A star already entered draws nothing.
    /// </summary>
    public static void AssignOrbits(StarData star, IRandomSource random)
    {
        int n = star.numOfPlanets;
        // The planets of a star get their orbits all at once, so the first one tells.
        if (n < 1 || star.planets[0].orbit != -1)
            return;

        int orbitCount = Orbits.orbitRadii.Length;
        var used = new List<int>();
        int orbit = random.Range(0, orbitCount);
        for (int i = 0; i < n; i++)
        {
            while (used.Contains(orbit))
                orbit = random.Range(0, orbitCount);
            used.Add(orbit);
            var planet = star.planets[i];
            planet.orbit = orbit;
            planet.name = star.name + "-" + (i + 1).ToString(CultureInfo.InvariantCulture);
        }
        SortOrbits(star);
    }

    /// <summary>Hands the star's orbits back out in ascending order, in planet order.</summary>
    public static void SortOrbits(StarData star)
    {
        int n = star.numOfPlanets;
        var orbits = new int[n];
        for (int k = 0; k < n; k++)
            orbits[k] = star.planets[k].orbit;
        Array.Sort(orbits);
        for (int k = 0; k < n; k++)
            star.planets[k].orbit = orbits[k];
    }
}
