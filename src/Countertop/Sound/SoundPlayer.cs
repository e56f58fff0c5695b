/*
 * Turns sound events into Raylib playback, making each clip's samples the first time it is asked
 * for and caching them by name. One-shot events go to a small ring of voices per clip, while Play,
 * Stop, Pause and Resume act on a music stream tied to the event's source id. Open must come
 * first, since it decides whether the player is enabled; Update then has to run each frame to keep
 * streams fed and to forget those that ended. Dispose unloads what was cached before it closes the
 * device.
 */
using Countertop.Engine.Audio;
using Countertop.Engine.Platform;
using Raylib_cs;

namespace Countertop.Desktop.Sound;

/// <summary>
/// Plays the runtime's sound events with synthesised sounds. One-shots overlap through a few aliases per
/// clip; each audio source plays one stream at a time (music, looping or not) that can be paused, resumed and
/// stopped. Without an audio device every call is silently ignored.
/// </summary>
internal sealed class SoundPlayer : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Music> streams = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps a reference to the bytes each stream reads. Without it the collector could free the
    /// array while Raylib still uses it, as pinning stops moves but not collection.
    /// </summary>
    private readonly Dictionary<string, byte[]> streamData = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a source id to the stream it is playing or has paused; an id with no entry is idle.
    /// </summary>
    private readonly Dictionary<int, SourceVoice> sources = [];
    /// <summary>
    /// Scratch list for Update, kept as a field so that a frame does not allocate a new one.
    /// </summary>
    private readonly List<int> finished = [];

    /// <summary>
    /// Private, so that a player comes from Open, after the device has been tried.
    /// </summary>
    private SoundPlayer(bool enabled) => Enabled = enabled;

    public bool Enabled { get; }

    /// <summary>Opens the audio device; the player is silent when there is none.</summary>
    public static SoundPlayer Open(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundPlayer(true);
        }

        log.Info("No audio device was found; the game plays without sound.");
        return new SoundPlayer(false);
    }

    public void Play(IReadOnlyList<SoundEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (!Enabled)
        {
            return;
        }

        for (var i = 0; i < events.Count; i++)
        {
            Handle(events[i]);
        }
    }

    /// <summary>Feeds the playing streams; call once a frame.</summary>
    public void Update()
    {
        if (!Enabled)
        {
            return;
        }

        finished.Clear();
        foreach (var (id, voice) in sources)
        {
            // A paused stream also reports that it is not playing. Without this skip it would be
            // taken for finished and removed, and a later Resume would find nothing to resume.
            if (voice.Paused)
            {
                continue;
            }

            Raylib.UpdateMusicStream(voice.Stream);
            if (!Raylib.IsMusicStreamPlaying(voice.Stream))
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            sources.Remove(id);
        }
    }

    public void Dispose()
    {
        if (!Enabled)
        {
            return;
        }

        // Sounds and streams belong to the audio device, so they are released before it closes.
        foreach (var voices in effects.Values)
        {
            voices.Unload();
        }

        foreach (var stream in streams.Values)
        {
            Raylib.StopMusicStream(stream);
            Raylib.UnloadMusicStream(stream);
        }

        effects.Clear();
        streams.Clear();
        sources.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Handle(in SoundEvent e)
    {
        var volume = Math.Clamp(e.Volume, 0f, 1f);
        // Events that match no case are dropped: a OneShot or Play without a clip, and a Pause or
        // Resume for an idle source. A Play without a clip therefore leaves the source's current
        // stream running.
        switch (e.Action)
        {
            case SoundAction.OneShot when e.Clip is not null:
                EffectFor(e.Clip).Play(volume);
                break;
            case SoundAction.Play when e.Clip is not null:
                // The old stream must stop before its entry is overwritten, because afterwards
                // nothing here would know which stream this source had been playing.
                StopSource(e.SourceId);
                var stream = StreamFor(e.Clip);
                // Music is a struct, so this sets Looping on a local copy and not on the cached
                // one. The copy has to be the one stored in sources, because Update passes that
                // value to Raylib, which reads the flag from it.
                stream.Looping = e.Loop;
                Raylib.SetMusicVolume(stream, volume);
                Raylib.PlayMusicStream(stream);
                sources[e.SourceId] = new SourceVoice(e.Clip, stream, false);
                break;
            case SoundAction.Stop:
                StopSource(e.SourceId);
                break;
            case SoundAction.Pause when sources.TryGetValue(e.SourceId, out var paused):
                Raylib.PauseMusicStream(paused.Stream);
                // The voice is a value too, so the changed copy is written back for Update to see
                // the flag.
                sources[e.SourceId] = paused with { Paused = true };
                break;
            case SoundAction.Resume when sources.TryGetValue(e.SourceId, out var resumed):
                Raylib.ResumeMusicStream(resumed.Stream);
                sources[e.SourceId] = resumed with { Paused = false };
                break;
        }
    }

    private void StopSource(int id)
    {
        if (sources.Remove(id, out var voice))
        {
            // Stopping also rewinds, so the cached stream starts from its beginning on the next
            // Play.
            Raylib.StopMusicStream(voice.Stream);
        }
    }

    private EffectVoices EffectFor(string clip)
    {
        if (!effects.TryGetValue(clip, out var voices))
        {
            var samples = SoundSynth.Make(SoundKinds.ForClip(clip), out var rate);
            voices = EffectVoices.Load(samples, rate, VoicesPerClip);
            effects[clip] = voices;
        }

        return voices;
    }

    private Music StreamFor(string clip)
    {
        if (!streams.TryGetValue(clip, out var stream))
        {
            var samples = SoundSynth.Make(SoundKinds.ForClip(clip), out var rate);

            // The stream decodes straight from this memory while it plays, so it lives on the pinned heap
            // (the collector never moves it) for as long as the player.
            var encoded = WavFile.Encode(samples, rate);
            var wav = GC.AllocateUninitializedArray<byte>(encoded.Length, pinned: true);
            encoded.CopyTo(wav, 0);
            streamData[clip] = wav;
            stream = Raylib.LoadMusicStreamFromMemory(".wav", wav);
            streams[clip] = stream;
        }

        return stream;
    }

    private readonly record struct SourceVoice(string Clip, Music Stream, bool Paused);

    /// <summary>One synthesised effect and a few aliases of it, so quick repeats overlap instead of cutting off.</summary>
    private sealed class EffectVoices
    {
        private readonly Raylib_cs.Sound[] voices;
        private int next;

        private EffectVoices(Raylib_cs.Sound[] voices) => this.voices = voices;

        public static unsafe EffectVoices Load(short[] samples, int rate, int count)
        {
            Raylib_cs.Sound sound;
            // The samples need pinning only during this call, because Raylib copies them into its
            // own buffer.
            fixed (short* data = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)rate, SampleSize = 16, Channels = 1, Data = data };
                sound = Raylib.LoadSoundFromWave(wave);
            }

            var voices = new Raylib_cs.Sound[count];
            voices[0] = sound;
            for (var i = 1; i < count; i++)
            {
                // An alias shares the sample data of the first sound but has its own playback
                // state and volume.
                voices[i] = Raylib.LoadSoundAlias(sound);
            }

            return new EffectVoices(voices);
        }

        public void Play(float volume)
        {
            // Voices are taken in turn, whether or not they have finished. With four, the fifth
            // quick Play reuses voice 0 and cuts off its earlier sound if that is still running.
            var voice = voices[next];
            next = (next + 1) % voices.Length;
            Raylib.SetSoundVolume(voice, volume);
            Raylib.PlaySound(voice);
        }

        public void Unload()
        {
            // Aliases go first, since they point at sample data that voices[0] owns and frees.
            for (var i = voices.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }
    }
}
