namespace Countertop.Engine.Animation;

/// <summary>Advanced by the runtime in the animation phase (after tweens, before late update).</summary>
internal interface IAnimated
{
    void Animate(float scaledDelta, float realDelta);
}
