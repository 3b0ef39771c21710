using System.Globalization;
using System.Text;

namespace Starfreight.Charters.Journal;

/// <summary>
/// A charter's journal as text, UTF-8, one line a move, so that it can be appended to as play goes
/// and read by anyone. Four header lines come first:
/// <code>
/// Starfreight charter journal 1
/// game 1.2.3
/// code ZFYB-8DEK
/// length 30
/// </code>
/// then one line a move, numbered from 1: the number, the kind, the choices the kind carries, and
/// the credits and star date after it, such as
/// <c>3 buy star=12 planet=0 offer=1 units=50 credits=62.5 date=0</c>. The kinds and what each carries:
/// <c>jump star</c>, <c>orbit star planet</c>, <c>buy</c> and <c>sell star planet offer units</c>,
/// <c>save</c> and <c>end star planet</c>, <c>resume from star planet</c> (<c>from</c> the number of
/// the save it went back to); a planet of −1 is none. Floats are written in their shortest text
/// that reads back as the same float, so a journal read back holds the very figures play made.
/// Every line ends in a line feed.
/// </summary>
public static class JournalText
{
    /// <summary>The journal's first line, which names the format and its version.</summary>
    public const string FormatLine = "Starfreight charter journal 1";

    private const string GameKey = "game ";
    private const string CodeKey = "code ";
    private const string LengthKey = "length ";

    /// <summary>The longest game version the header takes.</summary>
    public const int MostVersionLength = 64;

    /// <summary>The header lines for a charter of <paramref name="length"/> star dates on <paramref name="code"/>, played by <paramref name="gameVersion"/>, each ending in a line feed.</summary>
    /// <exception cref="ArgumentException">The version is empty, longer than <see cref="MostVersionLength"/>, or holds anything but printable ASCII without spaces; or the length is not one of <see cref="CharterJournal.Lengths"/>.</exception>
    public static string Header(string gameVersion, GalaxyCode code, int length)
    {
        if (!IsVersion(gameVersion))
            throw new ArgumentException($"A game version is 1 to {MostVersionLength} printable ASCII characters without spaces, not '{gameVersion}'.", nameof(gameVersion));
        if (!CharterJournal.Lengths.Contains(length))
            throw new ArgumentException($"A charter is {string.Join(", ", CharterJournal.Lengths)} star dates long, not {length}.", nameof(length));
        return string.Create(CultureInfo.InvariantCulture, $"{FormatLine}\n{GameKey}{gameVersion}\n{CodeKey}{code}\n{LengthKey}{length}\n");
    }

    /// <summary>The whole text of <paramref name="journal"/>: its header, then each move's line, as its file holds it.</summary>
    public static string Whole(CharterJournal journal)
    {
        ArgumentNullException.ThrowIfNull(journal);
        var text = new StringBuilder(Header(journal.GameVersion, journal.Code, journal.Length));
        for (int i = 0; i < journal.Moves.Count; i++)
            text.Append(Line(i + 1, journal.Moves[i]));
        return text.ToString();
    }

    /// <summary>The line of move <paramref name="number"/>, ending in a line feed.</summary>
    /// <exception cref="ArgumentException">
    /// The number is below 1; or the move has a choice its kind does not carry (a planet other than
    /// −1 for a jump, an offer other than −1 or units other than 0 for anything but a trade, a resumed
    /// save other than 0 for anything but a resume), which its line could not read back; or its
    /// credits or star date are not finite.
    /// </exception>
    public static string Line(int number, CharterMove move)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        if (Unwritten(move) is { } unwritten)
            throw new ArgumentException($"Move {number} cannot be written: {unwritten}.", nameof(move));
        var line = new StringBuilder(64);
        var culture = CultureInfo.InvariantCulture;
        line.Append(culture, $"{number} {KindName(move.Kind)}");
        if (move.Kind == CharterMoveKind.Resume)
            line.Append(culture, $" from={move.ResumedFrom}");
        line.Append(culture, $" star={move.Star}");
        if (move.Kind != CharterMoveKind.Jump)
            line.Append(culture, $" planet={move.Planet}");
        if (IsTrade(move.Kind))
            line.Append(culture, $" offer={move.Offer} units={move.Units}");
        line.Append(" credits=").Append(Exact(move.Credits)).Append(" date=").Append(Exact(move.StarDate)).Append('\n');
        return line.ToString();
    }

    /// <summary>What of <paramref name="move"/> its line would not carry; null when the line tells it all.</summary>
    private static string? Unwritten(CharterMove move)
    {
        if (!Enum.IsDefined(move.Kind))
            return $"it is of no kind ({(int)move.Kind})";
        if (move.Kind == CharterMoveKind.Jump && move.Planet != -1)
            return "a jump names no planet";
        if (!IsTrade(move.Kind) && (move.Offer != -1 || move.Units != 0))
            return "only a trade names an offer and units";
        if (move.Kind != CharterMoveKind.Resume && move.ResumedFrom != 0)
            return "only a resume names the save it went back to";
        if (!float.IsFinite(move.Credits) || !float.IsFinite(move.StarDate))
            return "its credits and star date are figures";
        return null;
    }

    private static bool IsTrade(CharterMoveKind kind) => kind is CharterMoveKind.Buy or CharterMoveKind.Sell;

    /// <summary>The float's shortest text that reads back as the same float.</summary>
    private static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string KindName(CharterMoveKind kind) => kind switch
    {
        CharterMoveKind.Jump => "jump",
        CharterMoveKind.EnterOrbit => "orbit",
        CharterMoveKind.Buy => "buy",
        CharterMoveKind.Sell => "sell",
        CharterMoveKind.Save => "save",
        CharterMoveKind.Resume => "resume",
        _ => "end",
    };

    private static bool IsVersion(string? version) =>
        !string.IsNullOrEmpty(version) && version.Length <= MostVersionLength && version.All(c => c > ' ' && c < 127);
}
