using System.Text;
using Starfreight.Charters.Journal;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// A charter's result line, as the result file beside a journal holds it: any text is a result
/// line or the reason it is not one. A line read is written again as the same text's line, and agrees with itself.
/// </summary>
internal static class ResultLineTarget
{
    public static void Check(byte[] bytes)
    {
        if (!ResultLine.TryParse(Encoding.UTF8.GetString(bytes), out var line, out string problem))
        {
            if (string.IsNullOrWhiteSpace(problem))
                throw new FindingException("A text was refused as a result line without a reason.");
            return;
        }
        if (!ResultLine.TryParse(line!.Text, out var again, out string why) || again != line)
            throw new FindingException($"The result line \"{line.Text}\" does not read back as itself: {why}");
        if (again.Disagreement(line) is { } disagreement)
            throw new FindingException($"The result line \"{line.Text}\" disagrees with itself: {disagreement}");
    }
}
