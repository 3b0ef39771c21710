namespace Starfreight.State;

/// <summary>The nine orbits of a solar system, innermost first; a planet's <c>orbit</c> indexes them.</summary>
public static class Orbits
{
    /// <summary>Radii in the solar view's units. Their count is how many orbits a star offers.</summary>
    public static ReadOnlySpan<int> orbitRadii => [100, 150, 200, 300, 400, 550, 650, 720, 800];
}
