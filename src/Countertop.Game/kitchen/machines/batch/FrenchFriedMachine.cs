namespace Countertop.Game.Kitchen;

/// <summary>
/// The fryer (also the orange juicer and the fish fryer): a tap-started batch machine with one skeleton,
/// skinned by the machine's level, that bubbles ("lv2") while it works and fills its plates the moment the
/// work time runs out.
/// </summary>
public sealed class FrenchFriedMachine : BatchMachine
{
    public const string FryingAnimation = "lv2";

    protected override bool HoldsBeforeHandOut => false;

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        animationController = GetComponent<MachineAnimationController>();
        animationController?.SetMachineSkin(MachineSetUp.Skin(machineLevel));
    }

    protected override void PlayWorking() => animationController?.PlayAnimation(FryingAnimation, true);

    protected override void PlayIdle() => animationController?.PlayAnimation(IdleAnimation, false);
}
