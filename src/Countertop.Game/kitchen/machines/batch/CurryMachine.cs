namespace Countertop.Game.Kitchen;

/// <summary>
/// The curry pot: a tap-started batch machine with two animated parts, the pot's body (skinned by the
/// machine's level) and the food in it (skinned by the ingredient's level). A finished batch rests 0.1 s
/// before the plates fill.
/// </summary>
public sealed class CurryMachine : BatchMachine
{
    /// <summary>The pot's body; it keeps moving after the level ends, only the food freezes.</summary>
    public MachineAnimationController? machineBody;

    protected override bool HoldsBeforeHandOut => true;

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        machineBody?.SetMachineSkin(MachineSetUp.Skin(machineLevel));
        animationController?.SetMachineSkin(MachineSetUp.Skin(ingredientLevel));
    }

    protected override void PlayWorking()
    {
        animationController?.PlayAnimation(WorkingAnimation, true);
        machineBody?.PlayAnimation(WorkingAnimation, false);
    }

    protected override void PlayIdle()
    {
        animationController?.PlayAnimation(IdleAnimation, false);
        machineBody?.PlayAnimation(IdleAnimation, false);
    }
}
