/*
 * Shares the arrays of MasterTables by reference, not as copies, so an element replaced through
 * either name changes for both; lookups go by position.
 */
namespace Starfreight.State;

/// <summary>The game's fixed tables, kept by <see cref="MasterTables"/>.</summary>
public partial class GameData
{
    /// <inheritdoc cref="MasterTables.masterStarNameList"/>
    public static readonly string[] masterStarNameList = MasterTables.masterStarNameList;

    /// <inheritdoc cref="MasterTables.masterResourseList"/>
    public static readonly ResourceData[] masterResourseList = MasterTables.masterResourseList;

#pragma warning disable CA1822 // queries of the store, reached like every other through dataControl
    /// <summary>
    /// The index is the one a planet's offer carries; outside the table it throws.
    /// </summary>
    public ResourceData GetResource(int index) => masterResourseList[index];

    public string GetStarName(int index) => masterStarNameList[index];
#pragma warning restore CA1822
}
