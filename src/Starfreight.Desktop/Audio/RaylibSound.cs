using Raylib_cs;
using Starfreight.Engine;

namespace Starfreight.Desktop.Audio;

/// <summary>
/// Plays the game's tones through the window's audio device. With no device the game runs
/// silent; that is said once in the log, and nothing else changes.
/// </summary>
internal sealed class RaylibSound : ISound, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> _loaded = [];
    private readonly bool _ready;

    public RaylibSound(ILog log)
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
            log.Info("No audio device: the game runs silent.");
    }

    public void Play(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_ready)
            return;
        if (!_loaded.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", ToneSynth.Wav(clip));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _loaded[clip] = sound;
        }
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in _loaded.Values)
            Raylib.UnloadSound(sound);
        _loaded.Clear();
        if (_ready)
            Raylib.CloseAudioDevice();
    }
}
