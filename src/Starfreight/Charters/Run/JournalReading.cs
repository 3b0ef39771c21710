/*
 * Turns a journal's whole text into a CharterJournal, or throws a JournalException at the first
 * thing that does not fit. Read checks the header lines in order, then hands each later line to
 * Move with the number it must carry, so the moves returned run from 1 without a gap. Only the
 * form is checked here: whether a star, planet or offer exists in the galaxy is not looked at.
 */
using System.Globalization;
using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Run;

/// <summary>
/// Reads back the journal of a charter being resumed, as <see cref="JournalText"/> writes it: the
/// header, then each move's line. A line that is none of a move's is a <see cref="JournalException"/>
/// naming it. (The verifier's reader, with its bounds on what a file may claim, is the journal's own.)
/// </summary>
public static class JournalReading
{
    private const int HeaderLines = 4;

    public static CharterJournal Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        // The extra piece is what follows the fourth line's newline, so a header cut off before
        // that newline is refused, while a complete header alone gives a journal of no moves.
        if (lines.Length < HeaderLines + 1 || lines[0] != JournalText.FormatLine)
            throw new JournalException("This is not a charter journal.");
        string version = Value(lines[1], "game ");
        if (!GalaxyCode.TryParse(Value(lines[2], "code "), out var code, out string problem))
            throw new JournalException(problem);
        // NumberStyles.None takes digits only, so "+30" or " 30" is refused.
        if (!int.TryParse(Value(lines[3], "length "), NumberStyles.None, CultureInfo.InvariantCulture, out int length) || !CharterJournal.Lengths.Contains(length))
            throw new JournalException("The journal's length is none a charter has.");
        var moves = new List<CharterMove>();
        for (int i = HeaderLines; i < lines.Length; i++)
        {
            // Text ending in a newline splits into a last, empty piece, which is no move; an empty
            // line any earlier goes to Move and is refused.
            if (lines[i].Length == 0 && i == lines.Length - 1)
                break;
            moves.Add(Move(lines[i], moves.Count + 1));
        }
        return new CharterJournal(version, code, length, moves);
    }

    private static CharterMove Move(string line, int number)
    {
        var fields = line.Split(' ');
        // Compared as text, so "07" does not pass for 7, and a lost or repeated line shows at
        // once.
        if (fields.Length < 2 || fields[0] != number.ToString(CultureInfo.InvariantCulture))
            throw new JournalException($"Move {number} is not where it should be.", number);
        var kind = fields[1] switch
        {
            "jump" => CharterMoveKind.Jump,
            "orbit" => CharterMoveKind.EnterOrbit,
            "buy" => CharterMoveKind.Buy,
            "sell" => CharterMoveKind.Sell,
            "save" => CharterMoveKind.Save,
            "resume" => CharterMoveKind.Resume,
            "end" => CharterMoveKind.End,
            _ => throw new JournalException($"Move {number} is of no kind a charter has.", number),
        };
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string field in fields.Skip(2))
        {
            int equals = field.IndexOf('=', StringComparison.Ordinal);
            // Refuses a field without "=", one with an empty key, and a key given twice.
            if (equals <= 0 || !named.TryAdd(field[..equals], field[(equals + 1)..]))
                throw new JournalException($"Move {number} has a field that cannot be read.", number);
        }
        // A missing key gives the fallback, but a key whose value cannot be read throws.
        int Whole(string key, int none) => !named.TryGetValue(key, out string? v) ? none
            : int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n
            : throw new JournalException($"Move {number}'s {key} is not a whole number.", number);
        float Figure(string key) => named.TryGetValue(key, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f : throw new JournalException($"Move {number}'s {key} is not a figure.", number);
        // Credits and date must be present; the others may be left out, with -1 for an absent
        // index because 0 is a real one.
        return new CharterMove(kind, Whole("star", -1), Whole("planet", -1), Whole("offer", -1), Whole("units", 0),
            Figure("credits"), Figure("date"), Whole("from", 0));
    }

    private static string Value(string line, string key) =>
        line.StartsWith(key, StringComparison.Ordinal) ? line[key.Length..] : throw new JournalException("The journal's header is damaged.");
}
