using System.Globalization;

namespace Starfreight.State;

public partial class GameData
{
    /// <summary>The galaxy map's grid is this many cells a side; every star takes a cell of its own.</summary>
    private const int GridSide = 5;

    private const int CellSpacing = 200;

    /// <summary>
    /// Builds <paramref name="n"/> stars, each complete with planets and markets before the next
    /// is named, makes the middle one the current star, then places them all on distinct grid
    /// cells with a small offset. Every draw comes from <see cref="Random"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">
    /// <paramref name="n"/> is below 1 or above the 25 cells of the grid; nothing is changed.
    /// </exception>
    public void CreateGalaxy(int n)
    {
        const int maxStars = GridSide * GridSide;
        if (n < 1 || n > maxStars)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, string.Create(CultureInfo.InvariantCulture,
                $"A galaxy has 1 to {maxStars} stars, one per grid cell."));
        }

        // The last name is never drawn.
        int nameCount = masterStarNameList.Length - 1;
        Span<bool> usedNames = stackalloc bool[nameCount];
        int nameIndex = Random.Range(0, nameCount);
        for (int i = 0; i < n; i++)
        {
            while (usedNames[nameIndex])
                nameIndex = Random.Range(0, nameCount);
            usedNames[nameIndex] = true;
            string name = GetStarName(nameIndex);
            float rnd = Random.Range(0f, 0.9999f);
            galaxy.Add(new StarData(name, rnd, Random));
        }

        currentStar = galaxy[n / 2];

        Span<bool> usedCells = stackalloc bool[maxStars];
        var cell = DrawCell();
        for (int i = 0; i < n; i++)
        {
            while (usedCells[Slot(cell)])
                cell = DrawCell();
            usedCells[Slot(cell)] = true;
            var star = galaxy[i];
            star.XPos = cell.Column * CellSpacing;
            star.XPos += DrawOffset();
            star.YPos = cell.Row * CellSpacing;
            star.YPos += DrawOffset();
        }
    }

    /// <summary>
    /// Column, then row. Truncating a draw from −0.499 to 4.499 makes the edge cells rarer:
    /// cell 0 takes 1.499 of the span and cell 4 only 0.499.
    /// </summary>
    private (int Column, int Row) DrawCell()
    {
        int column = (int)Random.Range(-0.499f, 4.499f);
        int row = (int)Random.Range(-0.499f, 4.499f);
        return (column, row);
    }

    private static int Slot((int Column, int Row) cell) => cell.Column * GridSide + cell.Row;

    /// <summary>An offset of −70 to 70 map units, computed in float and truncated.</summary>
    private int DrawOffset()
    {
        float offset = Random.Range(-0.35f, 0.35f) * 200.0f;
        return (int)offset;
    }
}
