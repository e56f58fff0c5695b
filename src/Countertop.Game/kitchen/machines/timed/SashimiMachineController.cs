using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The sashimi board: the toaster's cycle, whose cutting animation is stretched over
/// the work time: it runs 8 s of animation per fill whatever the fill lasts.
/// </summary>
public sealed class SashimiMachineController : TimedBurnableMachine
{
    /// <summary>Seconds of cutting animation one fill shows.</summary>
    public const float CuttingSeconds = 8f;

    /// <summary>The body's picture for each machine level.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;
    public ServePlateController[] plates = [];
    public BoxCollider2D? boxCollider2D;


    protected override Collider2D? TapArea => boxCollider2D;

    protected override bool TapAreaOffAtFill => true;

    /// <summary>The time scale of the cutting animation for a fill of <paramref name="workSeconds"/>.</summary>
    public static float CuttingTimeScale(float workSeconds)
    {
        // A fill of no length is over at the next frame; an endless time scale would never let the
        // animation finish a cycle.
        return workSeconds > 0f ? CuttingSeconds / workSeconds : 1f;
    }

    protected override void SetUpParts() => boxCollider2D = GetComponent<BoxCollider2D>();

    protected override void SetUpLooks()
    {
        BodyPicture.Show(machineSprite, machineSprites, MachineLevel);
        base.SetUpLooks();
    }

    /// <summary>Runs after the instant-cook booster has set the work time, so the animation follows that booster too.</summary>
    protected override void PlayWorking() =>
        animationController?.PlayAnimation(TimedBurnableMachine.WorkingAnimation, true, CuttingTimeScale(workDuration));

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
