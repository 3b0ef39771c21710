/*
 * Pins the static star name and commodity tables in GameData, whose rows are referred to by index,
 * so an inserted, removed or reordered row changes what an existing number means. The tests check
 * table lengths, sampled rows and the uniqueness of star names. The last one ties the Commodities
 * constants used by the other tests to the same rows.
 */
using System.Globalization;
using System.Reflection;
using Starfreight.State;

namespace Starfreight.Tests.State;

public class MasterTableTests
{
    /// <summary>
    /// Besides both ends, the samples sit where the table breaks alphabetical order, such as
    /// Arrakis before Alrescha, so sorting it would fail.
    /// </summary>
    [Theory]
    [InlineData(0, "Acamar")]
    [InlineData(51, "Alpheratz")]
    [InlineData(52, "Arrakis")]
    [InlineData(53, "Alrescha")]
    [InlineData(137, "Fum al Samakah")]
    [InlineData(138, "Fomalhaut")]
    [InlineData(334, "Zubenelhakrabi")]
    [InlineData(335, "Zubeneschamali")]
    public void Star_names_keep_their_places(int index, string name)
    {
        Assert.Equal(336, GameData.masterStarNameList.Length);
        Assert.Equal(name, GameData.masterStarNameList[index]);
    }

    [Fact]
    public void Star_names_are_all_different()
    {
        Assert.Equal(336, GameData.masterStarNameList.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Widening a float to double is exact, so 0.4f must appear as 0.4000000059604645; a value off
    /// by one float step would fail.
    /// </summary>
    [Theory]
    [InlineData(0, "Iron Ore", 0.4000000059604645, 1.0)]
    [InlineData(1, "Industrial Equipment", 1330.0, 10.0)]
    [InlineData(2, "Biologics", 431.79998779296875, 0.10000000149011612)]
    [InlineData(5, "Gold", 231.0, 0.699999988079071)]
    [InlineData(15, "Livestock", 7.900000095367432, 2.9000000953674316)]
    [InlineData(17, "Diamonds", 792.0, 0.6000000238418579)]
    public void Commodities_are_the_nearest_floats_to_their_table_values(int index, string name, double price, double tonnage)
    {
        Assert.Equal(18, GameData.masterResourseList.Length);
        var row = GameData.masterResourseList[index];
        Assert.Equal((name, price, tonnage), (row.name, (double)row.price, (double)row.tonnage));
    }

    [Fact]
    public void The_tests_name_each_commodity_by_its_own_row()
    {
        // A world that says Gold must mean the row named Gold: one constant a row, named after it.
        var named = typeof(Commodities).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

        // Turns a row name into its constant's name: "Industrial Equipment" becomes
        // IndustrialEquipment.
        var rows = GameData.masterResourseList.Select(r => string.Concat(
            r.name.Split(' ').Select(word => char.ToUpper(word[0], CultureInfo.InvariantCulture) + word[1..])));
        // A row without a constant yields null here and fails the comparison; the count below
        // catches constants beyond the table, and two sharing a number already throw in
        // ToDictionary.
        Assert.Equal(rows, Enumerable.Range(0, GameData.masterResourseList.Length).Select(i => named.GetValueOrDefault(i)));
        Assert.Equal(GameData.masterResourseList.Length, named.Count);
    }
}
