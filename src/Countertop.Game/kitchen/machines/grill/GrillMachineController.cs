using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The grill counter: a lock overlay over each sausage and steak slot that the grill's upgrade does not
/// provide, or over every slot while that grill is locked at this level. The grills themselves are left alone.
/// </summary>
public sealed class GrillMachineController : Component
{
    /// <summary>The sausage slots; the first entry's id stands for all.</summary>
    public Machine[] sausageMachines = [];

    /// <summary>The steak slots; the first entry's id stands for all.</summary>
    public Machine[] steakMachines = [];

    public GameObject[] sausageLocks = [];
    public GameObject[] steakLocks = [];

    protected override void OnStart()
    {
        ShowLocks(sausageMachines, sausageLocks);
        ShowLocks(steakMachines, steakLocks);
    }

    private static void ShowLocks(Machine[] slots, GameObject[] locks)
    {
        if (slots.Length == 0 || slots[0] is null)
        {
            return;
        }

        var machineId = slots[0].id;
        var count = KitchenRecord.GetMachineCount(machineId);
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        LockOverlay.Show(slots, locks, count, unlocked, showMachines: false);
    }
}
