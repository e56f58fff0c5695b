using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>Skin and named animations of one animated part of a machine (the food in the toaster, the drink in the cup).</summary>
public sealed class MachineAnimationController : Component
{
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The time scale that <see cref="Resume"/> restores.</summary>
    public float originTimeScale = 1f;

    public void SetMachineSkin(string skinName)
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.Skin = skinName;
        }
    }

    public void PlayAnimation(string anim, bool isLoop) => skeletonAnimation?.SetAnimation(0, anim, isLoop);

    public void PlayAnimation(string anim, bool isLoop, float timeScale)
    {
        var entry = skeletonAnimation?.SetAnimation(0, anim, isLoop);
        if (entry is not null)
        {
            entry.TimeScale = timeScale;
        }
    }

    /// <summary>Freezes the whole skeleton; animations started afterwards stay frozen too.</summary>
    public void Pause()
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.TimeScale = 0f;
        }
    }

    public void Resume()
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.TimeScale = originTimeScale;
        }
    }
}
