using System.Globalization;
using System.Text;
using Starfreight.State;

namespace Starfreight.Charters.Journal;

/// <summary>
/// Reads a journal's text (<see cref="JournalText"/>) back into its moves, checking every value
/// where it is read: the size before anything else, the encoding, the header, then each move's
/// line, its number, kind, choices and figures, each within what play can make.
/// </summary>
public static class JournalReader
{
    /// <summary>
    /// The longest line of a move: its number (at most <see cref="CharterRules.MostMoves"/>, six
    /// digits), the longest kind with its choices ("resume from=50000 star=19 planet=7" is 36
    /// characters, "sell star=19 planet=7 offer=2 units=2147483647" 46), and the credits and date,
    /// each at most 14 characters ("-3.4028235E+38"), with their keys and spaces: under 110 bytes, all ASCII.
    /// </summary>
    public const int MostLineBytes = 128;

    /// <summary>The header: the format line, the game version of at most <see cref="JournalText.MostVersionLength"/> characters, the code and the length, with their keys.</summary>
    public const int MostHeaderBytes = 256;

    /// <summary>
    /// The largest journal play can make: its header, and <see cref="CharterRules.MostMoves"/>
    /// lines of at most <see cref="MostLineBytes"/> each. A larger file is refused from its size
    /// alone, before a byte of it is read.
    /// </summary>
    public const long MostBytes = MostHeaderBytes + (long)CharterRules.MostMoves * MostLineBytes;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a journal from <paramref name="stream"/>, reading no more than <see cref="MostBytes"/> and one byte.</summary>
    /// <exception cref="JournalException">The stream is larger than a journal can be, or what it holds is not a journal; the message says why, and names the move at fault.</exception>
    /// <exception cref="IOException">The stream could not be read.</exception>
    public static CharterJournal Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return Read(ReadBounded(stream));
    }

    /// <summary>The bytes of <paramref name="stream"/>, refused as soon as they are more than a journal can be.</summary>
    /// <exception cref="JournalException">The stream holds more than <see cref="MostBytes"/>.</exception>
    public static byte[] ReadBounded(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.CanSeek && stream.Length - stream.Position > MostBytes)
            throw TooLarge();
        using var held = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, MostBytes + 1 - held.Length))) > 0)
        {
            held.Write(buffer, 0, read);
            if (held.Length > MostBytes)
                throw TooLarge();
        }
        return held.ToArray();
    }

    /// <summary>Reads a journal from its bytes.</summary>
    /// <exception cref="JournalException">What <paramref name="bytes"/> hold is not a journal; the message says why, and names the move at fault.</exception>
    public static CharterJournal Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MostBytes)
            throw TooLarge();
        string text;
        try
        {
            text = Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new JournalException("This is not a charter journal: it is not UTF-8 text.");
        }
        var lines = new LineCursor(text);
        string gameVersion = Header(lines);
        var code = ReadCode(lines);
        int length = ReadLength(lines);
        var moves = new List<CharterMove>();
        while (lines.Next() is { } line)
        {
            int number = moves.Count + 1;
            if (number > CharterRules.MostMoves)
                throw new JournalException($"Line {lines.Number}: a journal holds at most {CharterRules.MostMoves} moves.", number);
            moves.Add(MoveLine.Parse(line, lines.Number, number));
        }
        return new CharterJournal(gameVersion, code, length, moves);
    }

    private static JournalException TooLarge() => new(string.Create(CultureInfo.InvariantCulture,
        $"This is not a charter journal: it is larger than the {MostBytes} bytes the longest charter writes."));

    private static string Header(LineCursor lines)
    {
        if (lines.Next() != JournalText.FormatLine)
            throw new JournalException($"This is not a charter journal: its first line is not \"{JournalText.FormatLine}\".");
        string version = Keyed(lines, "game");
        if (version.Length == 0 || version.Length > JournalText.MostVersionLength || !version.All(c => c > ' ' && c < 127))
            throw HeaderFault(lines, "the game's version is not one");
        return version;
    }

    private static GalaxyCode ReadCode(LineCursor lines)
    {
        string text = Keyed(lines, "code");
        return GalaxyCode.TryParse(text, out var code, out string problem) ? code : throw HeaderFault(lines, problem);
    }

    private static int ReadLength(LineCursor lines)
    {
        string text = Keyed(lines, "length");
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int length) || !CharterJournal.Lengths.Contains(length))
            throw HeaderFault(lines, $"a charter is {string.Join(", ", CharterJournal.Lengths)} star dates long, not {text}");
        return length;
    }

    /// <summary>The value of the next header line, which must begin with <paramref name="key"/> and a space.</summary>
    private static string Keyed(LineCursor lines, string key)
    {
        string? line = lines.Next();
        if (line is null || !line.StartsWith(key + " ", StringComparison.Ordinal))
            throw HeaderFault(lines, $"it does not begin \"{key} \"");
        return line[(key.Length + 1)..];
    }

    private static JournalException HeaderFault(LineCursor lines, string why) =>
        new(string.Create(CultureInfo.InvariantCulture, $"The journal's header is damaged: line {lines.Number}: {why}."));

    /// <summary>The text's lines one by one, each ended by a line feed; a last line without one is cut short.</summary>
    private sealed class LineCursor(string text)
    {
        private int _at;

        /// <summary>The number (from 1) of the line last taken.</summary>
        public int Number { get; private set; }

        public string? Next()
        {
            if (_at >= text.Length)
                return null;
            Number++;
            int end = text.IndexOf('\n', _at);
            if (end < 0)
                throw new JournalException(string.Create(CultureInfo.InvariantCulture, $"Line {Number}: the journal ends in the middle of it: it is cut short."), Number > HeaderLines ? Number - HeaderLines : null);
            if (end - _at > MostLineBytes)
                throw new JournalException(string.Create(CultureInfo.InvariantCulture, $"Line {Number}: it is longer than any line of a journal."), Number > HeaderLines ? Number - HeaderLines : null);
            string line = text[_at..end];
            _at = end + 1;
            return line;
        }
    }

    private const int HeaderLines = 4;

    /// <summary>One move's line: its number, kind, the choices the kind carries, its credits and date.</summary>
    private static class MoveLine
    {
        public static CharterMove Parse(string line, int lineNumber, int expected)
        {
            var fields = line.Split(' ');
            int at = 0;
            string? Take() => at < fields.Length ? fields[at++] : null;
            JournalException Fault(string why) => new(string.Create(CultureInfo.InvariantCulture, $"Line {lineNumber}: {why}."), expected);

            string? numberText = Take();
            if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                throw Fault($"\"{line}\" is not a move: it does not begin with the move's number");
            if (number != expected)
                throw Fault($"the move is numbered {number}, but it is move {expected}: the moves are not numbered in order");
            var kind = Take() switch
            {
                "jump" => CharterMoveKind.Jump,
                "orbit" => CharterMoveKind.EnterOrbit,
                "buy" => CharterMoveKind.Buy,
                "sell" => CharterMoveKind.Sell,
                "save" => CharterMoveKind.Save,
                "resume" => CharterMoveKind.Resume,
                "end" => CharterMoveKind.End,
                var other => throw Fault($"\"{other}\" is no kind of move"),
            };
            int Int(string key, int least, int most)
            {
                string? field = Take();
                if (field is null || !field.StartsWith(key + "=", StringComparison.Ordinal))
                    throw Fault($"a {Name(kind)} has \"{key}=\" here, not \"{field}\"");
                string value = field[(key.Length + 1)..];
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int read))
                    throw Fault($"{key} \"{value}\" is not a whole number");
                if (read < least || read > most)
                    throw Fault($"{key} {read} is outside {least} to {most}");
                return read;
            }
            float Float(string key, float most)
            {
                string? field = Take();
                if (field is null || !field.StartsWith(key + "=", StringComparison.Ordinal))
                    throw Fault($"a {Name(kind)} has \"{key}=\" here, not \"{field}\"");
                string value = field[(key.Length + 1)..];
                if (!float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out float read) || !float.IsFinite(read))
                    throw Fault($"{key} \"{value}\" is not a number");
                if (!(read >= 0 && read <= most))
                    throw Fault(string.Create(CultureInfo.InvariantCulture, $"{key} {value} is outside 0 to {most:R}"));
                return read;
            }

            int resumedFrom = kind == CharterMoveKind.Resume ? Int("from", 1, number - 1) : 0;
            int star = Int("star", 0, Limits.GalaxyStars - 1);
            int planet = kind switch
            {
                CharterMoveKind.Jump => -1,
                CharterMoveKind.EnterOrbit or CharterMoveKind.Buy or CharterMoveKind.Sell => Int("planet", 0, Limits.MostPlanets - 1),
                _ => Int("planet", -1, Limits.MostPlanets - 1),
            };
            bool trade = kind is CharterMoveKind.Buy or CharterMoveKind.Sell;
            int offer = trade ? Int("offer", 0, Limits.OffersPerSide - 1) : -1;
            int units = trade ? Int("units", kind == CharterMoveKind.Buy ? 1 : 0, int.MaxValue) : 0;
            float credits = Float("credits", Limits.MostCredits);
            float date = Float("date", Limits.LatestStarDate);
            if (Take() is { } extra)
                throw Fault($"a {Name(kind)} ends with its date, but \"{extra}\" follows");
            return new CharterMove(kind, star, planet, offer, units, credits, date, resumedFrom);
        }

        private static string Name(CharterMoveKind kind) => kind == CharterMoveKind.EnterOrbit ? "move into orbit" : kind.ToString().ToLowerInvariant();
    }
}
