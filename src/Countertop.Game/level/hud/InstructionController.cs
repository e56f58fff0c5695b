using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Hud;

/// <summary>
/// The pointing hand of an idle hint: a skeleton that loops a tap animation over the spot the player should
/// tap next. It hides itself as soon as it is made and shows only while a hint is on.
/// </summary>
public sealed class InstructionController : Component
{
    /// <summary>The hand stands just in front of the kitchen and the guests.</summary>
    public const float HandZ = -0.5f;

    public SkeletonAnimation? skeletonAnimation;
    public HandState handState = HandState.TurnOff;
    public Vector3 originScale = Vector3.One;

    private bool awake;

    /// <summary>Shows the hand at the world point (x, y), looping <paramref name="animation"/>.</summary>
    /// <param name="parent">Kept for callers that pass one; the hand always stands in the world.</param>
    public void Init(float x, float y, string animation, Transform? parent = null)
    {
        RememberScale();

        // A hand riding on the HUD would drift and pulse with the objective board; it belongs to the world.
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null);
        }

        Transform.Position = new Vector3(x, y, HandZ);
        Transform.LocalScale = originScale;
        handState = HandState.TurnOn;
        skeletonAnimation?.SetAnimation(0, animation, true);
        GameObject.SetActive(true);
    }

    public void TurnOff()
    {
        RememberScale();
        handState = HandState.TurnOff;
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null, keepWorldPosition: true);
        }

        GameObject.SetActive(false);
    }

    protected override void OnAwake()
    {
        // Done on waking rather than on the first frame, so a hint asked for at once is not hidden again.
        RememberScale();
        GameObject.SetActive(false);
    }

    private void RememberScale()
    {
        if (!awake)
        {
            awake = true;
            originScale = Transform.LocalScale;
        }
    }
}
