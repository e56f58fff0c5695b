/*
 * Checks the music and effect switches of AudioController and the click feedback of buttons, both
 * inside a running game host. The constructor loads the first scene and steps one frame, after
 * which the tests use the controller through its static Instance. The host records each sound
 * request, so the tests count actions per clip instead of listening to output. Button tests build
 * their own canvas and step frames to let presses and animations take effect.
 */
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Testing;

namespace Countertop.Game.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    private static readonly AudioClip Song = new("music.test", 30f);
    private static readonly AudioClip Pop = new("sfx.pop", 0.2f);
    private readonly GameHost host = new();

    public AudioTests()
    {
        host.Load(Countertop.Game.GameSetup.FirstScene);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use because Instance is static and belongs to whichever host set it up,
    /// not to this test class.
    /// </summary>
    private AudioController Audio => AudioController.Instance!;

    private int Count(SoundAction action, string clip) => host.Sounds.Count(s => s.Action == action && s.Clip == clip);

    [Fact]
    public void Music_off_stops_at_once_and_on_plays_the_current_clip_again()
    {
        Audio.PlayMusic(Song, true);
        Assert.True(Audio.musicSource!.IsPlaying);

        Audio.Music = false;
        Assert.False(Audio.musicSource.IsPlaying);
        // The fallback is 1, so reading 0 proves that the switch was written to the settings.
        Assert.Equal(0, host.Settings.GetInt(AudioController.MusicKey, 1));

        Audio.Music = true;
        Assert.True(Audio.musicSource.IsPlaying);
        // One play comes from PlayMusic and the second from switching the music back on.
        Assert.Equal(2, Count(SoundAction.Play, Song.Name));
    }

    [Fact]
    public void Playing_music_while_it_is_off_changes_the_clip_without_starting_it()
    {
        Audio.Music = false;
        Audio.PlayMusic(Song, false);

        // The clip and loop flag are stored even while muted; otherwise switching on would have
        // nothing to start.
        Assert.Same(Song, Audio.musicSource!.Clip);
        Assert.False(Audio.musicSource.Loop);
        Assert.Equal(0, Count(SoundAction.Play, Song.Name));

        Audio.Music = true;
        Assert.Equal(1, Count(SoundAction.Play, Song.Name));
    }

    [Fact]
    public void Effects_off_play_nothing_and_missed_sounds_are_not_replayed()
    {
        Audio.SFX = false;
        Audio.PlaySfx(Pop);
        Audio.SFX = true;
        // Unlike music, an effect asked for while muted is lost, so switching effects back on adds
        // no sound.
        Assert.Equal(0, Count(SoundAction.OneShot, Pop.Name));

        Audio.PlaySfx(Pop);
        Audio.PlaySfx(Pop);
        Assert.Equal(2, Count(SoundAction.OneShot, Pop.Name));
    }

    [Fact]
    public void Switches_are_read_from_the_settings_when_the_player_starts()
    {
        using var other = new GameHost();
        // The setting has to be written before the scene loads, because the controller reads it
        // when it starts. Music has no stored value here and is on by default.
        other.Settings.SetInt(AudioController.SfxKey, 0);
        other.Load(Countertop.Game.GameSetup.FirstScene);
        other.Step();

        Assert.True(AudioController.Instance!.isSfxMute);
        Assert.False(AudioController.Instance.isMusicMute);
        Assert.False(AudioController.Instance.SFX);
    }

    /// <summary>
    /// The flag stops just the shrinking: the scale while held is 1 instead of 0.9, but the click
    /// sound still plays once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 1f)]
    public void A_button_shrinks_while_pressed_unless_told_not_to_and_always_clicks(bool isNotScale, float pressedScale)
    {
        var canvas = UiBuilder.Canvas("TestCanvas", 5);
        var button = UiBuilder.Button(canvas.Transform, "TestButton", "ui.button", "OK", 0f, 0f, 300f, 120f);
        button.GetComponent<ButtonClickAudio>()!.isNotScale = isNotScale;
        host.Step();
        var point = button.GetComponent<UIImage>()!.WorldRect.Center;

        host.Runtime.Input.PointerDown(point);
        host.Step();
        Assert.Equal(pressedScale, button.Transform.LocalScale.X);

        host.Runtime.Input.PointerUp(point);
        host.Step();
        Assert.Equal(1, Count(SoundAction.OneShot, GameSounds.Click.Name));
        // The return to full size is animated, so the test lets 0.2 seconds pass before it expects
        // exactly one.
        host.RunFor(0.2f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_click_squeeze_goes_to_85_percent_and_back()
    {
        var canvas = UiBuilder.Canvas("TestCanvas", 5);
        var button = UiBuilder.Button(canvas.Transform, "TestButton", "ui.button", "OK", 0f, 0f, 300f, 120f);
        host.Step();
        var scales = new List<float>();

        button.Click();
        // Twelve frames cover the whole squeeze. The scale is sampled on each, so the lowest
        // sample shows the depth and the last one shows that the button has recovered.
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            scales.Add(button.Transform.LocalScale.X);
        }

        Assert.InRange(scales.Min(), 0.849f, 0.851f);
        Assert.Equal(1f, scales[^1], 4);
    }
}
