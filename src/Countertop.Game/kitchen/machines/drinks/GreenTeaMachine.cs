namespace Countertop.Game.Kitchen;

/// <summary>The tea brewer: the reference self-refilling machine, one skeleton skinned by the machine's level.</summary>
public sealed class GreenTeaMachine : SelfRefillingMachine
{
    protected override void ShowLevel(int machineLevel, int ingredientLevel) =>
        animationController?.SetMachineSkin(MachineSetUp.Skin(machineLevel));
}
