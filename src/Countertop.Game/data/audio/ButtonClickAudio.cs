/*
 * Pointer down and up set the scale directly, while a click hands the clip to the shared
 * AudioController, whose effects mute still applies.
 */
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Data;

/// <summary>Gives a button its feel: it shrinks while pressed and plays a click.</summary>
public sealed class ButtonClickAudio : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public AudioClip? btnClickAudio;
    /// <summary>
    /// Set this when the resting scale is not 1, because release writes 1 rather than restoring an
    /// earlier value.
    /// </summary>
    public bool isNotScale;

    public void OnPointerDown(PointerEvent e)
    {
        if (!isNotScale)
        {
            Transform.LocalScale = new Vector3(0.9f);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!isNotScale)
        {
            Transform.LocalScale = Vector3.One;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (btnClickAudio is not null)
        {
            // No sound plays until an AudioController has registered itself in OnStart.
            AudioController.Instance?.PlaySfx(btnClickAudio);
        }
    }

    public void OnClick()
    {
    }
}
