using Countertop.Engine.Animation;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Art of the grills: the grill bodies, the meat skeletons ("idle" empty, "lv1" sizzling, "lv2" done, "lv3"
/// charred; the steak skinned "1" to "3" by the meat's level, the sausage unskinned and hidden while the grill
/// is empty) and the lock over a slot the upgrade does not provide.
/// </summary>
public static class GrillSprites
{
    public const string SteakGrill = "machine.grill.steak";
    public const string SteakMeat = "machine.grill.steak.meat";
    public const string SausageGrill = "machine.grill.sausage";
    public const string SausageMeat = "machine.grill.sausage.meat";
    public const string SlotLock = "machine.grill.lock";

    public static readonly SkeletonData SteakSkeleton = TimedMachineSkeletons.Food(SteakMeat);

    public static readonly SkeletonData SausageSkeleton = new SkeletonData(SausageMeat)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, 0.6f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f);
}
