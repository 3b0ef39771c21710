using System.Globalization;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.WorldGen;

/// <summary>The stars of a new game, each on a cell of its own of the galaxy map's grid.</summary>
internal static class GalaxyGeneration
{
    /// <summary>
    /// Appends <paramref name="n"/> stars to <paramref name="galaxy"/>, each complete with planets
    /// and markets before the next is named, then places them all on distinct grid cells with a
    /// small offset, and returns the middle one, where the ship starts. Every draw comes from
    /// <paramref name="random"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">
    /// <paramref name="n"/> is below 1 or above the 25 cells of the grid; nothing is changed.
    /// </exception>
    public static StarData CreateGalaxy(List<StarData> galaxy, int n, IRandomSource random)
    {
        const int maxStars = Limits.GridSide * Limits.GridSide;
        if (n < 1 || n > maxStars)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, string.Create(CultureInfo.InvariantCulture,
                $"A galaxy has 1 to {maxStars} stars, one per grid cell."));
        }

        // The last name is never drawn.
        int nameCount = MasterTables.masterStarNameList.Length - 1;
        Span<bool> usedNames = stackalloc bool[nameCount];
        int nameIndex = random.Range(0, nameCount);
        for (int i = 0; i < n; i++)
        {
            while (usedNames[nameIndex])
                nameIndex = random.Range(0, nameCount);
            usedNames[nameIndex] = true;
            string name = MasterTables.masterStarNameList[nameIndex];
            float rnd = random.Range(0f, 0.9999f);
            galaxy.Add(StarGeneration.Draw(name, rnd, random));
        }

        var current = galaxy[n / 2];

        Span<bool> usedCells = stackalloc bool[maxStars];
        var cell = DrawCell(random);
        for (int i = 0; i < n; i++)
        {
            while (usedCells[Slot(cell)])
                cell = DrawCell(random);
            usedCells[Slot(cell)] = true;
            var star = galaxy[i];
            star.XPos = cell.Column * Limits.CellSpacing;
            star.XPos += DrawOffset(random);
            star.YPos = cell.Row * Limits.CellSpacing;
            star.YPos += DrawOffset(random);
        }
        return current;
    }

    /// <summary>
    /// Column, then row. Truncating a draw from −0.499 to 4.499 makes the edge cells rarer:
    /// cell 0 takes 1.499 of the span and cell 4 only 0.499.
    /// </summary>
    private static (int Column, int Row) DrawCell(IRandomSource random)
    {
        int column = (int)random.Range(-0.499f, 4.499f);
        int row = (int)random.Range(-0.499f, 4.499f);
        return (column, row);
    }

    private static int Slot((int Column, int Row) cell) => cell.Column * Limits.GridSide + cell.Row;

    /// <summary>An offset of −70 to 70 map units (0.35 of a cell either way), computed in float and truncated.</summary>
    private static int DrawOffset(IRandomSource random)
    {
        float share = Limits.StarOffset / (float)Limits.CellSpacing;
        float offset = random.Range(-share, share) * Limits.CellSpacing;
        return (int)offset;
    }
}
