using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>
/// The little aeroplane over the right-hand end of a zone map: it idles, takes off and lands in turn, but only
/// while that end of the map is in view, so a player scrolling there always catches it from the start of a phase.
/// </summary>
public sealed class AirPlaneAnimationController : Component
{
    public const string Idle = "idle";
    public const string On = "on";
    public const string Off = "off";

    /// <summary>How long each phase runs before the next starts, in seconds of game time.</summary>
    public const float IdleSeconds = 5f;
    public const float OnSeconds = 12f;
    public const float OffSeconds = 7f;

    /// <summary>The horizontal scroll position beyond which the plane's end of the map is in view.</summary>
    public const float VisibleFrom = 0.6f;

    public SkeletonAnimation? skeletonAnimation;
    public SkeletonAnimation? spineAnimationState;
    public string currentAnim = Idle;
    public float animDuration;
    public float animTimeStamp;
    public float originTimeScale = 1f;
    public bool isVisible;
    public float timeStamp;

    protected override void OnAwake()
    {
        currentAnim = Idle;
        spineAnimationState = skeletonAnimation;
    }

    /// <summary>Told the zone map's normalised scroll position: the cycle runs only while the plane is in view.</summary>
    public void OnScrollValueChange(Vector2 value)
    {
        if (value.X > VisibleFrom)
        {
            isVisible = true;
            timeStamp = Time.Time;
        }
        else
        {
            isVisible = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!isVisible)
        {
            return;
        }

        var now = Time.Time;
        var next = currentAnim switch
        {
            Idle when now - timeStamp > IdleSeconds => On,
            On when now - timeStamp > OnSeconds => Off,
            Off when now - timeStamp > OffSeconds => Idle,
            _ => null,
        };
        if (next is not null)
        {
            PlayAnimation(next, false);
            timeStamp = now;
        }
    }

    public void PlayAnimation(string anim, bool isLoop)
    {
        currentAnim = anim;
        var entry = spineAnimationState?.SetAnimation(0, anim, isLoop);
        animTimeStamp = Time.Time;
        animDuration = entry?.TrackTime ?? 0f;
    }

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
