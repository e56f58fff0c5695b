using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The waffle iron: the toaster's cycle with two skeletons. The iron closes ("off")
/// when it starts and opens ("on") when the waffle is ready; the batter shows nothing while it bakes. Only
/// the waffle freezes when the level ends.
/// </summary>
public sealed class WaffleMachine : TimedBurnableMachine
{
    public const string BodyClosingAnimation = "off";
    public const string BodyOpeningAnimation = "on";

    /// <summary>The iron's skeleton; the inherited animation controller drives the waffle.</summary>
    public MachineAnimationController? machineBodyAnimation;

    public ServePlateController[] plates = [];
    public BoxCollider2D? boxCollider2D;

    protected override Collider2D? TapArea => boxCollider2D;

    protected override void SetUpParts() => boxCollider2D = GetComponent<BoxCollider2D>();

    protected override void SetUpLooks()
    {
        machineBodyAnimation?.SetMachineSkin(LevelSkin(MachineLevel));
        base.SetUpLooks();
    }

    protected override void PlayWorking()
    {
        animationController?.PlayAnimation(TimedBurnableMachine.IdleAnimation, true);
        machineBodyAnimation?.PlayAnimation(BodyClosingAnimation, false);
    }

    protected override void PlayReady()
    {
        machineBodyAnimation?.PlayAnimation(BodyOpeningAnimation, false);
        animationController?.PlayAnimation(TimedBurnableMachine.ReadyAnimation, true);
    }

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
