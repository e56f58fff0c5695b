/*
 * Declares which animations and skins each timed machine's skeleton has, and how long one pass of
 * each animation lasts. Food builds the plain four-state cycle; skeletons whose state names, set
 * of states or working length differ are spelled out one by one. Animation names come from the
 * constants the machine classes play, so renaming a state there carries over to its skeleton here.
 * The skeletons are built once, during static initialization, and then shared.
 */
using Countertop.Engine.Animation;

namespace Countertop.Game.Kitchen;

/// <summary>The skeletons of the timed machines with every animation and skin their kinds play.</summary>
public static class TimedMachineSkeletons
{
    /// <summary>
    /// Must stay above the skeleton fields: static initializers run in textual order, and those
    /// below, directly or through Food, would otherwise read null. LevelSkin returns only these
    /// three names, with "1" for any level but 2 or 3.
    /// </summary>
    private static readonly string[] LevelSkins = ["1", "2", "3"];

    public static readonly SkeletonData CakeFood = Food(TimedMachineSprites.CakeFood);
    public static readonly SkeletonData CroissantFood = Food(TimedMachineSprites.CroissantFood);
    public static readonly SkeletonData LobsterFood = Food(TimedMachineSprites.LobsterFood);

    /// <summary>The cutting loop lasts the 8 s that one fill stretches it over.</summary>
    public static readonly SkeletonData SashimiFood = new SkeletonData(TimedMachineSprites.SashimiFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, SashimiMachineController.CuttingSeconds)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f)
        .WithSkins(LevelSkins);

    public static readonly SkeletonData WhippedCreamFood = Food(TimedMachineSprites.WhippedCreamFood);

    /// <summary>
    /// The ready loop's 0.5 s equals StewchickenMachine.SettleSeconds, so it plays about once
    /// before the settled animation replaces it. There is no burned state because burning changes
    /// only the food skeleton.
    /// </summary>
    public static readonly SkeletonData StewBody = new SkeletonData(TimedMachineSprites.StewBody)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.5f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, 0.8f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.5f)
        .WithAnimation(StewchickenMachine.BodySettledAnimation, 0.6f)
        .WithSkins(LevelSkins);

    /// <summary>
    /// States sit one name later than in the plain cycle: "lv2" means cooking here, not ready, so
    /// the stew's own constants are needed.
    /// </summary>
    public static readonly SkeletonData StewFood = new SkeletonData(TimedMachineSprites.StewFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(StewchickenMachine.FoodCookingAnimation, 0.8f)
        .WithAnimation(StewchickenMachine.FoodReadyAnimation, 0.9f)
        .WithAnimation(StewchickenMachine.FoodBurnedAnimation, 1.1f)
        .WithSkins(LevelSkins);

    public static readonly SkeletonData WaffleBody = new SkeletonData(TimedMachineSprites.WaffleBody)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.5f)
        .WithAnimation(WaffleMachine.BodyClosingAnimation, 0.3f)
        .WithAnimation(WaffleMachine.BodyOpeningAnimation, 0.3f)
        .WithSkins(LevelSkins);

    /// <summary>
    /// Unlike Food's result, this has no working animation.
    /// </summary>
    public static readonly SkeletonData WaffleFood = new SkeletonData(TimedMachineSprites.WaffleFood)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f)
        .WithSkins(LevelSkins);

    /// <summary>A food skeleton of the plain cycle: empty, working (one loop of <paramref name="workingSeconds"/>), ready, burned; skinned by level.</summary>
    public static SkeletonData Food(string id, float workingSeconds = 0.6f) => new SkeletonData(id)
        .WithAnimation(TimedBurnableMachine.IdleAnimation, 1.2f)
        .WithAnimation(TimedBurnableMachine.WorkingAnimation, workingSeconds)
        .WithAnimation(TimedBurnableMachine.ReadyAnimation, 0.9f)
        .WithAnimation(TimedBurnableMachine.BurnedAnimation, 1.1f)
        .WithSkins(LevelSkins);
}
