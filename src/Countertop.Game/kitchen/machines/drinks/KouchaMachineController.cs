using System.Numerics;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The kettle: a self-refilling machine that brews for one plate at a time. It rests at its place, jumps onto
/// the first free plate to brew there, fills that plate only and jumps back when it is idle again. Its brew is
/// faster with each upgrade: the work time is divided by the machine level.
/// </summary>
public sealed class KouchaMachineController : SelfRefillingMachine
{
    /// <summary>The plate index that means "no plate".</summary>
    public const int NoPlate = 9;

    /// <summary>The plate being brewed for; <see cref="NoPlate"/> when none.</summary>
    public int plateIndex = NoPlate;

    /// <summary>Where the kettle rests while no plate needs it.</summary>
    public Vector3 defaultKouchaPos = new(6.179f, -1.083f, -0.001f);

    /// <summary>
    /// The first active plate without a dish: <see cref="plateIndex"/> becomes its index, which is returned;
    /// <see cref="NoPlate"/> (and <see cref="plateIndex"/> unchanged) when every active plate holds a dish.
    /// </summary>
    public int GetReadyMachine()
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (PlateRow.IsActive(plates[i]) && plates[i].activeFood is null)
            {
                plateIndex = i;
                return i;
            }
        }

        return NoPlate;
    }

    public override bool FillIngredent()
    {
        var ready = GetReadyMachine();
        if (ready == NoPlate || state != MachineStates.Standby)
        {
            return false;
        }

        Transform.Position = plates[ready].Transform.Position;
        StartBrew();
        return true;
    }

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        animationController?.SetMachineSkin(MachineSetUp.Skin(machineLevel));

        // A better kettle brews faster: its time is shared out over its level.
        workDuration /= Math.Max(1, machineLevel);
    }

    protected override void StandbyStep()
    {
        Transform.Position = defaultKouchaPos;
        if (GetReadyMachine() != NoPlate)
        {
            FillIngredent();
        }
    }

    /// <summary>Only the plate it brewed for gets the drink; should that plate have filled meanwhile, it refuses.</summary>
    protected override void HandOut()
    {
        if (plateIndex >= 0 && plateIndex < plates.Length)
        {
            plates[plateIndex]?.StoreCookedFood(foodId);
        }
    }
}
