namespace Starfreight.Engine;

/// <summary>
/// What the player has chosen on the options screen, one object per running game: the window
/// reads the sound, the sky, the text size and the display from it each frame, and the screens
/// read the keys. A change takes effect at once; <see cref="Changes"/> counts them, so that a host
/// keeps the file only when something was chosen.
/// </summary>
public sealed class PlayerOptions
{
    public const int MaxVolume = 100, VolumeStep = 10;

    private int _volume = MaxVolume;
    private bool _muted, _stillSky, _largeText;

    public int Volume
    {
        get => _volume;
        set => Set(ref _volume, Math.Clamp(value / VolumeStep * VolumeStep, 0, MaxVolume));
    }

    public bool Muted
    {
        get => _muted;
        set => Set(ref _muted, value);
    }

    /// <summary>No twinkling, pulsing or drifting: a frame changes only when the game does.</summary>
    public bool StillSky
    {
        get => _stillSky;
        set => Set(ref _stillSky, value);
    }

    /// <summary>Body and small text drawn larger (<see cref="TextSizes"/>).</summary>
    public bool LargeText
    {
        get => _largeText;
        set => Set(ref _largeText, value);
    }

    /// <summary>The keys the player has given actions in place of theirs, by the action's name.</summary>
    public KeyChoices Keys { get; } = new();

    /// <summary>The window as the host last saw it, and what the options screen asks of it.</summary>
    public DisplayChoice Display { get; } = new();

    /// <summary>How many choices have been made since the game began, keys too.</summary>
    public int Changes => _changes + Keys.Changes;

    private int _changes;

    /// <summary>The sound's loudness from 0 to 1, as the speaker is to play it: none while muted.</summary>
    public float Loudness => _muted ? 0 : _volume / (float)MaxVolume;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _changes++;
    }
}
