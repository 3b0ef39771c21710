using System.Globalization;
using Starfreight.Charters.Journal;
using Starfreight.Engine;

namespace Starfreight.Charters
{
    // Stand-ins with the journal's agreed names, so that play can be written while the journal's
    // own are made; this file goes when they arrive.

    /// <summary>The draws a charter makes after its opening, each from a stream of its own.</summary>
    public static class CharterDraws
    {
        public static IRandomSource Orbits(GalaxyCode code, int starIndex) => new Pcg32Random(((ulong)code.Value << 16) | (uint)(starIndex + 1));

        public static IRandomSource SolarView(GalaxyCode code) => new Pcg32Random(((ulong)code.Value << 16) | 0xFFFF);
    }

    /// <summary>What a charter's rules refuse.</summary>
    public static class CharterRules
    {
        public static string? JumpRefusal(float endDate, float arrivalDate) => arrivalDate > endDate
            ? string.Create(CultureInfo.InvariantCulture, $"The charter ends at {endDate:F1}; this jump arrives at {arrivalDate:F1}")
            : null;
    }
}

namespace Starfreight.Charters.Journal
{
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
}
