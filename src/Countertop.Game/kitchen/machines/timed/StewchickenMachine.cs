using System.Collections;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The stew pot: the toaster's cycle with two skeletons. The body simmers while it
/// works, settles half a second after the stew is ready and then stays as it is; the food shows the stew
/// cooking, ready ("lv3") and burned ("lv4"). Only the food freezes when the level ends.
/// </summary>
public sealed class StewchickenMachine : TimedBurnableMachine
{
    public const string FoodCookingAnimation = "lv2";
    public const string FoodReadyAnimation = "lv3";
    public const string FoodBurnedAnimation = "lv4";
    public const string BodySettledAnimation = "idle_2";
    public const float SettleSeconds = 0.5f;

    private static readonly WaitForSeconds SettleWait = new(SettleSeconds);

    /// <summary>The body skeleton; the inherited animation controller drives the food.</summary>
    public MachineAnimationController? machineBodyAnimation;

    public SpriteRenderer? machineBody;

    /// <summary>The body's picture for each machine level.</summary>
    public string[] machineBodiesSprites = [];

    public ServePlateController[] plates = [];
    public BoxCollider2D? boxCollider2D;

    protected override Collider2D? TapArea => boxCollider2D;

    /// <summary>Plays <paramref name="anim"/> once on the body after half a second of game time.</summary>
    public IEnumerator DelayPlayAnim(string anim)
    {
        yield return SettleWait;
        machineBodyAnimation?.PlayAnimation(anim, false);
    }

    protected override void SetUpParts() => boxCollider2D = GetComponent<BoxCollider2D>();

    protected override void SetUpLooks()
    {
        var level = MachineLevel;
        BodyPicture.Show(machineBody, machineBodiesSprites, level);
        machineBodyAnimation?.SetMachineSkin(LevelSkin(level));
        base.SetUpLooks();
    }

    protected override void PlayWorking()
    {
        machineBodyAnimation?.PlayAnimation(TimedBurnableMachine.WorkingAnimation, true);
        animationController?.PlayAnimation(FoodCookingAnimation, true);
    }

    protected override void PlayReady()
    {
        machineBodyAnimation?.PlayAnimation(TimedBurnableMachine.ReadyAnimation, true);
        StartRoutine(DelayPlayAnim(BodySettledAnimation));
        animationController?.PlayAnimation(FoodReadyAnimation, true);
    }

    protected override void PlayBurned() => animationController?.PlayAnimation(FoodBurnedAnimation, true);

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
