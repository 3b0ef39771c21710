/*
 * Checks that a loaded game matches the one that was saved, in two separate steps. AssertSameGame
 * compares values and list capacities, and would pass even if the loaded game held copies where
 * the saved one shared objects. AssertSharing looks at one game alone and checks those references.
 * A test of a full load therefore calls both.
 */
using Starfreight.State;

namespace Starfreight.Tests.Persistence;

/// <summary>Compares two games field by field, and checks the sharing a saved game must keep.</summary>
internal static class Sameness
{
    public static void AssertSameGame(GameData expected, GameData actual)
    {
        Assert.Equal(expected.starDate, actual.starDate);
        Assert.Equal(expected.credits, actual.credits);
        Assert.Equal(expected.tonnageInventory, actual.tonnageInventory);
        Assert.Equal(expected.tonnageMax, actual.tonnageMax);
        Assert.Equal(expected.currentPlanet, actual.currentPlanet);
        // The two games hold different star objects, so the position in the galaxy is compared. A
        // null current star gives -1, and two games without one count as equal.
        Assert.Equal(expected.galaxy.IndexOf(expected.currentStar!), actual.galaxy.IndexOf(actual.currentStar!));
        Assert.Equal(Describe(expected.galaxy), Describe(actual.galaxy));
        Assert.Equal(expected.shipInventory.Select(l => (l.index, l.paid, l.quantity)), actual.shipInventory.Select(l => (l.index, l.paid, l.quantity)));
        Assert.Equal(expected.transactionLogEntries.Select(e => (e.tlgDate, e.tlgName)), actual.transactionLogEntries.Select(e => (e.tlgDate, e.tlgName)));
        // A serialized list includes its whole backing array, unused slots too, so a changed
        // capacity would change the bytes of the next save.
        Assert.Equal(expected.shipInventory.Capacity, actual.shipInventory.Capacity);
        Assert.Equal(expected.galaxy.Capacity, actual.galaxy.Capacity);
        Assert.Equal(expected.transactionLogEntries.Capacity, actual.transactionLogEntries.Capacity);
    }

    /// <summary>The current star is one of the galaxy's; each log entry holds its planet's own lists.</summary>
    public static void AssertSharing(GameData game)
    {
        Assert.Contains(game.galaxy, star => ReferenceEquals(star, game.currentStar));
        // Planet names have to be unique across the galaxy, since ToDictionary throws on a
        // duplicate.
        var planets = game.galaxy.SelectMany(s => s.planets).ToDictionary(p => p.name);
        foreach (var entry in game.transactionLogEntries)
        {
            Assert.Same(planets[entry.tlgName].buyList, entry.tlgBuy);
            Assert.Same(planets[entry.tlgName].sellList, entry.tlgSell);
        }
    }

    /// <summary>
    /// Gives one line for each star, followed by an indented line for each of its planets, so a
    /// failed comparison points at the star or planet that differs.
    /// </summary>
    private static List<string> Describe(List<StarData> galaxy) =>
        [.. galaxy.SelectMany(star => new[] { $"{star.name} {star.starClass} {star.XPos} {star.YPos} {star.numOfPlanets} cap {star.planets.Capacity}" }
            .Concat(star.planets.Select(p => $"  {p.name} {p.planetType} {p.orbit} {p.LastVisited} "
                + $"buy {string.Join(",", p.buyList.Select(o => $"{o.index}/{o.priceMod}/{o.quantityMax}/{o.quantity}"))} cap {p.buyList.Capacity} "
                + $"sell {string.Join(",", p.sellList.Select(o => $"{o.index}/{o.priceMod}/{o.quantityMax}/{o.quantity}"))} cap {p.sellList.Capacity}")))];
}
