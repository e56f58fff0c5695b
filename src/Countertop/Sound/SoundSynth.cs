/*
 * Computes every sound as floating-point samples and converts them to 16-bit at the end. Make
 * picks the generator for the requested kind, fades out the tail and hands the buffer to ToPcm.
 * The generators combine a few oscillators, an envelope and seeded noise, and no state is kept
 * between calls, so a kind always yields the same samples. Music uses a lower rate than the
 * effects, so callers must use the rate that Make returns.
 */
namespace Countertop.Desktop.Sound;

/// <summary>
/// Makes the game's sounds from scratch as 16-bit mono samples: short, soft effects and a gentle looping
/// tune, so the desktop build has sound without shipping audio files. The same name always gives the same
/// sound.
/// </summary>
internal static class SoundSynth
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    public static short[] Make(SoundKind kind, out int sampleRate)
    {
        sampleRate = kind == SoundKind.Music ? MusicRate : EffectRate;
        var samples = kind switch
        {
            SoundKind.Click => Click(),
            SoundKind.Pop => Pop(),
            SoundKind.Coin => Coin(),
            SoundKind.Whoosh => Whoosh(),
            SoundKind.Sizzle => Sizzle(),
            SoundKind.Success => Success(),
            SoundKind.Fail => Fail(),
            SoundKind.Music => Music(),
            _ => Blip(),
        };
        // A fiftieth of a second: 882 samples for effects, 441 for music.
        FadeOut(samples, sampleRate / 50);
        return ToPcm(samples);
    }

    /// <summary>Ramps the last samples to zero, so no sound ends (or loops) with a click.</summary>
    private static void FadeOut(float[] samples, int count)
    {
        count = Math.Min(count, samples.Length);
        for (var i = 0; i < count; i++)
        {
            // Counts back from the end: i = 0 silences the last sample, and with a count of 882
            // the one 441 places earlier is halved.
            samples[samples.Length - 1 - i] *= i / (float)count;
        }
    }

    private static float[] Buffer(float seconds, int rate = EffectRate) => new float[(int)(seconds * rate)];

    /// <summary>
    /// Phase is in whole cycles, not radians, so frequency times seconds can be passed directly.
    /// </summary>
    private static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);

    private static float Triangle(float phase)
    {
        // Only the fraction of the cycle counts: 0 gives -1, 0.5 gives 1 and 0.75 gives 0.
        var p = phase - MathF.Floor(phase);
        return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
    }

    /// <summary>A quick rise then an exponential fall: the shape of a plucked or struck sound.</summary>
    private static float Pluck(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);

    private static float[] Click()
    {
        var s = Buffer(0.07f);
        var noise = new Noise(7);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            // Because f itself changes with t, the heard pitch is the slope of f * t, or 1500 -
            // 18000t. It drops from 1500 Hz to about 240 Hz over the 0.07 seconds.
            var f = 1500f - (t * 9000f);
            s[i] = (Sine(f * t) * Pluck(t, 0.001f, 70f) * 0.5f) + (noise.Next() * MathF.Exp(-t * 500f) * 0.25f);
        }

        return s;
    }

    private static float[] Pop()
    {
        var s = Buffer(0.14f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            // Adds up the phase sample by sample, so the pitch can glide from 320 Hz towards 1420
            // Hz without the doubled slope that frequency times time would give.
            phase += (320f + (1100f * (1f - MathF.Exp(-t * 30f)))) / EffectRate;
            s[i] = Sine(phase) * Pluck(t, 0.004f, 28f) * 0.5f;
        }

        return s;
    }

    private static float[] Coin()
    {
        var s = Buffer(0.55f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            var second = t >= 0.075f;
            var f = second ? 1318.5f : 987.8f;
            // Restarts the envelope for the second, higher note, which also decays more slowly so
            // that it rings.
            var local = second ? t - 0.075f : t;
            var env = Pluck(local, 0.002f, second ? 7f : 20f);
            s[i] = ((Sine(f * t) * 0.7f) + (Sine(2f * f * t) * 0.18f) + (Triangle(f * t) * 0.12f)) * env * 0.42f;
        }

        return s;
    }

    private static float[] Whoosh()
    {
        var s = Buffer(0.38f);
        var noise = new Noise(11);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // Runs from 0 to 1 over the whole sound, not in seconds, so the shape stretches with
            // the buffer length.
            var t = i / (float)s.Length;
            var cutoff = 0.02f + (0.25f * MathF.Sin(t * MathF.PI));
            // A one-pole low-pass filter: low moves a fraction of the way to each new noise value.
            // The fraction swells from 0.02 to 0.27 and back, so the noise brightens in the
            // middle.
            low += cutoff * (noise.Next() - low);
            s[i] = low * MathF.Sin(t * MathF.PI) * 1.6f;
        }

        return s;
    }

    private static float[] Sizzle()
    {
        var s = Buffer(0.9f);
        var noise = new Noise(23);
        var previous = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)s.Length;
            var n = noise.Next();
            // The difference between neighbouring noise values removes the low rumble and leaves
            // the hiss.
            var high = n - previous;
            previous = n;
            // Noise spans a range of 2, so passing 0.985 happens for about 0.75% of samples, or
            // some 330 crackles a second.
            var crackle = noise.Next() > 0.985f ? noise.Next() * 0.8f : 0f;
            var env = MathF.Min(1f, t * 12f) * MathF.Min(1f, (1f - t) * 6f);
            s[i] = ((high * 0.16f) + crackle) * env * 0.6f;
        }

        return s;
    }

    private static float[] Success()
    {
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var s = Buffer(0.7f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            // Each note starts 0.085 seconds after the last: at t = 0.2 the index is 2 and local
            // is 0.03. The minimum holds the final note for the rest of the buffer.
            var n = Math.Min(notes.Length - 1, (int)(t / 0.085f));
            var local = t - (n * 0.085f);
            var f = notes[n];
            var env = Pluck(local, 0.003f, n == notes.Length - 1 ? 4.5f : 14f);
            s[i] = ((Triangle(f * t) * 0.5f) + (Sine(f * t) * 0.5f)) * env * 0.4f;
        }

        return s;
    }

    private static float[] Fail()
    {
        var s = Buffer(0.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            var second = t >= 0.18f;
            var f = second ? 293.66f : 392f;
            var local = second ? t - 0.18f : t;
            s[i] = ((Triangle(f * t) * 0.7f) + (Sine(f * 0.5f * t) * 0.3f)) * Pluck(local, 0.005f, second ? 6f : 12f) * 0.45f;
        }

        return s;
    }

    private static float[] Blip()
    {
        var s = Buffer(0.09f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)EffectRate;
            s[i] = Sine(660f * t) * Pluck(t, 0.004f, 40f) * 0.35f;
        }

        return s;
    }

    /// <summary>
    /// Sixteen seconds at 120 beats a minute: C, A minor, F, G twice over, with a soft bass, off-beat chord
    /// plucks and a little pentatonic tune; it loops seamlessly because every note dies out inside the bar.
    /// </summary>
    private static float[] Music()
    {
        const float beat = 0.5f;
        var s = Buffer(16f, MusicRate);
        ReadOnlySpan<float> roots = [130.81f, 110f, 87.31f, 98f];
        ReadOnlySpan<int> third = [4, 3, 4, 4];
        // Semitones above 523.25 Hz, one entry per beat, with -1 as a rest. The loop reads 32
        // entries, so the length must match its count.
        ReadOnlySpan<int> melody = [7, 9, 12, 9, 7, 4, 2, 4, 9, 7, 4, 2, 0, 2, 4, -1, 7, 9, 12, 14, 12, 9, 7, 9, 5, 4, 2, 4, 2, 0, -1, -1];
        for (var b = 0; b < 32; b++)
        {
            // Four beats to a bar and four chords to a round: beat 17 is in bar 4, which wraps to
            // chord 0.
            var bar = (b / 4) % 4;
            var root = roots[bar];
            AddNote(s, b * beat, root / 2f, 0.45f, 0.24f, bass: true);
            if (b % 2 == 1)
            {
                AddNote(s, b * beat, root * 2f, 0.3f, 0.05f, bass: false);
                AddNote(s, b * beat, root * 2f * Semitones(third[bar]), 0.3f, 0.045f, bass: false);
                AddNote(s, b * beat, root * 2f * Semitones(7), 0.3f, 0.045f, bass: false);
            }

            if (melody[b] >= 0)
            {
                AddNote(s, b * beat, 523.25f * Semitones(melody[b]), 0.42f, 0.085f, bass: false);
            }
        }

        return s;
    }

    private static float Semitones(int n) => MathF.Pow(2f, n / 12f);

    /// <summary>
    /// Adds to what is already in the buffer, so notes can overlap as chords. Positions are
    /// computed with MusicRate, so the buffer must be made at that rate; anything past its end is
    /// dropped.
    /// </summary>
    private static void AddNote(float[] s, float start, float frequency, float length, float volume, bool bass)
    {
        var from = (int)(start * MusicRate);
        var count = (int)(length * MusicRate);
        for (var i = 0; i < count && from + i < s.Length; i++)
        {
            var t = i / (float)MusicRate;
            // The second factor brings the note down to zero over its last 25 milliseconds, so a
            // note cut short by its length does not click.
            var env = Pluck(t, 0.006f, bass ? 6f : 9f) * MathF.Min(1f, (length - t) * 40f);
            var tone = bass ? Triangle(frequency * t) : (Sine(frequency * t) * 0.8f) + (Sine(2f * frequency * t) * 0.2f);
            s[from + i] += tone * env * volume;
        }
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes first because mixed notes may exceed 1, and an unclamped value could
            // overflow a short. A sample of 1.3 becomes 32000.
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32000f);
        }

        return pcm;
    }

    /// <summary>A small repeatable noise source in [-1, 1].</summary>
    private struct Noise(uint seed)
    {
        /// <summary>
        /// The final bit is forced on because xorshift never leaves a state of zero.
        /// </summary>
        private uint state = seed * 2654435761u | 1u;

        /// <summary>
        /// Advances the state in place, so keep the struct in a mutable local; a copy would repeat
        /// the same values.
        /// </summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // Uses the low 24 bits, which a float holds exactly: 0 gives -1, and the largest value
            // lands just below 1.
            return ((state & 0xFFFFFF) / (float)0x800000) - 1f;
        }
    }
}
