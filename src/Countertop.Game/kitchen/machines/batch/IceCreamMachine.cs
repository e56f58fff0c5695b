using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The ice-cream machine: a tap-started batch machine whose body picture follows its upgrade level and whose
/// ice cream (skinned by the ingredient's level) swirls while it works, finishes with a flourish ("lv4") and
/// lands on the plates 0.1 s later.
/// </summary>
public sealed class IceCreamMachine : BatchMachine
{
    public const string FinishAnimation = "lv4";

    public SpriteRenderer? machineBody;

    /// <summary>The body picture for machine levels 1 to 3.</summary>
    public string[] machineBodiesSprites = [];

    protected override bool HoldsBeforeHandOut => true;

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        var body = KitchenRecord.PictureFor(machineBodiesSprites, machineLevel);
        if (machineBody is not null && body is not null)
        {
            machineBody.SpriteId = body;
        }

        animationController?.SetMachineSkin(MachineSetUp.Skin(ingredientLevel));
    }

    protected override void PlayWorking() => animationController?.PlayAnimation(WorkingAnimation, true);

    protected override void OnBatchDone() => animationController?.PlayAnimation(FinishAnimation, false);

    protected override void PlayIdle() => animationController?.PlayAnimation(IdleAnimation, false);
}
