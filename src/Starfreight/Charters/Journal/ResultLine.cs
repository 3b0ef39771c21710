using System.Globalization;
using System.Security.Cryptography;

namespace Starfreight.Charters.Journal;

/// <summary>
/// A charter's result as one line a player can copy and anyone can check against the journal:
/// <code>Starfreight 1.2.3 · charter ZFYB-8DEK · 30 star dates · 123,456 credits · journal 3f9a12bc</code>
/// its parts joined by " · ": the game's version, the code, the length, the credits at the end in
/// whole credits (as the status bar rounds them, with thousands separated by commas), and the
/// journal's short hash, the first 8 hex digits of the SHA-256 of its bytes. Marks follow:
/// " · resumed from an earlier point" when a resume discarded play, and " · not verified" when the
/// journal does not replay to its end.
/// </summary>
public sealed record ResultLine(string GameVersion, GalaxyCode Code, int Length, long Credits, string JournalHash, bool ResumedFromEarlierPoint, bool Verified)
{
    private const string Separator = " \u00b7 ";
    private const string ResumedMark = "resumed from an earlier point";
    private const string UnverifiedMark = "not verified";

    /// <summary>The result of <paramref name="journal"/>, read from <paramref name="journalBytes"/> and replayed to <paramref name="verdict"/>.</summary>
    public static ResultLine Of(CharterJournal journal, ReadOnlySpan<byte> journalBytes, JournalVerdict verdict)
    {
        ArgumentNullException.ThrowIfNull(journal);
        ArgumentNullException.ThrowIfNull(verdict);
        return new ResultLine(journal.GameVersion, journal.Code, journal.Length, WholeCredits(verdict.Credits), HashOf(journalBytes),
            verdict.ResumedFromEarlierPoint, verdict.Verified);
    }

    /// <summary>The journal's short hash: the first 8 hex digits, lower case, of the SHA-256 of its bytes.</summary>
    public static string HashOf(ReadOnlySpan<byte> journalBytes) => Convert.ToHexStringLower(SHA256.HashData(journalBytes))[..8];

    /// <summary>Credits in whole credits, rounded as the status bar's "F0" rounds them.</summary>
    public static long WholeCredits(float credits) =>
        long.Parse(credits.ToString("F0", CultureInfo.InvariantCulture), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public string Text => string.Create(CultureInfo.InvariantCulture,
        $"Starfreight {GameVersion}{Separator}charter {Code}{Separator}{Length} star dates{Separator}{Credits:N0} credits{Separator}journal {JournalHash}")
        + (ResumedFromEarlierPoint ? Separator + ResumedMark : "") + (Verified ? "" : Separator + UnverifiedMark);

    public override string ToString() => Text;

    /// <summary>Reads a result line as <see cref="Text"/> writes it, white space round it aside; <paramref name="problem"/> says why it is not one.</summary>
    public static bool TryParse(string? text, out ResultLine? line, out string problem)
    {
        line = null;
        var parts = (text ?? "").Trim().Split(Separator);
        problem = "This is not a charter's result line: ";
        if (parts.Length < 5)
        {
            problem += "it has not the game, the charter, its length, the credits and the journal, each after a \" \u00b7 \".";
            return false;
        }
        var culture = CultureInfo.InvariantCulture;
        if (!After(parts[0], "Starfreight ", out string version) || version.Length == 0 || version.Contains(' ', StringComparison.Ordinal))
            return Fault(ref problem, "it does not begin with the game's name and version");
        if (!After(parts[1], "charter ", out string codeText) || !GalaxyCode.TryParse(codeText, out var code, out _))
            return Fault(ref problem, "its charter's code is not one");
        if (!Before(parts[2], " star dates", out string lengthText) || !int.TryParse(lengthText, NumberStyles.None, culture, out int length) || !CharterJournal.Lengths.Contains(length))
            return Fault(ref problem, "its length is not a charter's");
        if (!Before(parts[3], " credits", out string creditsText) || !long.TryParse(creditsText, NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands, culture, out long credits)
            || credits.ToString("N0", culture) != creditsText)
            return Fault(ref problem, "its credits are not a whole number written as the line writes it");
        if (!After(parts[4], "journal ", out string hash) || hash.Length != 8 || !hash.All(char.IsAsciiHexDigitLower))
            return Fault(ref problem, "its journal's hash is not 8 lower-case hex digits");
        bool resumed = false, verified = true;
        int at = 5;
        if (at < parts.Length && parts[at] == ResumedMark)
        {
            resumed = true;
            at++;
        }
        if (at < parts.Length && parts[at] == UnverifiedMark)
        {
            verified = false;
            at++;
        }
        if (at < parts.Length)
            return Fault(ref problem, $"\"{parts[at]}\" is no mark of a result");
        line = new ResultLine(version, code, length, credits, hash, resumed, verified);
        problem = "";
        return true;
    }

    /// <summary>How this line, as claimed, differs from <paramref name="verified"/>, the line of the journal as replayed; null when they agree.</summary>
    public string? Disagreement(ResultLine verified)
    {
        ArgumentNullException.ThrowIfNull(verified);
        var culture = CultureInfo.InvariantCulture;
        if (JournalHash != verified.JournalHash)
            return $"The result line names journal {JournalHash}, but this journal is {verified.JournalHash}.";
        if (Credits != verified.Credits)
            return string.Create(culture, $"The result line claims {Credits:N0} credits, but the journal replays to {verified.Credits:N0}.");
        if ((GameVersion, Code, Length) != (verified.GameVersion, verified.Code, verified.Length))
            return $"The result line names {GameVersion}, charter {Code} of {Length} star dates, but the journal {verified.GameVersion}, charter {verified.Code} of {verified.Length}.";
        if ((ResumedFromEarlierPoint, Verified) != (verified.ResumedFromEarlierPoint, verified.Verified))
            return $"The result line's marks differ from the journal's: it should read \"{verified.Text}\".";
        return null;
    }

    private static bool Fault(ref string problem, string why)
    {
        problem += why + ".";
        return false;
    }

    private static bool After(string part, string prefix, out string rest)
    {
        rest = part.StartsWith(prefix, StringComparison.Ordinal) ? part[prefix.Length..] : "";
        return part.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static bool Before(string part, string suffix, out string rest)
    {
        rest = part.EndsWith(suffix, StringComparison.Ordinal) ? part[..^suffix.Length] : "";
        return part.EndsWith(suffix, StringComparison.Ordinal);
    }
}
