using System.Text.Json;
using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Desktop.Settings;

/// <summary>
/// settings.json's text: the window's settings as the game writes them, and as read back from
/// bytes that may be anything at all. Reading is a function of the bytes alone: it gives settings
/// a window can have, or refuses them with an <see cref="UnusableSettingsException"/> that says why.
/// </summary>
public static class SettingsText
{
    /// <summary>
    /// The longest settings the game writes: the largest window, as far from the desktop's origin as
    /// a place may be, with every option set and every action the player may give a key given the
    /// longest key name there is, held with Shift.
    /// </summary>
    private static readonly WindowSettings Longest = new(WindowSettings.MaxWidth, WindowSettings.MaxHeight,
        -WindowSettings.MaxPlace, -WindowSettings.MaxPlace, Fullscreen: true,
        new OptionsSettings(PlayerOptions.MaxVolume, Muted: true, StillSky: true, LargeText: true, EveryKeyGivenTheLongest()));

    private static SortedDictionary<string, string> EveryKeyGivenTheLongest()
    {
        string longestKey = KeyRemap.Written(new KeyPress(Enum.GetValues<Key>().MaxBy(k => k.ToString().Length), Shift: true));
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var action in ControlTable.Rows.SelectMany(row => row.Actions).Where(a => a.Remappable))
            keys[action.Name!] = longestKey;
        return keys;
    }

    /// <summary>
    /// The longest file read: eight times the longest the game writes, room for a hand's own
    /// spacing and for a later version's members. Anything longer holds no settings of the game's
    /// and is refused unread.
    /// </summary>
    public static readonly int MaxBytes = 8 * Write(Longest).Length;

    /// <summary>The mark some editors put before UTF-8 text.</summary>
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(WindowSettings settings) => JsonSerializer.SerializeToUtf8Bytes(settings, SettingsJson.Default.WindowSettings);

    /// <summary>The settings the bytes hold; an <see cref="UnusableSettingsException"/> for any that hold no window a run can have.</summary>
    public static WindowSettings Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
            throw TooLong(bytes.Length);
        if (bytes.StartsWith(Utf8Mark))
            bytes = bytes[Utf8Mark.Length..];
        WindowSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(bytes, SettingsJson.Default.WindowSettings);
        }
        catch (JsonException problem)
        {
            throw new UnusableSettingsException(problem.Message, problem);
        }
        return settings is { Plausible: true } ? settings : throw new UnusableSettingsException("it holds no window that could be");
    }

    /// <summary>The refusal of a file of this many bytes, told before any of it is read.</summary>
    internal static UnusableSettingsException TooLong(long length) =>
        new($"it is {length} bytes long, longer than any settings the game writes");
}

/// <summary>settings.json holds no window the game can open: its message says why, in words for the log.</summary>
public sealed class UnusableSettingsException : Exception
{
    public UnusableSettingsException()
        : this("it holds no window that could be")
    {
    }

    public UnusableSettingsException(string message)
        : base(message)
    {
    }

    public UnusableSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
