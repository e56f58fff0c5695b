using Countertop.Engine.Audio;
using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// The game's one sound player: a source for effects and one for music, each with a switch the player sets
/// in the settings ("music_audio", "sfx_audio": 1 on, 0 off, absent counts as on).
/// </summary>
public sealed class AudioController : Component
{
    public const string MusicKey = "music_audio";
    public const string SfxKey = "sfx_audio";

    public AudioSource? sfxSource;
    public AudioSource? musicSource;
    public bool isSfxMute;
    public bool isMusicMute;

    public static AudioController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<AudioController>();

    public bool Music
    {
        get => Runtime.Services.Settings.GetInt(MusicKey, 1) == 1;
        set
        {
            Runtime.Services.Settings.SetInt(MusicKey, value ? 1 : 0);
            isMusicMute = !value;
            if (value)
            {
                musicSource?.Play();
            }
            else
            {
                musicSource?.Stop();
            }
        }
    }

    public bool SFX
    {
        get => Runtime.Services.Settings.GetInt(SfxKey, 1) == 1;
        set
        {
            // Sounds already playing are not cut.
            Runtime.Services.Settings.SetInt(SfxKey, value ? 1 : 0);
            isSfxMute = !value;
        }
    }

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            // A later copy stays in its scene and does nothing.
            return;
        }

        Runtime.Instances.Set(this);
        isMusicMute = !Music;
        isSfxMute = !SFX;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void PlaySfx(AudioClip? clip)
    {
        if (isSfxMute || clip is null)
        {
            return;
        }

        sfxSource?.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClip? clip, bool isLoop)
    {
        if (musicSource is null)
        {
            return;
        }

        musicSource.Clip = clip;
        musicSource.Loop = isLoop;
        if (!isMusicMute)
        {
            musicSource.Play();
        }
    }

    public void PauseMusic() => musicSource?.Pause();

    public void UnPauseMusic() => musicSource?.UnPause();
}
