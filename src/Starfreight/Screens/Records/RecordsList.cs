using System.Globalization;
using Starfreight.Charters.Records;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Records;

/// <summary>
/// One length's best ten in a panel: place, code, date, credits, share of par and marks (V for
/// verified, R for resumed from an earlier point). A screen places it where it wants and fills it;
/// the records screen shows three, the charter screen one.
/// </summary>
public sealed class RecordsList
{
    /// <summary>The panel's width and height: ten rows below a heading and the columns' captions.</summary>
    public const float Width = 400, Height = 440;

    private const float RowTop = 68, RowHeight = 34;

    private static readonly (string Caption, float X, float Width, TextAlign Align)[] Columns =
    [
        ("#", 12, 28, TextAlign.Right),
        ("Code", 48, 96, TextAlign.Left),
        ("Date", 146, 104, TextAlign.Left),
        ("Credits", 248, 80, TextAlign.Right),
        ("Par", 328, 40, TextAlign.Right),
        ("", 370, 26, TextAlign.Left),
    ];

    private readonly Label _title;
    private readonly Label[,] _cells;
    private readonly Label _empty;

    private RecordsList(Label title, Label[,] cells, Label empty)
    {
        _title = title;
        _cells = cells;
        _empty = empty;
    }

    public static RecordsList Build(Scene scene, Node? parent, string name, float x, float y)
    {
        var panel = UiKit.Panel(scene, parent, name, new Rect(x, y, Width, Height));
        var title = UiKit.Label(scene, panel, name + " Title", new Rect(12, 8, Width - 24, 28), "", Theme.BodySize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        foreach (var column in Columns)
            UiKit.ColumnHeading(scene, panel, name + " Heading", new Rect(column.X, 40, column.Width, 24), column.Caption, column.Align);
        var cells = new Label[CharterRecords.PerLength, Columns.Length];
        for (int row = 0; row < CharterRecords.PerLength; row++)
        {
            float top = RowTop + row * RowHeight;
            if (row % 2 == 0)
                UiKit.Band(scene, panel, name + " Band", new Rect(6, top, Width - 12, RowHeight), Theme.PanelFill with { A = 0.5f });
            for (int c = 0; c < Columns.Length; c++)
            {
                var column = Columns[c];
                cells[row, c] = UiKit.Label(scene, panel, name + " Cell", new Rect(column.X, top + 4, column.Width, RowHeight - 8), "",
                    Theme.SmallSize, column.Align, Theme.Text, Theme.MonoFont);
            }
        }
        var empty = UiKit.Label(scene, panel, name + " Empty", new Rect(12, RowTop, Width - 24, RowHeight), "No results yet.", Theme.BodySize, TextAlign.Center, Theme.DimText);
        return new RecordsList(title, cells, empty);
    }

    /// <summary>Shows the best of a length.</summary>
    public void Show(int length, IReadOnlyList<CharterRecord> best)
    {
        ArgumentNullException.ThrowIfNull(best);
        var culture = CultureInfo.InvariantCulture;
        _title.Text = string.Create(culture, $"{length} STAR DATES");
        _empty.Node.Active = best.Count == 0;
        for (int row = 0; row < CharterRecords.PerLength; row++)
        {
            var record = row < best.Count ? best[row] : null;
            _cells[row, 0].Text = record is null ? "" : (row + 1).ToString(culture);
            _cells[row, 1].Text = record?.Code ?? "";
            _cells[row, 2].Text = record?.Date.ToString("yyyy-MM-dd", culture) ?? "";
            _cells[row, 3].Text = record?.Credits.ToString("N0", culture) ?? "";
            _cells[row, 4].Text = record is null ? "" : (record.ShareOfPar * 100).ToString("F0", culture) + "%";
            _cells[row, 5].Text = record is null ? "" : (record.Verified ? "V" : "") + (record.ResumedFromEarlierPoint ? "R" : "");
        }
    }

    /// <summary>The text of a cell, by row (from 0) and column (0 place, 1 code, 2 date, 3 credits, 4 share, 5 marks).</summary>
    public string Cell(int row, int column) => _cells[row, column].Text;
}
