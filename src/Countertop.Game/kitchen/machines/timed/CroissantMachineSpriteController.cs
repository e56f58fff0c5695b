using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Shows as many croissant machine copies as the machine's upgrade provides and a lock over every other
/// copy; while the machine is locked at this level, no copy and every lock.
/// </summary>
public sealed class CroissantMachineSpriteController : Component
{
    /// <summary>The copies in order; the first one's id stands for all.</summary>
    public Machine[] croissantMachines = [];

    /// <summary>One lock picture per copy.</summary>
    public GameObject[] crepeLockSprites = [];

    protected override void OnStart()
    {
        if (croissantMachines.Length == 0 || croissantMachines[0] is null)
        {
            return;
        }

        var machineId = croissantMachines[0].id;
        var count = KitchenRecord.GetMachineCount(machineId);
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        LockOverlay.Show(croissantMachines, crepeLockSprites, count, unlocked, showMachines: true);
    }
}
