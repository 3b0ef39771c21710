namespace Starfreight.Engine;

/// <summary>A sound the game can play: a tone generated in code, never a file.</summary>
public sealed record SoundClip(string Name, float Frequency, float Seconds);

public interface ISound
{
    /// <summary>Whether there is a device to play on; without one the options still keep the player's choices.</summary>
    bool HasDevice { get; }

    void Play(SoundClip clip);
}

/// <summary>Used where there is no audio device, and by tests, which read what was played.</summary>
public sealed class SilentSound : ISound
{
    private readonly List<SoundClip> _played = [];

    public IReadOnlyList<SoundClip> Played => _played;

    public bool HasDevice => false;

    public void Play(SoundClip clip) => _played.Add(clip);
}
