using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Shop;

/// <summary>
/// Shows the offer icon's "Effect" state: a short swell with a dying wobble, so a waiting offer catches the
/// eye now and then. Outside the state the icon rests at its own size and angle.
/// </summary>
public sealed class OfferIconWiggle : Component
{
    public const float Swell = 0.14f;
    public const float WobbleDegrees = 10f;

    public StateAnimator? animator;

    private bool resting = true;

    protected override void OnLateUpdate()
    {
        if (animator is not { CurrentState: PacksLogicController.EffectState, IsFinished: false })
        {
            if (!resting)
            {
                Transform.LocalScale = Vector3.One;
                Transform.LocalRotation = 0f;
                resting = true;
            }

            return;
        }

        resting = false;
        var t = animator.NormalizedTime;
        var scale = 1f + (Swell * MathF.Sin(MathF.PI * t));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = WobbleDegrees * MathF.Sin(6f * MathF.PI * t) * (1f - t);
    }
}
