/*
 * Checks the WAV bytes that ToneSynth makes for a clip, first the header and then the sound. The
 * header fields are read at fixed offsets, with the samples starting at byte 44. The sample count
 * taken from the header sizes the pcm array, on which the checks for quiet ends, loudness and
 * pitch rely.
 */
using System.Buffers.Binary;
using Starfreight.Desktop.Audio;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

public class ToneSynthTests
{
    [Theory]
    [InlineData(660f, 0.15f)]
    [InlineData(440f, 0.5f)]
    public void The_chime_is_a_mono_16_bit_wav_of_the_clips_length_and_pitch_that_starts_and_ends_silent(float frequency, float seconds)
    {
        byte[] wav = ToneSynth.Wav(new SoundClip("tone", frequency, seconds));
        var span = wav.AsSpan();

        Assert.Equal("RIFF"u8.ToArray(), span[..4].ToArray());
        Assert.Equal("WAVE"u8.ToArray(), span[8..12].ToArray());
        // The RIFF size leaves out the first eight bytes, which are the tag and the size field
        // itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..])); // channels
        Assert.Equal(ToneSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        // The data size is in bytes, and a mono 16-bit sample takes two.
        int samples = BinaryPrimitives.ReadInt32LittleEndian(span[40..]) / 2;
        Assert.Equal((int)(seconds * ToneSynth.SampleRate), samples);
        Assert.Equal(44 + samples * 2, wav.Length);

        var pcm = new short[samples];
        for (int i = 0; i < samples; i++)
            pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);

        // No click at either end.
        Assert.InRange(Math.Abs((int)pcm[0]), 0, 200);
        // Widened to int first, because Math.Abs throws on the lowest short.
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 200);
        // Loud enough to hear, never clipped.
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 5, short.MaxValue - 1);
        // The note's pitch: it rises through zero once a cycle.
        int rises = 0;
        for (int i = 1; i < samples; i++)
        {
            if (pcm[i - 1] < 0 && pcm[i] >= 0)
                rises++;
        }
        // 660 Hz for 0.15 s is 99 cycles, so 89.1 to 108.9 rises pass. The margin covers a cycle
        // lost at the ends, such as a first rise with no negative sample before it.
        Assert.InRange(rises, frequency * seconds * 0.9f, frequency * seconds * 1.1f);
    }
}
