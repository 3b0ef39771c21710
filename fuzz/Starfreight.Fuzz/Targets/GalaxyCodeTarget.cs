using System.Text;
using Starfreight.Charters;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// A galaxy code as the player types or pastes it: any text is a code or a reason for the player.
/// A code read is shown again as a text that reads back to the same code.
/// </summary>
internal static class GalaxyCodeTarget
{
    public static void Check(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        if (!GalaxyCode.TryParse(text, out var code, out string problem))
        {
            if (string.IsNullOrWhiteSpace(problem))
                throw new FindingException("A text was refused as a galaxy code without a reason.");
            return;
        }
        if (code.Value is < 0 or >= GalaxyCode.Count)
            throw new FindingException($"The text read as a code of value {code.Value}, outside the codes.");
        string shown = code.ToString();
        if (!GalaxyCode.TryParse(shown, out var again, out string why) || again != code)
            throw new FindingException($"The code {shown} does not read back as itself ({why}).");
    }
}
