using System.Buffers.Binary;
using Starfreight.Engine;

namespace Starfreight.Desktop.Audio;

/// <summary>
/// Makes a sound clip's tone in code: a soft chime (the note and two quieter overtones) that
/// starts in a few milliseconds and dies away, as a 16-bit mono WAV file in memory.
/// </summary>
internal static class ToneSynth
{
    public const int SampleRate = 44100;
    private const int HeaderBytes = 44;
    private const float Attack = 0.004f;
    private const float Release = 0.006f;

    public static byte[] Wav(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int samples = Math.Max(1, (int)(clip.Seconds * SampleRate));
        var bytes = new byte[HeaderBytes + samples * 2];
        WriteHeader(bytes, samples);
        float seconds = samples / (float)SampleRate;
        // Falls to about 1/50 of its loudness by the end of the clip.
        float decay = MathF.Log(50f) / seconds;
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)SampleRate;
            float envelope = MathF.Min(1f, t / Attack) * MathF.Exp(-decay * t) * MathF.Min(1f, (seconds - t) / Release);
            float w = 2 * MathF.PI * clip.Frequency * t;
            float wave = 0.70f * MathF.Sin(w) + 0.20f * MathF.Sin(2 * w) + 0.10f * MathF.Sin(3 * w);
            short value = (short)(Math.Clamp(wave * envelope * 0.4f, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderBytes + i * 2), value);
        }
        return bytes;
    }

    private static void WriteHeader(byte[] bytes, int samples)
    {
        var span = bytes.AsSpan();
        int dataBytes = samples * 2;
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
    }
}
