using System.Globalization;

namespace Starfreight.Charters.Journal;

// A stand-in with the journal's agreed names, so that play can be written while the journal's own
// is made; it goes when that arrives.

/// <summary>A journal's text: its header, one line a move.</summary>
public static class JournalText
{
    public static string Header(string gameVersion, GalaxyCode code, int length) =>
        string.Create(CultureInfo.InvariantCulture, $"starfreight-journal 1\ngame {gameVersion}\ncode {code}\nlength {length}\n");

    public static string Line(int number, CharterMove move) => string.Create(CultureInfo.InvariantCulture,
        $"{number} {move.Kind} {move.Star} {move.Planet} {move.Offer} {move.Units} {move.Credits:R} {move.StarDate:R} {move.ResumedFrom}\n");

    public static CharterJournal Read(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string version = lines[1][5..];
        var code = GalaxyCode.Parse(lines[2][5..]);
        int length = int.Parse(lines[3][7..], CultureInfo.InvariantCulture);
        var moves = new List<CharterMove>();
        foreach (string line in lines.Skip(4))
        {
            var f = line.Split(' ');
            moves.Add(new CharterMove(Enum.Parse<CharterMoveKind>(f[1]), Int(f[2]), Int(f[3]), Int(f[4]), Int(f[5]),
                float.Parse(f[6], CultureInfo.InvariantCulture), float.Parse(f[7], CultureInfo.InvariantCulture), Int(f[8])));
        }
        return new CharterJournal(version, code, length, moves);
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
