using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Audio;

/// <summary>
/// Plays the game's tones through the window's audio device. With no device the game runs
/// silent; that is said once in the log, and nothing else changes. Where there is plainly no
/// device the audio library is not asked to open one, and so says nothing. The device opens on a
/// worker thread, since finding one can take longer than opening the window.
/// </summary>
internal sealed class RaylibSound : ISound, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> _loaded = [];
    private readonly Task<bool> _opening;
    private readonly ILog _log;
    private bool? _ready;

    public RaylibSound(ILog log)
    {
        _log = log;
        _opening = Task.Run(() =>
        {
            if (!SoundDevices.MayExist())
                return false;
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        });
    }

    /// <summary>Whether the device is open; waits for it the first time.</summary>
    private bool Ready
    {
        get
        {
            if (_ready is { } ready)
                return ready;
            _ready = _opening.GetAwaiter().GetResult();
            if (_ready == false)
                _log.Info("No audio device: the game runs silent.");
            return _ready.Value;
        }
    }

    /// <summary>The player's volume and mute, read at each tone; until the game is made, full and on.</summary>
    public PlayerOptions? Options { get; set; }

    public bool HasDevice => Ready;

    public void Play(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float loudness = Options?.Loudness ?? 1;
        if (loudness <= 0 || !Ready)
            return;
        if (!_loaded.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", ToneSynth.Wav(clip));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _loaded[clip] = sound;
        }
        Raylib.SetSoundVolume(sound, loudness);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in _loaded.Values)
            Raylib.UnloadSound(sound);
        _loaded.Clear();
        // A device still being looked for when the game ends is left to the ending process.
        if (_opening.IsCompleted && Ready)
            Raylib.CloseAudioDevice();
    }
}
