using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// Plays a customer's skeletal animations. A mood change waits until the current animation has finished a
/// cycle, so a "happy" after a serve or an "idle_nor" fidget plays out before the mood shows again.
/// </summary>
public sealed class CustomerAnimationController : Component
{
    public const string Idle_Hash = PatienceMood.Idle;
    public const string Discomfort_Hash = PatienceMood.Discomfort;
    public const string Frustrating_Hash = PatienceMood.Frustrating;

    /// <summary>Chance in 100 minus one that an idle cycle is followed by the fidget: draws above this play it.</summary>
    public const int IdleVariantThreshold = 75;

    public SkeletonAnimation? skeletonAnimation;

    public string currentAnim = "";
    public float animDuration;
    public float animTimeStamp;
    public bool isCompleted;

    private bool subscribed;

    protected override void OnStart() => Subscribe();

    protected override void OnDestroy()
    {
        if (subscribed && skeletonAnimation is not null)
        {
            skeletonAnimation.Complete -= OnAnimationComplete;
        }
    }

    /// <summary>Plays <paramref name="anim"/> on track 0. Every customer animation loops, whatever <paramref name="isLoop"/> says.</summary>
    public void PlayAnimation(string anim, bool isLoop = true)
    {
        Subscribe();
        currentAnim = anim;
        var entry = skeletonAnimation?.SetAnimation(0, anim, loop: true);
        animTimeStamp = Time.Time;
        animDuration = entry?.TrackTime ?? 0f;
        OnAnimationStart();
    }

    /// <summary>Shows the mood for the share of patience left, once the current animation has finished a cycle.</summary>
    public void UpdateWaitingAnimation(float percentTimeRemain)
    {
        if (!isCompleted || Time.Time - animTimeStamp <= animDuration)
        {
            return;
        }

        var wanted = PatienceMood.Mood(percentTimeRemain);
        if (wanted != currentAnim)
        {
            PlayAnimation(wanted, true);
        }
    }

    /// <summary>Mirrors the skeleton (facing left) when <paramref name="isFlip"/>.</summary>
    public void SetSkeletonState(bool isFlip)
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.FlipX = isFlip;
        }
    }

    public void OnAnimationStart() => isCompleted = false;

    public void OnAnimationComplete(TrackEntry entry)
    {
        isCompleted = true;
        if (currentAnim == Idle_Hash && Runtime.Services.Random.Range(0, 100) > IdleVariantThreshold)
        {
            PlayAnimation(PatienceMood.IdleVariant, true);
        }
    }

    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.Complete += OnAnimationComplete;
            subscribed = true;
        }
    }
}
