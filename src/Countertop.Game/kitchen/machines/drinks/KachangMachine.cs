namespace Countertop.Game.Kitchen;

/// <summary>
/// The shaved-ice machine: a self-refilling machine with two animated parts, the body (skinned by the
/// machine's level, cranking once per brew) and the dessert in it (skinned by the ingredient's level).
/// </summary>
public sealed class KachangMachine : SelfRefillingMachine
{
    public MachineAnimationController? machineBody;

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        machineBody?.SetMachineSkin(MachineSetUp.Skin(machineLevel));
        animationController?.SetMachineSkin(MachineSetUp.Skin(ingredientLevel));
    }

    protected override void PlayBrewing()
    {
        base.PlayBrewing();
        machineBody?.PlayAnimation(BrewingAnimation, false);
    }

    /// <summary>The dessert simply stops moving when it is done.</summary>
    protected override void PlayBrewDone()
    {
    }

    protected override void PlayIdle()
    {
        base.PlayIdle();
        machineBody?.PlayAnimation(IdleAnimation, false);
    }
}
