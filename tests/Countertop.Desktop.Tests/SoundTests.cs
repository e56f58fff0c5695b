/*
 * Checks the sound path from clip name to file: SoundKinds picks a kind for a name, SoundSynth
 * makes its samples and reports their rate, and WavFile wraps samples in a header. The tests
 * inspect the numbers, so no audio device is needed.
 */
using System.Buffers.Binary;
using Countertop.Desktop.Sound;

namespace Countertop.Desktop.Tests;

public class SoundTests
{
    /// <summary>
    /// The rows mix dots, underscores and upper case. A name that fits nothing gives Blip instead
    /// of an error.
    /// </summary>
    [Theory]
    [InlineData("ui.click", SoundKind.Click)]
    [InlineData("music.menu", SoundKind.Music)]
    [InlineData("sfx_coin_collect", SoundKind.Coin)]
    [InlineData("Grill_Sizzle", SoundKind.Sizzle)]
    [InlineData("level_complete", SoundKind.Success)]
    [InlineData("customer_angry", SoundKind.Fail)]
    [InlineData("popup_open", SoundKind.Pop)]
    [InlineData("something.new", SoundKind.Blip)]
    public void A_clip_name_picks_its_sound(string clip, SoundKind expected) => Assert.Equal(expected, SoundKinds.ForClip(clip));

    [Theory]
    [InlineData(SoundKind.Blip)]
    [InlineData(SoundKind.Click)]
    [InlineData(SoundKind.Pop)]
    [InlineData(SoundKind.Coin)]
    [InlineData(SoundKind.Whoosh)]
    [InlineData(SoundKind.Sizzle)]
    [InlineData(SoundKind.Success)]
    [InlineData(SoundKind.Fail)]
    [InlineData(SoundKind.Music)]
    public void Every_sound_is_audible_and_ends_in_silence(SoundKind kind)
    {
        var samples = SoundSynth.Make(kind, out var rate);

        Assert.True(rate is SoundSynth.EffectRate or SoundSynth.MusicRate);
        // The cast to int comes first because Math.Abs throws for the lowest short value, -32768.
        Assert.Contains(samples, s => Math.Abs((int)s) > 2000);

        // The last few milliseconds are near silence: no click when an effect ends or the music loops.
        var tail = samples.AsSpan(samples.Length - (rate / 200));
        foreach (var s in tail)
        {
            // The tail of rate / 200 samples is 5 ms long, 110 samples at a rate of 22050. The
            // limit of 1500 is under 5% of full scale.
            Assert.InRange(Math.Abs((int)s), 0, 1500);
        }
    }

    [Fact]
    public void The_music_loop_is_sixteen_seconds()
    {
        var samples = SoundSynth.Make(SoundKind.Music, out var rate);

        Assert.Equal(16f, samples.Length / (float)rate, 2);
    }

    [Fact]
    public void Wav_files_have_a_standard_16_bit_mono_header()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue];

        var wav = WavFile.Encode(samples, 22050);

        // A header of 44 bytes and four samples of two bytes each.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        // The RIFF size leaves out the first 8 bytes, here 52 - 8 = 44.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        // The fields read from here on are the channel count at 22, the sample rate at 24, the
        // bits per sample at 34 and the byte count of the samples at 40.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The fourth sample starts at 44 + 3 * 2 = 50.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
    }
}
