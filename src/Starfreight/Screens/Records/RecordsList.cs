using System.Globalization;
using Starfreight.Charters.Records;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Records;

/// <summary>
/// One length's best ten in a panel: place, code, date, credits, share of par and marks (V for
/// verified, R for resumed from an earlier point). A screen places it where it wants and fills it:
/// the records screen shows it wide, with every column; the charter screen narrow, beside its
/// choices, without the date, so that a long charter's credits have room with large text.
/// </summary>
public sealed class RecordsList
{
    /// <summary>The panel's height: ten rows below a heading and the columns' captions.</summary>
    public const float Height = 440;

    /// <summary>The widths of the two cuts: every column, and every column but the date.</summary>
    public const float WideWidth = 640, NarrowWidth = 420;

    /// <summary>The columns, by their place in <see cref="Cell"/>.</summary>
    public const int PlaceColumn = 0, CodeColumn = 1, DateColumn = 2, CreditsColumn = 3, ShareColumn = 4, MarksColumn = 5;

    private const float RowTop = 68, RowHeight = 34;

    private readonly record struct Column(int Shows, string Caption, float X, float Width, TextAlign Align);

    // Widths for the mono face at large text: a code and a date of ten characters, credits of
    // fourteen (eleven in the narrow cut), a share of five, both marks.
    private static readonly Column[] Wide =
    [
        new(PlaceColumn, "#", 12, 40, TextAlign.Right),
        new(CodeColumn, "Code", 64, 130, TextAlign.Left),
        new(DateColumn, "Date", 204, 140, TextAlign.Left),
        new(CreditsColumn, "Credits", 354, 170, TextAlign.Right),
        new(ShareColumn, "Par", 534, 62, TextAlign.Right),
        new(MarksColumn, "", 604, 28, TextAlign.Left),
    ];

    private static readonly Column[] Narrow =
    [
        new(PlaceColumn, "#", 8, 28, TextAlign.Right),
        new(CodeColumn, "Code", 44, 116, TextAlign.Left),
        new(CreditsColumn, "Credits", 164, 138, TextAlign.Right),
        new(ShareColumn, "Par", 308, 62, TextAlign.Right),
        new(MarksColumn, "", 378, 32, TextAlign.Left),
    ];

    private readonly Label _title;
    private readonly Label?[,] _cells;
    private readonly Label _empty;

    private RecordsList(Label title, Label?[,] cells, Label empty)
    {
        _title = title;
        _cells = cells;
        _empty = empty;
    }

    /// <summary>A list <see cref="WideWidth"/> wide with every column, or <see cref="NarrowWidth"/> wide without the date.</summary>
    public static RecordsList Build(Scene scene, Node? parent, string name, float x, float y, bool wide)
    {
        var columns = wide ? Wide : Narrow;
        float width = wide ? WideWidth : NarrowWidth;
        var panel = UiKit.Panel(scene, parent, name, new Rect(x, y, width, Height));
        var title = UiKit.Label(scene, panel, name + " Title", new Rect(12, 8, width - 24, 28), "", Theme.BodySize, TextAlign.Left, Theme.Accent, Theme.BoldFont);
        foreach (var column in columns)
            UiKit.ColumnHeading(scene, panel, name + " Heading", new Rect(column.X, 40, column.Width, 24), column.Caption, column.Align);
        var cells = new Label?[CharterRecords.PerLength, Wide.Length];
        for (int row = 0; row < CharterRecords.PerLength; row++)
        {
            float top = RowTop + row * RowHeight;
            if (row % 2 == 0)
                UiKit.Band(scene, panel, name + " Band", new Rect(6, top, width - 12, RowHeight), Theme.PanelFill with { A = 0.5f });
            foreach (var column in columns)
            {
                cells[row, column.Shows] = UiKit.Label(scene, panel, name + " Cell", new Rect(column.X, top + 4, column.Width, RowHeight - 8), "",
                    Theme.SmallSize, column.Align, Theme.Text, Theme.MonoFont);
            }
        }
        var empty = UiKit.Label(scene, panel, name + " Empty", new Rect(12, RowTop, width - 24, RowHeight), "No results yet.", Theme.BodySize, TextAlign.Center, Theme.DimText);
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
            Put(row, PlaceColumn, record is null ? "" : (row + 1).ToString(culture));
            Put(row, CodeColumn, record?.Code ?? "");
            Put(row, DateColumn, record?.Date.ToString("yyyy-MM-dd", culture) ?? "");
            Put(row, CreditsColumn, record?.Credits.ToString("N0", culture) ?? "");
            Put(row, ShareColumn, record is null ? "" : (record.ShareOfPar * 100).ToString("F0", culture) + "%");
            Put(row, MarksColumn, record is null ? "" : (record.Verified ? "V" : "") + (record.ResumedFromEarlierPoint ? "R" : ""));
        }
    }

    /// <summary>The text of a cell, by row (from 0) and column (<see cref="PlaceColumn"/> to <see cref="MarksColumn"/>); null for a column this cut leaves out.</summary>
    public string? Cell(int row, int column) => _cells[row, column]?.Text;

    private void Put(int row, int column, string text)
    {
        if (_cells[row, column] is { } cell)
            cell.Text = text;
    }
}
