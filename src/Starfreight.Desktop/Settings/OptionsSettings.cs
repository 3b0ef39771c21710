using System.Text.Json;
using System.Text.Json.Serialization;
using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// The options screen's choices as settings.json keeps them, under "options". Each value is read
/// on its own: one that is damaged or of another kind gives that choice its default, and says so
/// in <see cref="Problems"/>, which the start writes to the log, one line each; the rest are kept.
/// </summary>
[JsonConverter(typeof(OptionsSettingsConverter))]
public sealed record OptionsSettings(int Volume = PlayerOptions.MaxVolume, bool Muted = false, bool StillSky = false, bool LargeText = false,
    IReadOnlyDictionary<string, string>? Keys = null)
{
    public const string Normal = "normal", Large = "large";

    /// <summary>What could not be read, for the log; none for choices written here.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    public static OptionsSettings Of(PlayerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new(options.Volume, options.Muted, options.StillSky, options.LargeText, KeyRemap.Kept(options.Keys));
    }

    /// <summary>Gives the game these choices; a key that cannot be taken on is passed over with a line in the log.</summary>
    public void ApplyTo(PlayerOptions options, ILog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        foreach (string problem in Problems)
            log.Error("The settings' options: " + problem);
        options.Volume = Volume;
        options.Muted = Muted;
        options.StillSky = StillSky;
        options.LargeText = LargeText;
        if (Keys is not null)
            KeyRemap.Adopt(Keys, options.Keys, log);
    }

    /// <summary>Choices read with a problem are never the same as any: the file is then written again, mended.</summary>
    public bool Equals(OptionsSettings? other) => other is not null && Problems.Count == 0 && other.Problems.Count == 0
        && Volume == other.Volume && Muted == other.Muted && StillSky == other.StillSky && LargeText == other.LargeText
        && KeysText(Keys) == KeysText(other.Keys);

    public override int GetHashCode() => HashCode.Combine(Volume, Muted, StillSky, LargeText, KeysText(Keys));

    private static string KeysText(IReadOnlyDictionary<string, string>? keys) =>
        keys is null ? "" : string.Join("\n", keys.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => k.Key + "\t" + k.Value));
}

/// <summary>Reads each choice apart from the others, so that one bad value costs only itself.</summary>
public sealed class OptionsSettingsConverter : JsonConverter<OptionsSettings>
{
    public override OptionsSettings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return FromJson(document.RootElement);
    }

    internal static OptionsSettings FromJson(JsonElement root)
    {
        var problems = new List<string>();
        var defaults = new OptionsSettings();
        if (root.ValueKind != JsonValueKind.Object)
            return defaults with { Problems = ["they are not a set of choices, so every option has its default."] };
        int volume = Read(root, "volume", defaults.Volume, problems, Volume, "a volume from 0 to 100 in tens");
        bool muted = Read(root, "muted", defaults.Muted, problems, Flag, "true or false");
        bool still = Read(root, "stillSky", defaults.StillSky, problems, Flag, "true or false");
        string size = Read(root, "textSize", OptionsSettings.Normal, problems, (JsonElement e, out string v) =>
            (v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "") is OptionsSettings.Normal or OptionsSettings.Large,
            "\"normal\" or \"large\"");
        var keys = Kept(Read(root, "keys", (IReadOnlyDictionary<string, string>?)null, problems, KeyTable, "names with a key's name each"), problems);
        return new OptionsSettings(volume, muted, still, size == OptionsSettings.Large, keys) { Problems = problems };
    }

    public override void Write(Utf8JsonWriter writer, OptionsSettings value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteNumber("volume", value.Volume);
        writer.WriteBoolean("muted", value.Muted);
        writer.WriteBoolean("stillSky", value.StillSky);
        writer.WriteString("textSize", value.LargeText ? OptionsSettings.Large : OptionsSettings.Normal);
        writer.WriteStartObject("keys");
        foreach (var (name, key) in (value.Keys ?? new Dictionary<string, string>()).OrderBy(k => k.Key, StringComparer.Ordinal))
            writer.WriteString(name, key);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private delegate bool Reader<T>(JsonElement element, out T value);

    /// <summary>The member's value when it reads; its default, with the problem noted, when it does not; its default when absent.</summary>
    private static T Read<T>(JsonElement root, string name, T fallback, List<string> problems, Reader<T> read, string expected)
    {
        if (!root.TryGetProperty(name, out var element))
            return fallback;
        if (read(element, out var value))
            return value;
        problems.Add($"\"{name}\" is {Shown(element)}, not {expected}; it has its default.");
        return fallback;
    }

    private static bool Volume(JsonElement element, out int value)
    {
        value = 0;
        // A value of another kind is no number at all: asked for one, the reader would throw.
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value)
            && value is >= 0 and <= PlayerOptions.MaxVolume && value % PlayerOptions.VolumeStep == 0;
    }

    private static bool Flag(JsonElement element, out bool value)
    {
        value = element.ValueKind == JsonValueKind.True;
        return element.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    private static bool KeyTable(JsonElement element, out IReadOnlyDictionary<string, string>? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Object)
            return false;
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
                return false;
            keys[member.Name] = member.Value.GetString()!;
        }
        value = keys;
        return true;
    }

    /// <summary>
    /// The keys the game itself could have kept; any other is passed over with a line. So the
    /// options hold only names and keys the game writes, and a file read is never written back
    /// longer than the longest the reader takes (a name of characters the writer escapes would be).
    /// </summary>
    private static Dictionary<string, string>? Kept(IReadOnlyDictionary<string, string>? keys, List<string> problems)
    {
        if (keys is null)
            return null;
        var kept = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, text) in keys)
        {
            if (KeyRemap.WhyNotKept(name, text) is { } why)
                problems.Add($"\"keys\" gives {Cut(name)} the key {Cut(text)}, which was passed over ({why}).");
            else
                kept[name] = text;
        }
        return kept;
    }

    private static string Cut(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..40]}…\"";

    /// <summary>The value as the log shows it, cut short.</summary>
    private static string Shown(JsonElement element)
    {
        string text = element.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
